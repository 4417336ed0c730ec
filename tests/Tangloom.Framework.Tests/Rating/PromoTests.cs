/*
 * Follows a promotion from remote configuration to a downloaded logo, covering success,
 * replacement, retries, a missing network and a download dropped midway. Apply writes the
 * configuration file, fetches it and steps frames until a Counter sees the update; WaitForDownload
 * then lets the request finish and steps the frame that takes up its result. The counter lives as
 * long as its run, so a test passes the count from one Apply to the next. Requests finish in real
 * time while retry waits pass in engine time, which lets hours of waiting run quickly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Tests.Services;

namespace Tangloom.Tests.Rating;

[Collection("Engine")]
public sealed class PromoTests
{
    /// <summary>
    /// Four RGBA pixels for a 2 by 2 picture. The last has colour under zero alpha and the second
    /// is half transparent, so the exact comparison catches a decoder that drops or premultiplies
    /// colour.
    /// </summary>
    private static readonly byte[] Logo = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 9, 8, 7, 0];

    [Fact]
    public void With_the_default_empty_link_nothing_is_downloaded()
    {
        using var run = Boot();
        run.Frames(30);
        Assert.Null(GPromo.Instance.Promo);
        Assert.False(GPromo.Instance.IsDownloading);
        // The service's coroutine has to end, not linger waiting for a link.
        Assert.True(GPromo.Instance.Coroutine!.IsDone);
        Assert.Empty(PromoLines(run));
    }

    [Fact]
    public void A_file_logo_becomes_the_promotion_and_each_apply_starts_over()
    {
        using var run = Boot();
        var logo = WriteLogo(run, "logo.png");
        var applies = Apply(run, "com.example.other", new Uri(logo).AbsoluteUri, 0);
        WaitForDownload(run);

        var promo = GPromo.Instance.Promo;
        Assert.NotNull(promo);
        Assert.Equal("com.example.other", promo.Id);
        Assert.Equal((2, 2), (promo.Texture.Width, promo.Texture.Height));
        Assert.Equal(Logo, promo.Texture.Pixels);
        Assert.Equal(["GPromo - Download Texture com.example.other Success"], PromoLines(run));

        // A changed link replaces the logo; an emptied one removes it.
        var second = WriteLogo(run, "second.png");
        applies = Apply(run, "com.example.second", new Uri(second).AbsoluteUri, applies);
        WaitForDownload(run);
        Assert.Equal("com.example.second", GPromo.Instance.Promo?.Id);
        // An emptied link clears the promotion by the time the apply is seen, and the frames after
        // it must not bring the old logo back.
        Apply(run, string.Empty, string.Empty, applies);
        Assert.Null(GPromo.Instance.Promo);
        run.Frames(5);
        Assert.Null(GPromo.Instance.Promo);
    }

    [Fact]
    public void A_failing_logo_is_retried_with_doubling_waits_up_to_half_an_hour()
    {
        using var run = Boot();
        var missing = Path.Combine(run.DataPath, "missing.png");
        var link = new Uri(missing).AbsoluteUri;
        Apply(run, "app.missing", link, 0);
        var failures = new List<double>();
        // Stops scaled time, so the retries come only if their waits are counted in real time, as
        // in a paused game.
        run.Engine.Time.TimeScale = 0f;
        // Notes the engine time of each matching failure. The sink has to be in place before the
        // first one is reported, as the first gap is expected to be 60 seconds.
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Error && line == "GPromo - Download Texture app.missing Fail: Link " + link)
            {
                failures.Add(run.Engine.Time.RealtimeSinceStartup);
            }
        };

        // One real second per frame; frames wait while a request is out, as a phone's would pass.
        while (failures.Count < 8)
        {
            WaitForDownload(run, step: 1f);
            Assert.True(run.Engine.Time.RealtimeSinceStartup < 10_000, "no end to the retries");
        }

        var gaps = failures.Zip(failures.Skip(1), (a, b) => b - a).ToList();
        // The wait doubles from 60 to 960; the next doubling would be 1920 and is held at 1800.
        double[] waits = [60, 120, 240, 480, 960, 1800, 1800];
        for (var i = 0; i < waits.Length; i++)
        {
            // Time moves in steps of a whole second, so a retry can start and be reported a frame
            // or so late; the two seconds allow for that, but no retry may come early.
            Assert.InRange(gaps[i], waits[i], waits[i] + 2);
        }

        Assert.Null(GPromo.Instance.Promo);

        // The file turns up: the next attempt succeeds and the retries end.
        WriteLogo(run, "missing.png");
        var attempts = failures.Count;
        // The limit of 1900 one-second frames has to exceed the longest wait of 1800, since the
        // next attempt may be that far off.
        WaitForDownload(run, step: 1f, until: () => GPromo.Instance.Promo != null, limit: 1900);
        Assert.Equal(attempts, failures.Count);
        Assert.Equal("app.missing", GPromo.Instance.Promo!.Id);
    }

    [Fact]
    public void No_network_counts_as_a_failure_and_damaged_or_refused_pictures_mean_no_promotion()
    {
        using var run = Boot();
        GUtility.NetworkReachable = static () => false;
        var logo = new Uri(WriteLogo(run, "logo.png")).AbsoluteUri;
        var applies = Apply(run, "app.offline", logo, 0);
        // Checked without waiting for a download: the failure is already logged when Apply
        // returns, because no request goes out when the network is unreachable.
        Assert.Equal(["GPromo - Download Texture app.offline Fail: Link " + logo], PromoLines(run));
        GUtility.NetworkReachable = static () => true;

        var damaged = Path.Combine(run.DataPath, "damaged.png");
        // Forty bytes keep the signature and the header chunk, 33 bytes together, and break off
        // inside the next chunk.
        File.WriteAllBytes(damaged, File.ReadAllBytes(new Uri(logo).LocalPath)[..40]);
        // A truncated file, a plain http link, a scheme other than web or file, and a relative
        // link. One short frame is stepped after each, far below the first 60 second retry, so
        // exactly one failure line is expected.
        foreach (var bad in new[] { new Uri(damaged).AbsoluteUri, "http://127.0.0.1:9/logo.png", "ftp://example.com/logo.png", "logo.png" })
        {
            run.Lines.Clear();
            applies = Apply(run, "app.bad", bad, applies);
            WaitForDownload(run);
            Assert.Null(GPromo.Instance.Promo);
            Assert.Equal(["GPromo - Download Texture app.bad Fail: Link " + bad], PromoLines(run));
        }
    }

    [Fact]
    public void An_apply_during_a_download_drops_it_and_starts_over_with_the_new_link()
    {
        // A server that takes the connection and never answers keeps the request out.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Port 0 lets the system choose a free port, and the number is known only after Start.
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        using var run = Boot();
        var hanging = $"https://127.0.0.1:{port}/logo.png";
        var applies = Apply(run, "app.slow", hanging, 0);
        // Blocks until the client has connected, so the request is truly out before the second
        // apply arrives.
        using var accepted = silent.AcceptTcpClient();
        Assert.True(GPromo.Instance.IsDownloading);

        var logo = new Uri(WriteLogo(run, "logo.png")).AbsoluteUri;
        Apply(run, "app.fast", logo, applies);
        WaitForDownload(run);
        Assert.Equal("app.fast", GPromo.Instance.Promo?.Id);

        // The dropped request was released: the server sees its connection close, and it is never reported.
        accepted.ReceiveTimeout = 5000;
        var buffer = new byte[4096];
        var stream = accepted.GetStream();
        // Drains whatever the client sent until Read returns 0, which means the other side closed.
        // If the request were kept alive, the receive timeout would throw after five seconds.
        while (stream.Read(buffer) > 0)
        {
        }

        // Gives a late answer from the dropped request time to show up; the list below must hold
        // the new logo's line alone.
        run.Frames(10);
        Assert.Equal(["GPromo - Download Texture app.fast Success"], PromoLines(run));
    }

    private static GameRun Boot() => new(new GameOptions { Headless = true, Diagnostic = true });

    private static List<string> PromoLines(GameRun run)
    {
        // Copies the matching lines under the lock, so the caller compares a list that no longer
        // changes while lines are being added.
        lock (run.Lines)
        {
            return run.Lines.Where(l => l.Text.StartsWith("GPromo", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        }
    }

    private static string WriteLogo(GameRun run, string name)
    {
        var path = Path.Combine(run.DataPath, name);
        File.WriteAllBytes(path, PngEncoder.Encode(Logo, 2, 2, 4));
        return path;
    }

    /// <summary>Puts the promotion into the remote values, fetches and waits for the apply; returns the applies seen.</summary>
    private static int Apply(GameRun run, string id, string link, int appliesBefore)
    {
        var json = JsonSerializer.Serialize(new Dictionary<string, object> { ["Promotion"] = new { Id = id, LogoLink = link } });
        File.WriteAllText(Path.Combine(run.DataPath, "remote-config.json"), json);
        // The fetch has to wait until the service is initialized, and the counter is attached
        // before it so that the update cannot be missed.
        run.StepUntil(() => GFirebaseRemoteConfig.Instance.IsInitialized);
        var counter = Counter.For(run);
        Assert.NotNull(GFirebaseRemoteConfig.Instance.FetchDataAsync());
        // Waits for one update more than the caller has seen. After a first apply returns 1,
        // passing that 1 makes the next call wait for 2; passing 0 again would be met at once by
        // the old update.
        run.StepUntil(() => counter.Calls > appliesBefore);
        Assert.Equal(link, GRemoteConfigVariable.Promotion.Value.LogoLink);
        return counter.Calls;
    }

    /// <summary>
    /// Steps frames of <paramref name="step"/> seconds, <paramref name="limit"/> of them, or
    /// until <paramref name="until"/> holds (failing after <paramref name="limit"/>); while a
    /// request is out, waits for it without stepping.
    /// </summary>
    private static void WaitForDownload(GameRun run, float step = GameRun.Step, Func<bool>? until = null, int limit = 1)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        do
        {
            // Engine time stands still here, so a slow request does not lengthen the measured gaps
            // between retries. The ten seconds cover the whole call, not a single request.
            while (GPromo.Instance.IsDownloading)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the request never answered");
                Thread.Sleep(1);
            }

            run.Engine.RunFrame(step);
            frames++;
            Assert.True(until == null || frames < limit, $"still waiting after {frames} frames");
        }
        while ((until != null && !until()) || (until == null && frames < limit) || GPromo.Instance.IsDownloading);

        if (until != null)
        {
            Assert.True(until(), $"not done after {frames} frames");
        }
    }

    /// <summary>Counts remote-configuration applies; one per run, told after the promotion service.</summary>
    private sealed class Counter : IRemoteConfigListener
    {
        private static Counter? _current;
        private static GameRun? _run;

        public int Calls { get; private set; }

        public static Counter For(GameRun run)
        {
            // Registers one listener per run and returns it on later calls; a second listener
            // would start from zero and no longer match the counts the tests carry along. A new
            // run gets its own, as it has a configuration instance to attach to.
            if (_run != run || _current == null)
            {
                _run = run;
                _current = new Counter();
                GRemoteConfigVariable.Instance.Add(_current);
            }

            return _current;
        }

        public void OnRemoteConfigUpdated() => Calls++;
    }
}
