using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Platform.Cloud;

namespace Kestrune;

/// <summary>
/// Cloud start-up. The platform's start-up check runs once for all users; every callback
/// given to <see cref="CheckAndTryInit"/> runs once, in registration order, when the check
/// passes: on the check's completion thread (not the main thread) for callbacks registered
/// before, at once on the caller's thread afterwards. A failed check keeps the callbacks
/// for the next check. Callbacks must not touch main-thread state; they set flags or post
/// through <see cref="GUpdateManager.Enqueue(System.Action)"/>.
/// </summary>
public sealed class GFirebase : GSingleton<GFirebase>
{
    private readonly object _gate = new();
    private CloudApp? sInstance;
    private Action? EventOnInitSuccess;
    private bool sIsInitializing;

    public new bool HasInstance
    {
        get
        {
            lock (_gate)
            {
                return sInstance != null;
            }
        }
    }

    public bool IsInitializing
    {
        get
        {
            lock (_gate)
            {
                return sIsInitializing;
            }
        }
    }

    private static CloudPlatform Platform => CloudPlatform.Current ?? throw new InvalidOperationException("GFirebase - no cloud platform was set up.");

    public void CheckAndTryInit(Action callback)
    {
        var ready = false;
        Task<DependencyStatus>? check = null;
        lock (_gate)
        {
            if (sInstance != null)
            {
                ready = true;
            }
            else
            {
                EventOnInitSuccess += callback;
                if (!sIsInitializing)
                {
                    sIsInitializing = true;
                    check = Platform.CheckAndFixDependenciesAsync();
                }
            }
        }

        if (ready)
        {
            callback();
            return;
        }

        if (check != null)
        {
            var platform = Platform;
            platform.Track(check, check.ContinueWith(t => OnDependencyChecked(t, platform), TaskScheduler.Default));
        }
    }

    /// <summary>Asks for the device's instance token and waits for the answer; the answer is not used.</summary>
    public IEnumerator CRGetAppToken()
    {
        var request = Platform.Messaging.GetTokenAsync();
        while (!request.IsCompleted)
        {
            yield return Wait.EndOfFrame;
        }
    }

    private void OnDependencyChecked(Task<DependencyStatus> task, CloudPlatform platform)
    {
        // A check that outlived its engine answers nobody: the callbacks belong to a finished run.
        if (platform.IsStopped)
        {
            return;
        }

        var status = task.Status == TaskStatus.RanToCompletion ? task.Result : DependencyStatus.Other;
        if (status != DependencyStatus.Available && GCheat.Enabled)
        {
            Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
        }

        Action? ready = null;
        lock (_gate)
        {
            if (status == DependencyStatus.Available)
            {
                sInstance = platform.DefaultApp;
                ready = EventOnInitSuccess;
                EventOnInitSuccess = null;
            }

            sIsInitializing = false;
        }

        if (ready == null)
        {
            return;
        }

        // One failing user must not keep the others from starting.
        foreach (var callback in ready.GetInvocationList())
        {
            try
            {
                ((Action)callback)();
            }
            catch (Exception e)
            {
                Log.Exception(e, "GFirebase - ready callback failed");
            }
        }
    }
}
