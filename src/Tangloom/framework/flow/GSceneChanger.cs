using System.Collections;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Screen changes: behind a full-screen fade, or sliding the new screen over (Add) or in
/// below (Remove) the current top one. Each returns at once and runs as a routine on the
/// update manager that holds one input block while it runs. A scene name that is not part
/// of the build is logged and changes nothing.
/// </summary>
public static class GSceneChanger
{
    public static void Fade(string sceneName, float fadeIn = 0.25f, float fadeOut = 0.25f, object? data = null, Action? callback = null)
    {
        if (GFlow.Instance.CanOpen(sceneName))
        {
            GUpdateManager.Instance.StartRoutine(IEFade(sceneName, fadeIn, fadeOut, data, callback));
        }
    }

    public static void Add(string sceneName, object? data = null, bool cameraBefore = true, string animationName = "IEEnter", string animationAdd = "IEAdd", float duration = 0.25f)
    {
        if (GFlow.Instance.CanOpen(sceneName))
        {
            GUpdateManager.Instance.StartRoutine(IESlide(sceneName, data, cameraBefore, animationName, animationAdd, duration, below: false));
        }
    }

    public static void Remove(string sceneName, object? data = null, bool cameraBefore = true, string animationName = "IEHide", string animationRemove = "IERemove", float duration = 0.25f)
    {
        if (GFlow.Instance.CanOpen(sceneName))
        {
            GUpdateManager.Instance.StartRoutine(IESlide(sceneName, data, cameraBefore, animationName, animationRemove, duration, below: true));
        }
    }

    /// <summary>
    /// Builds what is on screen again behind the fade: <paramref name="covered"/> runs while the
    /// screen is covered (a language goes on, say), every kept screen and popup is dropped, the
    /// screen that was at the bottom opens again with its data, and <paramref name="reopen"/>
    /// (the popup the change came from) opens over it before the fade lifts.
    /// </summary>
    public static void Rebuild(Action covered, string? reopen = null)
        => GUpdateManager.Instance.StartRoutine(IERebuild(covered, reopen));

    private static IEnumerator IERebuild(Action covered, string? reopen)
    {
        var flow = GFlow.Instance;
        GInputBlocker.Instance.Block();
        yield return flow.FadeOut(0.25f);
        var bottom = flow.ElementList.Count > 0 ? flow.ElementList[0] as GState : null;
        var sceneName = bottom?.GetSceneName();
        var data = bottom?.GivenData;
        flow.ChangeDefaultCamera();
        flow.Clear();
        covered();
        flow.DropCache();

        // The destroyed screens leave at the end of this frame; their names are free again after it.
        yield return null;
        if (sceneName != null)
        {
            yield return flow.PrepareScene(sceneName, data);
            if (flow.GetScene(sceneName) is { } state)
            {
                state.Active();
                flow.ChangeCamera(state);
                flow.AddLast(state);
                state.Enter();
            }
        }

        if (reopen != null && flow.CanOpen(reopen))
        {
            GScenePopup.Show(reopen);
            while (flow.GetScene(reopen) is not { IsActive: true })
            {
                yield return null;
            }
        }

        yield return null;
        yield return flow.FadeIn(0.25f);
        GInputBlocker.Instance.UnBlock();
    }

    private static IEnumerator IEFade(string sceneName, float fadeIn, float fadeOut, object? data, Action? callback)
    {
        var flow = GFlow.Instance;
        GInputBlocker.Instance.Block();
        yield return flow.FadeOut(fadeOut);
        flow.ChangeDefaultCamera();
        flow.Clear();
        yield return flow.PrepareScene(sceneName, data);

        var state = flow.GetScene(sceneName);
        if (state == null)
        {
            yield return flow.FadeIn(fadeIn);
            GInputBlocker.Instance.UnBlock();
            yield break;
        }

        state.Active();
        flow.ChangeCamera(state);
        flow.AddLast(state);
        state.Block();
        state.Enter();
        yield return null;
        yield return flow.FadeIn(fadeIn);
        state.UnBlock();
        GInputBlocker.Instance.UnBlock();
        callback?.Invoke();
    }

    private static IEnumerator IESlide(string sceneName, object? data, bool cameraBefore, string animationName, string animationOther, float duration, bool below)
    {
        var flow = GFlow.Instance;
        GInputBlocker.Instance.Block();
        yield return flow.PrepareScene(sceneName, data);

        var last = flow.GetLastState();
        var state = flow.GetScene(sceneName);
        if (state == null || last == null)
        {
            GInputBlocker.Instance.UnBlock();
            yield break;
        }

        state.Active();
        if (cameraBefore)
        {
            flow.ChangeCamera(state);
        }

        if (below)
        {
            flow.AddBefore(state, last);
        }
        else
        {
            flow.AddLast(state);
        }

        state.Block();
        state.Enter();

        // Add: the new screen enters while the old one slides; Remove: the old one hides while the new one slides in.
        var first = below ? StartNamed(last, animationName) : StartNamed(state, animationName);
        var second = below ? StartNamed(state, animationOther, duration) : StartNamed(last, animationOther, duration);

        // A slide stopped half-way (its screen switched off) still ends the change and its block.
        while (first is { IsDone: false } || second is { IsDone: false })
        {
            yield return null;
        }

        if (!cameraBefore)
        {
            flow.ChangeCamera(state);
        }

        flow.RemoveExcept(state);
        state.UnBlock();
        GInputBlocker.Instance.UnBlock();
    }

    private static Routine? StartNamed(GState state, string name)
    {
        var body = GStateRoutines.Find(state, name);
        return body == null ? null : state.StartRoutine(body);
    }

    private static Routine? StartNamed(GState state, string name, float duration)
    {
        var body = GStateRoutines.Find(state, name, duration);
        return body == null ? null : state.StartRoutine(body);
    }
}
