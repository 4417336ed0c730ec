namespace Kestrune;

/// <summary>The framework's constants: resource paths, pre-start orders, durations and keys.</summary>
public static class GTemplateDefine
{
    public const string INPUT_BLOCKER_VISUAL_PATH = "Prefabs/Core/InputBlocker";

    public const int FLOW_ORDER_CHEAT = -3;
    public const int FLOW_ORDER_TRACKING = -2;
    public const int FLOW_ORDER_SAVE_GAME = -1;
    public const int FLOW_ORDER_LEADERBOARD = 0;
    public const int FLOW_ORDER_ADVERTISEMENT = 0;

    public const int TARGET_FRAME_RATE = 60;
}
