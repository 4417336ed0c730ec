namespace Tangloom.Game;

/// <summary>What a clear did to a level's record: the record before and after, and which part improved.</summary>
public readonly record struct RecordResult(LevelRecord Before, LevelRecord After, bool NewBestTime, bool NewFewestMoves)
{
    /// <summary>Either part improved (a first clear sets both).</summary>
    public bool IsNewBest => NewBestTime || NewFewestMoves;
}
