using Kestrune;

namespace Tangloom.Game;

/// <summary>The game's constants. Remote-configurable values are remote items, registered at start-up.</summary>
public static partial class GameDefine
{
    /// <summary>Seconds of play after which an interstitial is offered between levels.</summary>
    public static readonly GIntRemoteData INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME = new("INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME", 240);
}
