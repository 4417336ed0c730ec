using System.Collections;
using Kestrune;

namespace Tangloom.Tests.Flow;

/// <summary>A screen that counts what the flow does to it; a popup probe closes itself on Back.</summary>
internal class ProbeState : GState
{
    public static int InitializeViewCount { get; set; }

    public bool Cached { get; set; } = true;

    public bool IsPopup { get; set; }

    /// <summary>Frames the "IEEnter" and "IEHide" routines take; negative: the screen has none.</summary>
    public int AnimationFrames { get; set; } = -1;

    public int BackCount { get; private set; }

    public int EnterCount { get; private set; }

    public int SetDataCount { get; private set; }

    /// <summary>The routines started by name on this screen, with their duration when they take one.</summary>
    public List<string> Routines { get; } = new();

    public object? LastData { get; private set; }

    public override bool IsCache() => Cached;

    public override void InitializeView() => InitializeViewCount++;

    public override void SetData(object? data)
    {
        SetDataCount++;
        LastData = data;
    }

    public override void Enter()
    {
        base.Enter();
        EnterCount++;
    }

    public override void Back()
    {
        BackCount++;
        if (IsPopup)
        {
            GScenePopup.Close(this);
        }
    }

    private IEnumerator? IEEnter() => Named("IEEnter");

    private IEnumerator? IEHide() => Named("IEHide");

    private IEnumerator IEAdd(float duration)
    {
        Routines.Add("IEAdd " + duration);
        return Frames(3);
    }

    private IEnumerator IERemove(float duration)
    {
        Routines.Add("IERemove " + duration);
        return Frames(3);
    }

    private IEnumerator? Named(string name)
    {
        if (AnimationFrames < 0)
        {
            return null;
        }

        Routines.Add(name);
        return Frames(AnimationFrames);
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }
}
