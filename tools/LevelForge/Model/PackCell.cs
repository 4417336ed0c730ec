using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>
/// What one home-screen pack cell is set up with. <see cref="Star"/> is the stars needed
/// beyond the previous "Star" cell (the home screen makes it cumulative); "Vip" cells open
/// with the subscription, so their <see cref="Star"/> and <see cref="Coin"/> are 0.
/// </summary>
public sealed record PackCell
{
    /// <summary>Pack asset name: the folder under "Game/Packs/" and "Game/Images/".</summary>
    public string Asset { get; init; } = "";

    public string Name { get; init; } = "";

    /// <summary>"Star" or "Vip".</summary>
    public string Type { get; init; } = "";

    public int Star { get; init; }

    public int Coin { get; init; }

    /// <summary>Resource path of the thumbnail sprite, "Game/Thumbnails/&lt;pack&gt;".</summary>
    public string Thumbnail { get; init; } = "";
}
