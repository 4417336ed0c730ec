using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Generation;

/// <summary>One pack to make: its cell, its size and the picture theme of its levels. Its prices come from <see cref="Prices"/>.</summary>
public sealed record PackPlan(string Asset, string Id, string Name, string Type, int LevelCount, string Theme, CellShape Shape = CellShape.Square)
{
    /// <summary>
    /// The shipped packs in order. Packs 9 and 10 are played on triangles, 11 and 12 on
    /// hexagons; the three "Vip" packs open with the subscription.
    /// </summary>
    public static readonly PackPlan[] All =
    [
        new("Pack01", "meadow", "Morning Meadow", "Star", 12, "meadow"),
        new("Pack02", "sunset", "Sunset Hills", "Star", 25, "sunset"),
        new("Pack03", "sea", "Deep Blue Sea", "Star", 25, "sea"),
        new("Pack04", "forest", "Whispering Forest", "Star", 25, "forest"),
        new("Pack05", "city", "City Lights", "Vip", 25, "city"),
        new("Pack06", "sweets", "Sweet Shop", "Star", 25, "sweets"),
        new("Pack07", "space", "Star Voyage", "Vip", 25, "space"),
        new("Pack08", "garden", "Flower Garden", "Star", 25, "garden"),
        new("Pack09", "prism", "Prism Peaks", "Star", 25, "mountains", CellShape.Triangle),
        new("Pack10", "facet", "Facet Reef", "Star", 25, "reef", CellShape.Triangle),
        new("Pack11", "comb", "Honeycomb Toys", "Star", 25, "toys", CellShape.Hexagon),
        new("Pack12", "tile", "Tiled Safari", "Star", 25, "safari", CellShape.Hexagon),
        new("Pack13", "snow", "Snow Village", "Vip", 25, "winter"),
    ];

    /// <summary>The square packs the square curve's shares spread over; later square packs stay at the top of them.</summary>
    public const int SquarePackCount = 8;

    /// <summary>Coins a "Star" pack costs whatever came before it.</summary>
    public const int CoinBase = 250;

    /// <summary>Coins per point of measured difficulty the player has gone through before the pack.</summary>
    public const double CoinPerPoint = 0.8;

    /// <summary>Stars a "Star" pack needs beyond the previous one whatever came before it.</summary>
    public const int StarBase = 4;

    /// <summary>Points of measured difficulty gone through per extra star needed.</summary>
    public const double PointsPerStar = 60;

    /// <summary>How many packs of this plan's shape come before it: its place on its shape's curve.</summary>
    public int ShapeRank => Array.FindIndex(All, p => p == this) is var i and >= 0 ? All.Take(i).Count(p => p.Shape == Shape) : 0;

    public static string LevelAsset(int level) => $"Level{level + 1:D2}";

    /// <summary>
    /// The star and coin price of each pack, from the measured difficulty of the levels
    /// (the sum of their <see cref="Levels.LevelFigures.Score"/> per pack): a "Star" pack's
    /// price grows with the difficulty of the "Star" packs a player has cleared to reach it,
    /// so harder packs behind make a dearer pack ahead. Prices never stand still (at least a
    /// star and 50 coins more than the previous "Star" pack), and the first pack and the
    /// "Vip" packs carry none.
    /// </summary>
    public static (int Star, int Coin)[] Prices(IReadOnlyList<PackPlan> plans, IReadOnlyList<double> difficulty)
    {
        var prices = new (int Star, int Coin)[plans.Count];
        var behind = 0.0;
        int lastStar = 0, lastCoin = 0;
        for (var i = 0; i < plans.Count; i++)
        {
            if (plans[i].Type != "Star")
            {
                continue;
            }

            if (i > 0)
            {
                var star = Math.Max(lastStar + 1, (int)Math.Round(StarBase + (behind / PointsPerStar)));
                var coin = Math.Max(lastCoin + 50, 50 * (int)Math.Round((CoinBase + (CoinPerPoint * behind)) / 50));
                prices[i] = (star, coin);
                (lastStar, lastCoin) = (star, coin);
            }

            behind += difficulty[i];
        }

        return prices;
    }
}
