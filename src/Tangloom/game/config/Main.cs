using Kestrune;

namespace Tangloom.Game;

/// <summary>The game's bootstrap: the engine calls <see cref="Initialize"/> once, before the first scene loads.</summary>
public sealed class Main : GMain
{
    public static void Initialize() => new Main().StartService();

    protected override void OnSetup()
    {
        base.OnSetup();
        Add(new DailyRewardService());
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        foreach (var item in GRemoteConfigVariable.StaticItemsOf(typeof(GameDefine)))
        {
            GRemoteConfigVariable.Instance.Add(item);
        }
    }
}
