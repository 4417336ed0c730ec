namespace Kestrune;

/// <summary>The game's leaderboards. The ids are deployment settings; these are this build's.</summary>
public static class LeaderboardKey
{
    public static readonly DataClass TotalLevelComplete = new("tlevel", "tangloom.levels.complete");

    /// <summary>One leaderboard's id on each store; this platform uses the Android id.</summary>
    public sealed class DataClass(string android, string ios)
    {
        public string Android { get; } = android;

        public string IOS { get; } = ios;

        public string Id => Android;

        public static implicit operator string(DataClass key) => key.Id;
    }
}
