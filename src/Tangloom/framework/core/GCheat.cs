using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The developers' diagnostic mode, decided once per launch in pre-start (order -3, before
/// any other service logs). On a listed test device it sets <see cref="Enabled"/> and starts
/// the frame-rate meter; on any other device it logs the device identifier once, so a
/// developer can add it to the list, and then switches the engine's log off for good.
/// </summary>
public sealed class GCheat : GSingleton<GCheat>, IPreStart
{
    public const string ObjectName = "Cheat";

    public GCheat()
    {
        Enabled = false;
    }

    /// <summary>Every diagnostic log line of the game is written only while this is set.</summary>
    public static bool Enabled { get; internal set; }

    /// <summary>Turns the mode on whatever the device (the --diagnostic flag, for development).</summary>
    public static bool ForceRequested { get; set; }

    public int GetPreStartOrder() => GTemplateDefine.FLOW_ORDER_CHEAT;

    public void OnPreStart()
    {
        var force = GTemplateDefine.CHEAT_FORCE || ForceRequested;
        if (Support() || force)
        {
            Begin();
            Log.Info($"GCheat - id:{GUtility.GetUDID()}, alwaysEnabled: {force}");
        }
        else
        {
            Log.Info(GUtility.GetUDID());
            Log.Enabled = false;
        }
    }

    /// <summary>Whether this device is one of the test devices (exact, case-sensitive match).</summary>
    public bool Support()
    {
        var id = GUtility.GetUDID();
        foreach (var listed in GTemplateDefine.CHEAT_USER_LIST)
        {
            if (string.Equals(id, listed, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Begin()
    {
        if (Enabled)
        {
            return;
        }

        Enabled = true;
        var entity = new Entity(ObjectName);
        entity.DontDestroyOnLoad();
        entity.AddComponent<GFPSCounter>();
    }

    /// <summary>There is no cheat menu on the desktop; actions are accepted and ignored.</summary>
    public void AddAction(string actionName, Action action)
    {
    }

    public void RemoveAction(string actionName)
    {
    }

    static GCheat() => StaticReset.Register(typeof(GCheat), ResetStatics);

    internal static void ResetStatics()
    {
        Enabled = false;
        ForceRequested = false;
    }
}
