using Tangloom.Engine.Core;

namespace Tangloom.Platform.Cloud;

/// <summary>
/// The desktop stand-in of the phone's cloud services: a start-up check, analytics,
/// remote values and messaging. The start-up check completes after
/// <see cref="DependencyCheckDelay"/> on <see cref="Time"/>, and its task's continuations
/// run on a worker thread, as on a phone. Files live in the data folder, read when needed
/// (so a host may set the folder after the platform was made). Once <see cref="Stop"/>ped
/// (its engine is gone) its late completions do nothing: no file is written and no
/// caller's handling runs, so nothing of one run reaches the next.
/// </summary>
public sealed class CloudPlatform
{
    public static readonly TimeSpan DefaultDependencyCheckDelay = TimeSpan.FromMilliseconds(250);

    private readonly Func<string> _dataPath;
    private readonly List<(Task Source, Task Completion)> _inFlight = new();
    private int _dependencyChecks;
    private volatile bool _stopped;

    public CloudPlatform(Func<string> dataPath, TimeProvider time, string? remoteConfigPath = null)
    {
        _dataPath = dataPath;
        Time = time;
        DefaultApp = new CloudApp("default");
        Analytics = new CloudAnalytics(this);
        RemoteConfig = new CloudRemoteConfig(this, remoteConfigPath);
        Messaging = new CloudMessaging(this);
    }

    /// <summary>The platform the game talks to; the host sets it when the game boots.</summary>
    public static CloudPlatform? Current { get; set; }

    // The last run's cloud may still have work in flight; none of it may reach the next run.
    static CloudPlatform() => StaticReset.Register(typeof(CloudPlatform), static () =>
    {
        Current?.Stop();
        Current = null;
    });

    public TimeProvider Time { get; }

    public string DataPath => _dataPath();

    public TimeSpan DependencyCheckDelay { get; set; } = DefaultDependencyCheckDelay;

    /// <summary>What the next start-up check reports; a desktop always has what it needs unless told otherwise.</summary>
    public DependencyStatus NextDependencyStatus { get; set; } = DependencyStatus.Available;

    public bool IsStopped => _stopped;

    /// <summary>How many start-up checks were started.</summary>
    public int DependencyChecks => Volatile.Read(ref _dependencyChecks);

    public CloudApp DefaultApp { get; }

    public CloudAnalytics Analytics { get; }

    public CloudRemoteConfig RemoteConfig { get; }

    public CloudMessaging Messaging { get; }

    /// <summary>Checks that the cloud can run here; the task completes after the delay.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Interlocked.Increment(ref _dependencyChecks);
        var status = NextDependencyStatus;
        var done = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var delay = Task.Delay(DependencyCheckDelay, Time);
        delay.ContinueWith(_ => done.SetResult(status), TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>Ends this platform's life: a write already under way finishes, later ones are dropped.</summary>
    public void Stop()
    {
        _stopped = true;
        Analytics.Stop();
        Messaging.Stop();
    }

    /// <summary>
    /// Notes the handling that a caller attached to one of this platform's tasks, so that
    /// <see cref="Settle"/> can let it finish before the process ends.
    /// </summary>
    public Task Track(Task source, Task completion)
    {
        lock (_inFlight)
        {
            _inFlight.RemoveAll(static w => w.Completion.IsCompleted);
            _inFlight.Add((source, completion));
        }

        return completion;
    }

    /// <summary>
    /// Waits, at most <paramref name="limit"/>, for handling whose task has already completed
    /// (a start-up that passed, a fetch that came back); work still waiting for its moment is
    /// dropped, as when a phone closes the app.
    /// </summary>
    public void Settle(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            Task? next = null;
            lock (_inFlight)
            {
                foreach (var w in _inFlight)
                {
                    if (w.Source.IsCompleted && !w.Completion.IsCompleted)
                    {
                        next = w.Completion;
                        break;
                    }
                }
            }

            var left = deadline - DateTime.UtcNow;
            if (next == null || left <= TimeSpan.Zero)
            {
                return;
            }

            try
            {
                next.Wait(left);
            }
            catch (AggregateException)
            {
                // A failed handler has finished too; its owner reports it.
            }
        }
    }

    internal string DataFile(string name) => Path.Combine(DataPath, name);
}
