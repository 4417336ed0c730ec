using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game.Pictures;

namespace StatePictures;

/// <summary>
/// The picture list: rows of one height, only those in sight built and bound; a row that
/// scrolls out is bound again to the one coming in, so hundreds of pictures cost a screenful
/// of rows and thumbnails are read only when first shown. Rebinds when the first row in
/// sight or the library changes.
/// </summary>
public sealed class PictureListView : Component
{
    private readonly List<PictureRow> m_Rows = new();
    private int m_First = -1;
    private int m_Version = -1;

    public ScrollView? ScrollView { get; set; }

    public float RowHeight { get; set; } = 216f;

    /// <summary>Makes a new row under the list's content.</summary>
    public Func<RectTransform, PictureRow>? RowTemplate { get; set; }

    public IReadOnlyList<PictureRow> Rows => m_Rows;

    /// <summary>Lays the list out again from the library, keeping the scroll where it can.</summary>
    public void Reload()
    {
        m_First = -1;
        m_Version = -1;
        Layout();
    }

    protected override void LateUpdate() => Layout();

    private void Layout()
    {
        var content = ScrollView?.Content;
        if (content == null || ScrollView == null || RowTemplate == null)
        {
            return;
        }

        var library = OwnPictureLibrary.Of(Entity.Engine);
        var pictures = library.Pictures;
        var top = Math.Max(0f, content.AnchoredPosition.Y);
        var first = Math.Max(0, Math.Min((int)(top / RowHeight), pictures.Count - 1));
        if (first == m_First && library.Version == m_Version)
        {
            return;
        }

        if (library.Version != m_Version)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, pictures.Count * RowHeight);
        }

        m_First = first;
        m_Version = library.Version;
        var needed = (int)MathF.Ceiling(ScrollView.ViewRect.Rect.Height / RowHeight) + 1;
        while (m_Rows.Count < needed)
        {
            m_Rows.Add(RowTemplate(content));
        }

        for (var i = 0; i < m_Rows.Count; i++)
        {
            var index = first + i;
            var row = m_Rows[i];
            var shown = index < pictures.Count && i < needed;
            row.Entity.SetActive(shown);
            if (shown)
            {
                ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0f, -index * RowHeight);
                row.Bind(pictures[index], library);
            }
        }
    }
}
