namespace StateLeaveGame;

/// <summary>What the leave confirmation runs once the player has chosen to leave (after it has closed).</summary>
public sealed class LeaveGameData
{
    public Action? Leave { get; init; }
}
