using Kestrune;
using StateGame;
using StateHome;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateLevel;

/// <summary>
/// The levels of one pack as numbered buttons, four to a row in portrait and more side by
/// side in a landscape window; a tap starts that level. The entries are rebuilt only when
/// another pack is opened than the one last listed.
/// </summary>
public sealed class Level : GState<LevelData>
{
    /// <summary>Columns in the portrait arrangement.</summary>
    public const int NUMBER_OF_ITEM_PER_ROW = 4;

    /// <summary>Row height in design units: the buttons keep touch targets above 120 units.</summary>
    public const float ROW_HEIGHT = 228f;

    public List<Data> DataList { get; private set; } = new();

    public LevelListView? ListView { get; set; }

    public Label? Title { get; set; }

    public GButton? BackButton { get; set; }

    /// <summary>
    /// Starts at -1 so that the first opening of pack 0 still builds the list.
    /// </summary>
    public int LastPackageIndex { get; private set; } = -1;

    public SelectedDelegate? SelectedCache { get; private set; }

    public override void InitializeView()
    {
        base.InitializeView();
        SelectedCache = OnSelectView;
        DataList = new List<Data>();
        BackButton?.OnClick.AddListener(Back);
    }

    public override void Enter()
    {
        base.Enter();
        var index = Data?.PackageIndex ?? 0;
        if (index == LastPackageIndex)
        {
            ListView?.Refresh();
            return;
        }

        var cells = Home.ItemList;
        if (index < 0 || index >= cells.Length)
        {
            return;
        }

        LastPackageIndex = index;
        DataList.Clear();
        var levels = cells[index].PackageDefinition.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            DataList.Add(new Data { PackageIndex = index, LevelIndex = i });
        }

        if (Title != null)
        {
            Title.Text = cells[index].Title;
        }

        ListView?.Show(DataList, SelectedCache);
    }

    public override void Back()
    {
        base.Back();
        ScreenOpener.Fade(GameDefine.SCENE_NAME_HOME);
    }

    public void OnSelectView(RowItem row)
    {
        if (row.Data == null)
        {
            return;
        }

        ScreenOpener.Fade(GameDefine.SCENE_NAME_GAME, new GameData { PackageIndex = Data?.PackageIndex ?? LastPackageIndex, LevelIndex = row.Data.LevelIndex });
    }
}
