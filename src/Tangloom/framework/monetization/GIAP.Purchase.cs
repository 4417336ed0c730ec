/*
 * Carries store purchases and restores from request to outcome, as routines run on GUpdateManager.
 * The two public methods only check preconditions and pick a routine: the real one, or a refusal
 * that reports failure after a delay. A real routine sets a controller status to Waiting, calls
 * the store and polls until that status changes. IsProcessing marks the operation that owns the
 * overlay and the shared status fields, and is cleared last. Each of the four purchase and restore
 * routines pairs one session Block with one delayed release.
 */
using System.Collections;
using Tangloom.Engine.Core;

namespace Kestrune;

public sealed partial class GIAP
{
    /// <summary>Buys a product; <paramref name="success"/> runs once its payouts are made, <paramref name="fail"/> when it does not go through.</summary>
    public void PurchaseProduct(string productID, Action? success, Action? fail)
    {
        var valid = false;
        // IEPurchase uses Controller without a null check of its own, so it must only be started
        // once these tests have passed.
        if (IsProcessing)
        {
            DiagError("Purchase failed because Another Process is processing");
        }
        else if (Controller == null)
        {
            DiagError("Purchase failed because Purchasing was not initialized correctly");
        }
        else if (GetProduct(productID) == null)
        {
            DiagError("Purchase failed because Product " + productID + " can not be found");
        }
        else
        {
            valid = true;
        }

        GUpdateManager.Instance.StartRoutine(valid ? IEPurchase(productID, success, fail) : IEFailedPurchase(fail));
    }

    /// <summary>Restores earlier purchases where the store offers it; <paramref name="callback"/> hears whether anything came back.</summary>
    public void Restore(Action<bool>? callback)
    {
        var valid = false;
        if (IsProcessing)
        {
            DiagError("Restore failed because Another Process is processing");
        }
        else if (!NeedRestoreButton())
        {
            DiagWarning($"Restore failed because {Environment.OSVersion.Platform} is not a supported platform");
        }
        else if (Controller == null || Extensions == null)
        {
            DiagError("Restore failed because Purchasing was not initialized correctly");
        }
        else
        {
            valid = true;
        }

        GUpdateManager.Instance.StartRoutine(valid ? IERestore(callback) : IEFailedRestore(callback));
    }

    private IEnumerator IEPurchase(string productID, Action? success, Action? fail)
    {
        IsProcessing = true;
        // Only stored here, never invoked by this routine. On success nothing waits between seeing
        // the result and clearing this field, so the payout code must have used it before the
        // status leaves Waiting.
        Success = success;
        PurchaseStatus = ePurchaseStatus.Waiting;
        PurchaseFailure = null;
        ShowVisual()?.ShowLoading();
        GSession.Instance.Block();
        // Set before the store call, so that an answer arriving during InitiatePurchase is not
        // overwritten and the loop below can end.
        PurchaseControllerStatus = ePurchaseControllerStatus.Waiting;
        Controller!.InitiatePurchase(productID);

        while (PurchaseControllerStatus == ePurchaseControllerStatus.Waiting)
        {
            yield return null;
        }

        // Copies the outcome before the controller status is reset; anything but Success counts as
        // a failure.
        PurchaseStatus = PurchaseControllerStatus == ePurchaseControllerStatus.Success ? ePurchaseStatus.Success : ePurchaseStatus.Fail;
        PurchaseControllerStatus = ePurchaseControllerStatus.None;
        // Runs as its own routine, so the release does not wait for the failure message below to
        // finish.
        StartSessionRelease();
        if (PurchaseStatus == ePurchaseStatus.Fail)
        {
            Visual?.ShowFailPurchase(PurchaseFailure);
            // IsProcessing is still true here, so a purchase started from inside this callback is
            // refused as busy.
            fail?.Invoke();
            yield return Wait.Realtime(GTemplateDefine.IAP_DURATION);
        }

        HideVisual();
        PurchaseFailure = null;
        Success = null;
        PurchaseStatus = ePurchaseStatus.None;
        IsProcessing = false;
    }

