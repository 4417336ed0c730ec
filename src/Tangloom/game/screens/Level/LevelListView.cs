using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace StateLevel;

/// <summary>
/// A vertical list that asks its <see cref="Source"/> for rows and keeps only the rows in
/// sight: a row that scrolls out goes back to a pool and is handed out again. Rows are
/// laid out again only when the first row in sight changes or on a reload.
/// </summary>
public sealed class LevelListView : Component
{
    private readonly List<Item> m_Active = new();
    private readonly Stack<Item> m_Free = new();
    private float[] m_Tops = [];
    private int m_Count;
    private int m_FirstShown = -1;
    private int m_LastShown = -1;

    public ScrollView? ScrollView { get; set; }

    public ILevelListSource? Source { get; set; }

    /// <summary>Makes a new row view under the list's content.</summary>
    public Func<RectTransform, Item>? RowTemplate { get; set; }

    public int ActiveRowCount => m_Active.Count;

    public int CreatedRowCount { get; private set; }

    public IReadOnlyList<Item> ActiveRows => m_Active;

    /// <summary>A free row view (a reused one when there is one), shown.</summary>
    public Item GetCellView()
    {
        var content = ScrollView?.Content ?? throw new InvalidOperationException("LevelListView - no content to hold rows.");
        var item = m_Free.Count > 0 ? m_Free.Pop() : Create(content);
        item.Entity.SetActive(true);
        return item;
    }

    /// <summary>Asks for the row count and sizes again and shows the list from its start.</summary>
    public void ReloadData()
    {
        var content = ScrollView?.Content;
        if (Source == null || content == null)
        {
            return;
        }

        m_Count = Source.GetNumberOfCells(this);
        if (m_Tops.Length < m_Count + 1)
        {
            m_Tops = new float[m_Count + 1];
        }

        m_Tops[0] = 0f;
        for (var i = 0; i < m_Count; i++)
        {
            m_Tops[i + 1] = m_Tops[i] + Source.GetCellViewSize(this, i);
        }

        content.SizeDelta = new Vector2(content.SizeDelta.X, m_Tops[m_Count]);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        if (ScrollView != null)
        {
            ScrollView.Velocity = 0f;
        }

        Layout(force: true);
    }

    /// <summary>Fills the rows in sight again, where they are.</summary>
    public void RefreshActiveCellViews() => Layout(force: true);

    protected override void LateUpdate() => Layout(force: false);

    private void Layout(bool force)
    {
        var content = ScrollView?.Content;
        if (Source == null || content == null || ScrollView == null)
        {
            return;
        }

        var top = Math.Max(0f, content.AnchoredPosition.Y);
        var height = ScrollView.ViewRect.Rect.Height;
        var first = 0;
        while (first < m_Count - 1 && m_Tops[first + 1] <= top)
        {
            first++;
        }

        var last = first;
        while (last < m_Count - 1 && m_Tops[last + 1] < top + height)
        {
            last++;
        }

        if (!force && first == m_FirstShown && last == m_LastShown)
        {
            return;
        }

        m_FirstShown = first;
        m_LastShown = last;
        for (var i = 0; i < m_Active.Count; i++)
        {
            m_Active[i].Entity.SetActive(false);
            m_Free.Push(m_Active[i]);
        }

        m_Active.Clear();
        for (var row = first; m_Count > 0 && row <= last; row++)
        {
            var item = Source.GetCellView(this, row, row);
            var rect = (RectTransform)item.Transform;
            rect.AnchoredPosition = new Vector2(0f, -m_Tops[row]);
            m_Active.Add(item);
        }
    }

    private Item Create(RectTransform content)
    {
        if (RowTemplate == null)
        {
            throw new InvalidOperationException("LevelListView - no row template.");
        }

        CreatedRowCount++;
        return RowTemplate(content);
    }
}
