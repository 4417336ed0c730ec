namespace Tangloom.LevelForge.Generation;

/// <summary>One pack to make: its cell values, its size and the picture theme of its levels.</summary>
public sealed record PackPlan(string Asset, string Id, string Name, string Type, int Star, int Coin, int LevelCount, string Theme)
{
    /// <summary>
    /// The shipped packs in order. Star and coin prices rise through the "Star" packs; the
    /// two "Vip" packs open with the subscription and carry no price.
    /// </summary>
    public static readonly PackPlan[] All =
    [
        new("Pack01", "meadow", "Morning Meadow", "Star", 0, 0, 12, "meadow"),
        new("Pack02", "sunset", "Sunset Hills", "Star", 8, 300, 25, "sunset"),
        new("Pack03", "sea", "Deep Blue Sea", "Star", 16, 450, 25, "sea"),
        new("Pack04", "forest", "Whispering Forest", "Star", 20, 600, 25, "forest"),
        new("Pack05", "city", "City Lights", "Vip", 0, 0, 25, "city"),
        new("Pack06", "sweets", "Sweet Shop", "Star", 24, 800, 25, "sweets"),
        new("Pack07", "space", "Star Voyage", "Vip", 0, 0, 25, "space"),
        new("Pack08", "garden", "Flower Garden", "Star", 28, 1000, 25, "garden"),
    ];

    public static string LevelAsset(int level) => $"Level{level + 1:D2}";
}