    /// <summary>
    /// A refused purchase. When it was refused because another purchase or restore runs,
    /// that one keeps its overlay and its busy flag: this only reports the failure.
    /// </summary>
    private IEnumerator IEFailedPurchase(Action? fail)
    {
        // Must be read before the flag is set below. With nothing running, an unknown product
        // gives true and the refusal shows its own overlay; during another operation it gives
        // false and the overlay is left alone.
        var owns = !IsProcessing;
        if (owns)
        {
            IsProcessing = true;
            ShowVisual()?.ShowLoading();
        }

        GSession.Instance.Block();
        yield return Wait.Realtime(1f);
        StartSessionRelease();
        if (owns)
        {
            Visual?.ShowFailPurchase();
        }

        fail?.Invoke();
        yield return Wait.Realtime(GTemplateDefine.IAP_DURATION);
        if (owns)
        {
            HideVisual();
            IsProcessing = false;
        }
    }

    private IEnumerator IERestore(Action<bool>? callback)
    {
        IsProcessing = true;
        // Cleared for each restore, so that a product restored earlier cannot make this one count
        // as successful.
        HasProductRestored = false;
        RestoreStatus = eRestoreStatus.Waiting;
        ShowVisual()?.ShowLoading();
        GSession.Instance.Block();
        RestoreControllerStatus = eRestoreControllerStatus.Waiting;
        Extensions!.RestoreTransactions(OnTransactionsRestored);

        while (RestoreControllerStatus == eRestoreControllerStatus.Waiting)
        {
            yield return null;
        }

        RestoreStatus = RestoreControllerStatus == eRestoreControllerStatus.Success ? eRestoreStatus.Success : eRestoreStatus.Fail;
        RestoreControllerStatus = eRestoreControllerStatus.None;
        StartSessionRelease();
        if (RestoreStatus == eRestoreStatus.Fail)
        {
            Visual?.ShowFailRestore();
            yield return Wait.Realtime(GTemplateDefine.IAP_DURATION);
            // The caller hears the result only after the message has had its time, whereas a
            // failed purchase reports before that wait.
            callback?.Invoke(false);
        }
        else
        {
            Visual?.ShowSuccessRestore();
            yield return Wait.Realtime(GTemplateDefine.IAP_DURATION);
            callback?.Invoke(true);
        }

        HideVisual();
        RestoreStatus = eRestoreStatus.None;
        IsProcessing = false;
    }

    /// <summary>
    /// Mirrors IEFailedPurchase: the callback gets false after one second, and an overlay opened
    /// here stays up for IAP_DURATION more.
    /// </summary>
    private IEnumerator IEFailedRestore(Action<bool>? callback)
    {
        var owns = !IsProcessing;
        if (owns)
        {
            IsProcessing = true;
            ShowVisual()?.ShowLoading();
        }

        GSession.Instance.Block();
        yield return Wait.Realtime(1f);
        StartSessionRelease();
        if (owns)
        {
            Visual?.ShowFailPurchase();
        }

        callback?.Invoke(false);
        yield return Wait.Realtime(GTemplateDefine.IAP_DURATION);
        if (owns)
        {
            HideVisual();
            IsProcessing = false;
        }
    }

    private void OnTransactionsRestored(bool isSuccess)
    {
        // An answer that comes when nothing is in progress is only logged.
        if (IsProcessing)
        {
            // Both conditions are needed: if the store reports true but no product came back, the
            // status becomes Error and the caller hears false.
            RestoreControllerStatus = isSuccess && HasProductRestored ? eRestoreControllerStatus.Success : eRestoreControllerStatus.Error;
        }

        Diag($"Transactions restored - isSuccess:{isSuccess}");
    }

    /// <summary>Closes the routine's session block five frames after the outcome is known.</summary>
    private static void StartSessionRelease()
        => GUpdateManager.Instance.StartRoutine(IEWaitFrames(GTemplateDefine.IAP_SESSION_RELEASE_FRAMES, GSession.Instance.UnBlock));

    /// <summary>
    /// With 0 frames the action runs in the routine's first step; with 2 it runs after two yields.
    /// </summary>
    private static IEnumerator IEWaitFrames(int frames, Action action)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        action();
    }

    private GIAPVisual? ShowVisual()
    {
        // Created on first use and then reused, since HideVisual only deactivates it. The result
        // can be null, so callers go through a null-conditional call.
        Visual ??= ComponentExtension.CreateInstance<GIAPVisual>(Resources.LoadTemplate(GTemplateDefine.IAP_VISUAL_PATH));
        Visual?.Entity.SetActive(true);
        return Visual;
    }

    private void HideVisual() => Visual?.Entity.SetActive(false);
}
