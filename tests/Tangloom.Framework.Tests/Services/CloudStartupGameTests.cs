/*
 * Follows cloud start-up through whole game runs: the dependency check ends on a worker thread,
 * and its callbacks reach game code through the main-thread queue of GUpdateManager. The tests
 * compare thread ids and frame numbers, repeat a run on the same folder to see what is kept, and
 * stop an engine while its check is still pending.
 */
using Kestrune;
using Microsoft.Extensions.Time.Testing;
using Tangloom.Platform.Cloud;

namespace Tangloom.Tests.Services;

[Collection("Engine")]
public sealed class CloudStartupGameTests
{
    [Fact]
    public void A_waiter_sees_the_worker_thread_start_up_only_through_the_main_thread_queue()
    {
        using var run = new GameRun();
        var callbackThread = 0;
        var seenThread = 0;
        var seenFrame = 0;
        GFirebase.Instance.CheckAndTryInit(() =>
        {
            callbackThread = Environment.CurrentManagedThreadId;
            // The callback itself runs on the worker, so it queues this action; the ids recorded
            // at both levels show the change of thread.
            GUpdateManager.Enqueue(() =>
            {
                seenThread = Environment.CurrentManagedThreadId;
                seenFrame = run.Engine.Time.FrameCount;
            });
        });

        // Sent before the cloud is up: dropped, as on a phone.
        GTrackingManager.Instance.TrackEvent("tooEarly");
        run.StepUntil(() => seenFrame > 0);

        Assert.NotEqual(run.MainThread, callbackThread);
        Assert.Equal(run.MainThread, seenThread);
        // Start-up cannot be seen sooner than the check's delay divided by the length of one
        // frame.
        Assert.True(seenFrame >= CloudPlatform.DefaultDependencyCheckDelay.TotalSeconds / GameRun.Step, $"seen at frame {seenFrame}");
        Assert.True(GFirebaseRemoteConfig.Instance.IsInitialized);
        run.StepUntil(() => GTrackingManager.Instance.Analytics[0].InitSuccess);

        GTrackingManager.Instance.TrackEvent("afterReady");
        // The early event is missing for good rather than held back, and login comes ahead of the
        // first event that counts.
        Assert.Equal(["login", "afterReady"], run.EventNames());
    }

    [Fact]
    public void Each_run_logs_in_once_and_the_messaging_token_is_made_once_and_kept()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-runs-").FullName;
        try
        {
            var tokens = new List<string>();
            for (var i = 0; i < 2; i++)
            {
                var run = new GameRun(dataPath: folder);
                run.StepUntil(() => GFirebaseMessaging.Instance.FirebaseMessagingToken != null);
                tokens.Add(GFirebaseMessaging.Instance.FirebaseMessagingToken!);
                // The first engine has to stop before the next run starts on the same folder.
                run.Engine.Shutdown();
            }

            Assert.Equal(tokens[0], tokens[1]);
            Assert.Matches("^[0-9a-f]{40}$", tokens[0]);
            // Two new tokens differ, so equal tokens across the runs can only mean that the second
            // run read the stored one.
            Assert.NotEqual(CloudMessaging.NewToken(), CloudMessaging.NewToken());
            Assert.Equal(tokens[0], File.ReadAllText(Path.Combine(folder, CloudMessaging.TokenFileName)));
            Assert.Equal(["login", "login"], File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_start_up_check_that_ends_after_its_engine_stopped_reaches_neither_that_run_nor_the_next()
    {
        // This clock moves only when told to, which keeps the check pending while the first engine
        // shuts down.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));
        var first = new GameRun(new GameOptions { Headless = true, Clock = clock });
        var late = 0;
        first.Frames(3);
        GFirebase.Instance.CheckAndTryInit(() => Interlocked.Increment(ref late));
        // Held here because the second run has its own platform, and the old one must still be
        // reached to finish its check.
        var stale = CloudPlatform.Current!;
        Assert.True(GFirebase.Instance.IsInitializing);
        first.Engine.Shutdown();

        using var second = new GameRun();
        var queuedBefore = GUpdateManager.QueuedCount;

        // The stale check completes now, on a worker thread; Settle waits for its handling.
        clock.Advance(TimeSpan.FromSeconds(5));
        stale.Settle(TimeSpan.FromSeconds(5));

        Assert.Equal(0, late);
        Assert.Equal(queuedBefore, GUpdateManager.QueuedCount);
        Assert.Empty(second.EventNames());
        Assert.Empty(first.EventNames());
        // The first run's folder is still needed for the event check above, so its removal comes
        // last.
        first.Dispose();
        Assert.False(Directory.Exists(first.DataPath));
    }
}
