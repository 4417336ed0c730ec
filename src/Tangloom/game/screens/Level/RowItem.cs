using Kestrune;
using StateGame;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateLevel;

/// <summary>One level button of the list; without a level it hides its body.</summary>
public sealed class RowItem : Component
{
    public CanvasGroup? Container { get; set; }

    public Label? Text { get; set; }

    /// <summary>Shown while the level has been cleared.</summary>
    public Entity? Cleared { get; set; }

    /// <summary>Shown while the level is in progress (left unsolved, kept for the player's return).</summary>
    public Entity? InProgress { get; set; }

    /// <summary>The player's best time on the level, empty until it has one.</summary>
    public Label? BestTime { get; set; }

    public LevelDefinition? LevelDefinition { get; private set; }

    public SelectedDelegate? Selected { get; private set; }

    public Data? Data { get; private set; }

    public int DataIndex { get; private set; }

    private int m_ShownNumber;
    private int m_ShownBest = -1;

    public void SetData(int dataIndex, Data? data, SelectedDelegate? selected)
    {
        DataIndex = dataIndex;
        Selected = selected;
        Data = data;
        if (Container != null)
        {
            Container.Alpha = data != null ? 1f : 0f;
            Container.Interactable = data != null;
            Container.BlocksRaycasts = data != null;
        }

        if (data == null)
        {
            LevelDefinition = null;
            return;
        }

        var cells = Home.ItemList;
        var pack = data.PackageIndex >= 0 && data.PackageIndex < cells.Length ? cells[data.PackageIndex].PackageDefinition : null;
        var levels = pack?.Levels ?? [];
        LevelDefinition = data.LevelIndex < levels.Length ? levels[data.LevelIndex] : null;

        // A pack is played in order, so its clear count says which levels are cleared.
        Cleared?.SetActive(LevelDefinition != null && data.LevelIndex < pack!.GetClearCount());
        InProgress?.SetActive(LevelDefinition != null && KeptPuzzles.Has(LevelDefinition.ProgressKey));
        ShowBestTime(LevelDefinition != null ? PlayerRecords.Get(LevelDefinition.Key).BestMilliseconds : 0);

        // Rows are refilled while scrolling; the number is formatted only when it changes.
        var number = data.LevelIndex + 1;
        if (Text != null && number != m_ShownNumber)
        {
            m_ShownNumber = number;
            Text.Text = GText.Number(number);
        }
    }

    private void ShowBestTime(int milliseconds)
    {
        if (BestTime == null || milliseconds == m_ShownBest)
        {
            return;
        }

        m_ShownBest = milliseconds;
        BestTime.Text = milliseconds > 0 ? LevelRecord.FormatTime(milliseconds) : string.Empty;
    }

    public void OnClick() => Selected?.Invoke(this);
}
