using Kestrune;
using Tangloom.Game;

namespace StateGame;

/// <summary>
/// One level: the board grid's size, each piece's cells at its solved place (entry 0 the
/// anchor), the start-area order and the obstacle cells. Read-only content; the legacy
/// clear count is read straight from the sync store.
/// </summary>
public sealed class LevelDefinition
{
    private string? m_ClearCountKey;
    private string? m_ProgressKey;

    /// <summary>The asset name; with the pack's it locates the picture.</summary>
    public string Name { get; set; } = "";

    public string Key { get; set; } = "";

    public int RandomSeed { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public int Blockcount { get; set; }

    public IntArray[] Levels { get; set; } = [];

    public int[] Index { get; set; } = [];

    public int[]? Hinder { get; set; }

    /// <summary>The level's own picture (a player's picture); null: the picture is loaded by the asset names.</summary>
    public Tangloom.Engine.Rendering.Sprite? Picture { get; set; }

    public string ClearCountKey => m_ClearCountKey ??= string.Format(GameDefine.USER_DATA_KEY_LEVEL_CLEAR_COUNT, Key);

    /// <summary>The key of this level's puzzle in progress (<see cref="KeptPuzzles"/>); made once, as the level list asks while it scrolls.</summary>
    public string ProgressKey => m_ProgressKey ??= KeptPuzzles.KeyOf(this);

    public int ClearCount => GSaveGameManager.Instance.SyncSave.Load(ClearCountKey, 0);

    public bool IsClear => ClearCount > 0;

    /// <summary>A level from the shared level data (a level cut at run time), named <paramref name="name"/>.</summary>
    public static LevelDefinition From(string name, Tangloom.Levels.Model.LevelDefinitionFile file)
    {
        var pieces = new IntArray[file.Levels.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new IntArray { Array = file.Levels[i].Array };
        }

        return new LevelDefinition
        {
            Name = name,
            Key = file.Key,
            RandomSeed = file.RandomSeed,
            Width = file.Width,
            Height = file.Height,
            Blockcount = file.Blockcount,
            Levels = pieces,
            Index = file.Index,
            Hinder = file.Hinder,
        };
    }

    /// <summary>The cells of one piece.</summary>
    public sealed class IntArray
    {
        public int[] Array { get; set; } = [];

        public int this[int index] => Array[index];
    }
}
