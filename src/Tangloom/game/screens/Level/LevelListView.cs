using Tangloom.Engine.UI;

namespace StateLevel;

/// <summary>
/// The level buttons of one pack, in reading order in the scroll view's content, which a
/// <see cref="GridLayout"/> lays out in as many columns as the width holds (four in the
/// portrait arrangement, more in a landscape window) and sizes to its rows. Button views are
/// made as a pack needs them and kept for the next; those past the pack's last level are hidden.
/// </summary>
public sealed class LevelListView : Tangloom.Engine.Core.Component
{
    private readonly List<RowItem> m_Buttons = new();
    private List<Data> m_Data = new();
    private SelectedDelegate? m_Selected;
    private int m_Shown;

    public ScrollView? ScrollView { get; set; }

    public GridLayout? Grid { get; set; }

    /// <summary>Makes a new level button under the list's content.</summary>
    public Func<RectTransform, RowItem>? ButtonTemplate { get; set; }

    /// <summary>The buttons of the levels listed, in order.</summary>
    public IReadOnlyList<RowItem> Buttons => m_Buttons.Count == m_Shown ? m_Buttons : m_Buttons.GetRange(0, m_Shown);

    public int CreatedButtonCount => m_Buttons.Count;

    /// <summary>Lists <paramref name="data"/>, one button each, from the list's start.</summary>
    public void Show(List<Data> data, SelectedDelegate? selected)
    {
        var content = ScrollView?.Content ?? throw new InvalidOperationException("LevelListView - no content to hold the buttons.");
        m_Data = data;
        m_Selected = selected;
        while (m_Buttons.Count < data.Count)
        {
            m_Buttons.Add((ButtonTemplate ?? throw new InvalidOperationException("LevelListView - no button template."))(content));
        }

        m_Shown = data.Count;
        for (var i = 0; i < m_Buttons.Count; i++)
        {
            m_Buttons[i].Entity.SetActive(i < m_Shown);
        }

        Refresh();
        Grid?.Refresh();
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
        if (ScrollView != null)
        {
            ScrollView.Velocity = 0f;
        }
    }

    /// <summary>Fills the buttons again where they are (cleared stars, best times).</summary>
    public void Refresh()
    {
        for (var i = 0; i < m_Shown; i++)
        {
            m_Buttons[i].SetData(i, m_Data[i], m_Selected);
        }
    }
}
