using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Generation;

/// <summary>One pack to make: its cell values, its size and the picture theme of its levels.</summary>
public sealed record PackPlan(string Asset, string Id, string Name, string Type, int Star, int Coin, int LevelCount, string Theme, CellShape Shape = CellShape.Square)
{
    /// <summary>
    /// The shipped packs in order. Star and coin prices rise through the "Star" packs; the
    /// two "Vip" packs open with the subscription and carry no price. Packs 9 and 10 are
    /// played on triangles, 11 and 12 on hexagons.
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
        new("Pack09", "prism", "Prism Peaks", "Star", 32, 1200, 25, "mountains", CellShape.Triangle),
        new("Pack10", "facet", "Facet Reef", "Star", 36, 1400, 25, "reef", CellShape.Triangle),
        new("Pack11", "comb", "Honeycomb Toys", "Star", 40, 1600, 25, "toys", CellShape.Hexagon),
        new("Pack12", "tile", "Tiled Safari", "Star", 44, 1800, 25, "safari", CellShape.Hexagon),
    ];

    /// <summary>The square packs the square curve spreads over; packs of other shapes have their own curve.</summary>
    public const int SquarePackCount = 8;

    /// <summary>How many packs of this plan's shape come before it: its place on its shape's curve.</summary>
    public int ShapeRank => Array.FindIndex(All, p => p == this) is var i and >= 0 ? All.Take(i).Count(p => p.Shape == Shape) : 0;

    public static string LevelAsset(int level) => $"Level{level + 1:D2}";
}
