using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;

namespace Tangloom;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }

    /// <summary>Run this many frames, then quit as a closed window does.</summary>
    public int? Frames { get; init; }

    /// <summary>Folder for saves and other files; null means TANGLOOM_DATA_DIR or the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Turn the diagnostic mode on whatever the device.</summary>
    public bool Diagnostic { get; init; }

    /// <summary>PNG file for a picture of the last frame (window runs only).</summary>
    public string? Screenshot { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Print the version and the commit, then exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>
    /// The scene a start opens. The command line asks for the splash (a player's start);
    /// unset, a host gets the demo scene, which harnesses of single systems build on.
    /// </summary>
    public string? FirstScene { get; init; }

    /// <summary>The screen or popup to open by name once start-up is done.</summary>
    public string? Show { get; init; }

    /// <summary>Open the puzzle alone on this level instead of the normal start.</summary>
    public PuzzleAddress? Puzzle { get; init; }

    /// <summary>Open this level through the game screen once start-up is done.</summary>
    public PuzzleAddress? Level { get; init; }

    /// <summary>Levels the built-in player solves before quitting.</summary>
    public int? Autoplay { get; init; }

    /// <summary>The seed of the random-input player, which plays from the splash with random taps, drags and keys and checks as it goes.</summary>
    public int? Monkey { get; init; }

    /// <summary>Frames the built-in player holds each piece still before releasing it (for pictures mid-drag).</summary>
    public int AutoplayHoldFrames { get; init; }

    /// <summary>The built-in player places this many pieces of the level that opens (never its last), then quits.</summary>
    public int? AutoplayPieces { get; init; }

    /// <summary>The built-in player uses the keyboard only.</summary>
    public bool AutoplayKeys { get; init; }

    /// <summary>The file the remote values come from, instead of "remote-config.json" in the data folder.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>
    /// The clock of the cloud stand-ins (start-up delay, event times). Unset: the real clock
    /// in a window, and in a headless run a clock that moves with the frames, so that a
    /// headless run sees the same start-up every time.
    /// </summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>How the desktop store answers purchases; unset: it asks the player.</summary>
    public StoreSettings? Store { get; init; }

    /// <summary>How the house-ad network loads and ends ads; unset: the defaults.</summary>
    public AdNetworkSettings? Ads { get; init; }

    /// <summary>A house ad to show once loaded: "banner", "interstitial" or "rewarded" (for looking at the stand-in).</summary>
    public string? HouseAd { get; init; }

    /// <summary>A picture file to bring in as one of the player's own and play at once.</summary>
    public string? Picture { get; init; }

    /// <summary>The size <see cref="Picture"/> is cut at; unset: the default size.</summary>
    public int? Pieces { get; init; }

    /// <summary>The grid <see cref="Picture"/> is cut on; unset: squares.</summary>
    public Tangloom.Levels.Cutting.CellShape? Shape { get; init; }

    /// <summary>Pieces start turned: for <see cref="Picture"/> (kept with it), or for <see cref="Level"/> when it is cleared (this run).</summary>
    public bool Rotate { get; init; }

    /// <summary>The preview of <see cref="Picture"/> shows over the board once it is played, and stays (for screenshots).</summary>
    public bool HoldPreview { get; init; }

    /// <summary>
    /// The window's size in pixels: it opens at that size (over the size it kept from the last
    /// run, which is left as it was), and a headless run lays out as in a window of that size.
    /// Unset: the kept size, else the first-start size for the monitor; headless, 540 x 960.
    /// </summary>
    public Tangloom.Engine.Core.Point? WindowSize { get; init; }

    /// <summary>The language this run plays in (a shipped code or pseudo); unset: the player's choice, else the desktop's.</summary>
    public string? Language { get; init; }

    /// <summary>Where the desktop's language is read (a shipped code); unset: <see cref="Kestrune.SystemLanguage.Detect()"/>.</summary>
    public Func<string>? DesktopLanguage { get; init; }

    /// <summary>A product whose purchase opens at start.</summary>
    public string? Buy { get; init; }
}
