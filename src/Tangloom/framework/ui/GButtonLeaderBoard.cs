using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>No leaderboard screen in this build: a click only leaves a hint in the diagnostic log.</summary>
public sealed class GButtonLeaderBoard : GButton
{
    public void Click()
    {
        if (GCheat.Enabled)
        {
            Log.Error(GTemplateDefine.LEADERBOARD_BUTTON_HINT);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick.AddListener(Click);
    }
}
