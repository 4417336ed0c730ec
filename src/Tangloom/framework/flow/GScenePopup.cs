using System.Collections;

namespace Kestrune;

/// <summary>
/// Popups above the stack (or beside it, for separate popups) with an optional shield
/// directly below them (order − 1). A popup is never shown twice. Each operation runs as
/// a routine on the update manager and holds one input block while it runs.
/// </summary>
public static class GScenePopup
{
    public const string DefaultShow = "IEEnter";
    public const string DefaultHide = "IEHide";

    public static void Show(string sceneName, object? data = null, bool? useShield = null, string? animationName = DefaultShow, Action? beforeShow = null, Action? afterShow = null, Action? beforeClose = null, Action? afterClose = null)
    {
        // A popup that is not part of the build is logged by the flow and not shown.
        if (GFlow.Instance.CanOpen(sceneName))
        {
            GUpdateManager.Instance.StartRoutine(IEShow(sceneName, data, useShield, animationName, beforeShow, afterShow, beforeClose, afterClose));
        }
    }

    public static void Close(GState state, string? animationName = DefaultHide, Action? complete = null)
        => GUpdateManager.Instance.StartRoutine(IEClose(state, animationName, complete));

    /// <summary>Whether a popup gets a shield: the caller's choice, else its settings (a shield unless they turn it off).</summary>
    public static bool DecideShield(bool? useShield, GPopupData? popupData)
        => useShield ?? (popupData == null || !(popupData.UseShield.Enabled && !popupData.UseShield.Value));

    private static IEnumerator IEShow(string sceneName, object? data, bool? useShield, string? animationName, Action? beforeShow, Action? afterShow, Action? beforeClose, Action? afterClose)
    {
        var flow = GFlow.Instance;
        GInputBlocker.Instance.Block();
        yield return flow.PrepareScene(sceneName, data);

        var state = flow.GetScene(sceneName);
        if (state == null || state.IsActive)
        {
            GInputBlocker.Instance.UnBlock();
            yield break;
        }

        if (beforeClose != null || afterClose != null)
        {
            var callback = GPopupCallback.Of(state.Entity) ?? state.Entity.AddComponent<GPopupCallback>();
            callback.BeforeClose = beforeClose;
            callback.AfterClose = afterClose;
        }

        var popupData = state.Entity.GetComponent<GPopupData>();
        GShield? shield = null;
        if (DecideShield(useShield, popupData))
        {
            shield = flow.GetShield();
            if (shield != null)
            {
                if (shield.Button != null)
                {
                    shield.Button.Interactable = popupData?.UseShield.Interactive ?? true;
                }

                var shieldData = GShieldData.Of(state.Entity) ?? state.Entity.AddComponent<GShieldData>();
                shieldData.Shield = shield;
            }
        }

        state.Active();
        var separate = state.Entity.GetComponent<GSeparateElement>() != null;
        if (shield != null)
        {
            if (separate)
            {
                flow.AddParallelLast(shield);
            }
            else
            {
                flow.AddLast(shield);
            }
        }

        if (separate)
        {
            flow.AddParallelLast(state);
        }
        else
        {
            flow.AddLast(state);
        }

        if (shield?.Canvas != null && state.Canvas != null)
        {
            shield.Canvas.SortingOrder = state.Canvas.SortingOrder - 1;
        }

        beforeShow?.Invoke();
        state.Block();
        state.Enter();

        var routineName = animationName
            ?? (popupData != null && popupData.EnterAnimation.Enabled ? popupData.EnterAnimation.Value : null);
        yield return GStateRoutines.RunOn(state, GStateRoutines.Find(state, routineName));

        state.UnBlock();
        afterShow?.Invoke();
        GInputBlocker.Instance.UnBlock();
    }

    private static IEnumerator IEClose(GState state, string? animationName, Action? complete)
    {
        // A popup closes once: a second request (the back key and a button in one go) or one for a popup already gone does nothing.
        if (!state.IsActive || state.IsClosing)
        {
            yield break;
        }

        var flow = GFlow.Instance;
        var callback = GPopupCallback.Of(state.Entity);
        state.IsClosing = true;
        GInputBlocker.Instance.Block();
        callback?.BeforeClose?.Invoke();

        if (!string.IsNullOrEmpty(animationName))
        {
            state.Block();
            yield return GStateRoutines.RunOn(state, GStateRoutines.Find(state, animationName));
            state.UnBlock();
        }

        if (callback != null)
        {
            var afterClose = callback.AfterClose;
            callback.Release();
            afterClose?.Invoke();
        }

        var separate = state.Entity.GetComponent<GSeparateElement>() != null;
        if (separate)
        {
            flow.RemoveParallel(state);
        }
        else
        {
            flow.Remove(state);
        }

        var shieldData = GShieldData.Of(state.Entity);
        if (shieldData != null)
        {
            if (shieldData.Shield != null)
            {
                if (separate)
                {
                    flow.RemoveParallel(shieldData.Shield);
                }
                else
                {
                    flow.Remove(shieldData.Shield);
                }
            }

            shieldData.Release();
        }

        state.IsClosing = false;
        GInputBlocker.Instance.UnBlock();
        complete?.Invoke();
    }
}
