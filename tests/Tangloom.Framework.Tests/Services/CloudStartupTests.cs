/*
 * Tests the shared dependency check without booting a game. The constructor clears the static
 * state and installs a platform whose delay runs on a FrameClock, so a check ends only when a test
 * advances that clock. Callbacks then arrive on a worker thread and are collected in a concurrent
 * queue, which the tests wait on with a time limit before checking order and thread.
 */
using System.Collections.Concurrent;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Platform.Cloud;

namespace Tangloom.Tests.Services;

[Collection("Engine")]
public sealed class CloudStartupTests : IDisposable
{
    private static readonly TimeSpan Delay = CloudPlatform.DefaultDependencyCheckDelay;
    private readonly string _folder = Directory.CreateTempSubdirectory("tangloom-cloud-").FullName;
    private readonly FrameClock _clock = new(DateTimeOffset.UnixEpoch);
    private readonly ConcurrentQueue<(string Name, int Thread)> _ran = new();

    public CloudStartupTests()
    {
        GameHost.ResetStatics();
        CloudPlatform.Current = new CloudPlatform(() => _folder, _clock);
    }

    public void Dispose()
    {
        GameHost.ResetStatics();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void Callers_before_the_check_share_one_check_and_run_in_order_off_the_caller_thread()
    {
        var cloud = new GFirebase();
        foreach (var name in new[] { "analytics", "remote", "messaging" })
        {
            cloud.CheckAndTryInit(Record(name));
        }

        Assert.Equal(1, CloudPlatform.Current!.DependencyChecks);
        // One millisecond short of the delay nothing may run; the short sleep gives a callback
        // started too early the time to show up.
        _clock.Advance(Delay - TimeSpan.FromMilliseconds(1));
        Thread.Sleep(20);
        Assert.Empty(_ran);
        Assert.False(cloud.HasInstance);

        _clock.Advance(TimeSpan.FromMilliseconds(1));
        // Advancing the clock only releases the check. The callbacks run on another thread, so the
        // test has to wait for them.
        Assert.True(SpinWait.SpinUntil(() => _ran.Count == 3, TimeSpan.FromSeconds(5)));
        Assert.Equal(["analytics", "remote", "messaging"], _ran.Select(r => r.Name));
        Assert.All(_ran, r => Assert.NotEqual(Environment.CurrentManagedThreadId, r.Thread));
        Assert.True(cloud.HasInstance);

        // Once ready, a caller is answered at once, on its own thread, with no new check.
        cloud.CheckAndTryInit(Record("late"));
        Assert.Equal(("late", Environment.CurrentManagedThreadId), _ran.Last());
        Assert.Equal(1, CloudPlatform.Current.DependencyChecks);
    }

    [Fact]
    public void A_failed_check_keeps_its_callbacks_for_the_next_check_and_logs_why_in_diagnostic_mode()
    {
        var errors = new ConcurrentQueue<string>();
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Enqueue(line);
            }
        };
        // Diagnostic mode is a static switch that makes the failure reason appear in the log, so
        // the finally block turns it off for later tests.
        GCheat.Enabled = true;
        try
        {
            var cloud = new GFirebase();
            CloudPlatform.Current!.NextDependencyStatus = DependencyStatus.UpdateRequired;
            cloud.CheckAndTryInit(Record("first"));
            _clock.Advance(Delay);
            // A failed check runs no callback, so the end of initializing is the only sign to wait
            // for.
            Assert.True(SpinWait.SpinUntil(() => !cloud.IsInitializing, TimeSpan.FromSeconds(5)));
            Assert.Empty(_ran);
            Assert.False(cloud.HasInstance);
            Assert.Equal(["Could not resolve all Firebase dependencies: UpdateRequired"], errors);

            CloudPlatform.Current.NextDependencyStatus = DependencyStatus.Available;
            cloud.CheckAndTryInit(Record("second"));
            Assert.Equal(2, CloudPlatform.Current.DependencyChecks);
            _clock.Advance(Delay);
            Assert.True(SpinWait.SpinUntil(() => _ran.Count == 2, TimeSpan.FromSeconds(5)));
            // The callback from the failed check was kept and runs ahead of the newer one, each
            // once.
            Assert.Equal(["first", "second"], _ran.Select(r => r.Name));
        }
        finally
        {
            GCheat.Enabled = false;
        }
    }

    [Fact]
    public void A_token_event_is_kept_even_without_subscribers()
    {
        var messaging = new GFirebaseMessaging();
        messaging.OnTokenReceived(null, new TokenReceivedEventArgs("t-1"));
        Assert.Equal("t-1", messaging.FirebaseMessagingToken);
    }

    /// <summary>
    /// The thread id is read when the returned action runs, not when Record is called, so it names
    /// the thread that made the callback.
    /// </summary>
    private Action Record(string name) => () => _ran.Enqueue((name, Environment.CurrentManagedThreadId));
}
