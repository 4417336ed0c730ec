/*
 * Drives a game run through a remote config fetch and checks what reaches the typed config items,
 * the log, the tracked events and the data folder. A test that follows a fetch to its result puts
 * a remote-config.json in the data folder or names a file in the options, adds a Listener, and
 * calls FetchAndApply, which waits for the cloud, starts the fetch and steps frames until the
 * listener has been told. The services are reached through static Instance properties, so a test
 * creates its GameRun before it touches them.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Game;

namespace Tangloom.Tests.Services;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because the
/// services and the GameDefine items are static and shared by the whole process.
/// </summary>
[Collection("Engine")]
public sealed class RemoteConfigTests
{
    /// <summary>
    /// Spelled out by hand, so the bootstrap test fails if the key under which the item hands over
    /// its default changes.
    /// </summary>
    private const string Interval = "INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_good_file_is_fetched_off_the_main_thread_activated_and_applied_once(bool fromFlag)
    {
        // The interval of 30 differs from the default of 240, so reading 30 later proves that this
        // text was applied.
        const string json = """{"INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME": 30, "Promotion": {"Id": "com.example.other", "LogoLink": "file:///logo.png"}}""";
        // Placed outside the data folder, so only RemoteConfigPath can lead the game to it; the
        // Guid keeps simultaneous test processes apart.
        var outside = Path.Combine(Path.GetTempPath(), $"tangloom-rc-{Guid.NewGuid():N}.json");
        File.WriteAllText(outside, json);
        try
        {
            // In the flag case the data folder holds an empty object. If the game read that file
            // instead of the named one, the interval would stay at 240 and the test would fail.
            using var run = new GameRun(
                new GameOptions { Headless = true, RemoteConfigPath = fromFlag ? outside : null },
                prepare: folder => File.WriteAllText(Path.Combine(folder, "remote-config.json"), fromFlag ? "{}" : json));
            var listener = new Listener();
            GRemoteConfigVariable.Instance.Add(listener);

            // Before the cloud is up a fetch is refused.
            Assert.Null(GFirebaseRemoteConfig.Instance.FetchDataAsync());
            // A refused fetch must leave no loading state behind, because FetchAndApply waits for
            // IsLoading to be false.
            Assert.False(GFirebaseRemoteConfig.Instance.IsLoading);

            var applied = FetchAndApply(run, listener);

            Assert.Equal(30, (int)GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME);
            Assert.Equal("com.example.other", GRemoteConfigVariable.Promotion.Value.Id);
            Assert.Equal("file:///logo.png", GRemoteConfigVariable.Promotion.Value.LogoLink);
            // Read just before the fetch began, so 240 shows that the default was in force until
            // then.
            Assert.Equal(240, applied.IntervalBeforeApply);
            Assert.Equal(1, listener.Calls);
            Assert.Empty(run.LogLines(LogLevel.Warning));
            Assert.DoesNotContain("REMOTE_CONFIG_FAIL", run.EventNames());
        }
        finally
        {
            // The file lies outside the run's own data folder, so disposing the run does not
            // remove it.
            File.Delete(outside);
        }
    }

    /// <summary>
    /// Two kinds of failure are told apart. Text that is no JSON, or whose root is not an object,
    /// fails the whole fetch and is tracked; a value of the wrong type only warns and costs that
    /// item its new value. A missing file is neither: no warning and no event.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("{\"INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME\": ", "cannot be read", true)]
    [InlineData("[30]", "must hold a JSON object", true)]
    [InlineData("{\"INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME\": \"thirty\", \"Promotion\": {\"Id\": \"a\", \"LogoLink\": \"b\"}}", "\"INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME\" should be a whole number, not \"thirty\"", false)]
    [InlineData("{\"INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME\": 30.5}", "should be a whole number, not 30.5", false)]
    public void Bad_or_missing_input_leaves_the_defaults_and_says_what_was_wrong(string? file, string? warning, bool fetchFails)
    {
        using var run = new GameRun(prepare: folder =>
        {
            // With null no file is written at all, which is a different case from an empty or
            // broken file.
            if (file != null)
            {
                File.WriteAllText(Path.Combine(folder, "remote-config.json"), file);
            }
        });
        var listener = new Listener();
        GRemoteConfigVariable.Instance.Add(listener);

        FetchAndApply(run, listener);

        Assert.Equal(240, (int)GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME);
        // The listener is told once even when the fetch fails, so code that waits for the apply,
        // as FetchAndApply does, still gets to go on.
        Assert.Equal(1, listener.Calls);
        var warnings = run.LogLines(LogLevel.Warning);
        if (warning == null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            // One and the same log line must hold both the reason and the file name, so two
            // unrelated warnings cannot satisfy the check.
            Assert.Contains(warnings, w => w.Contains(warning, StringComparison.Ordinal) && w.Contains("remote-config.json", StringComparison.Ordinal));
        }

        var failures = run.Events().Where(e => e.GetProperty("event").GetString() == "REMOTE_CONFIG_FAIL").ToList();
        Assert.Equal(fetchFails ? 1 : 0, failures.Count);
        if (fetchFails)
        {
            Assert.Equal("Error", failures[0].GetProperty("params").GetProperty("reason").GetString());
        }

        // Applies only to the row whose interval is "thirty" and whose promotion is well formed.
        if (file?.Contains("\"Id\": \"a\"", StringComparison.Ordinal) == true)
        {
            // One bad value spoils only its own item.
            Assert.Equal("a", GRemoteConfigVariable.Promotion.Value.Id);
        }
    }

    /// <summary>
    /// The last column follows the kind of damage: contents that cannot be used as a whole are
    /// moved out of the way, while a file with a single bad value is left in place.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A }, "cannot be read", true)]
    [InlineData(new byte[] { 0x5B, 0x31, 0x5D }, "must hold a JSON object", true)]
    [InlineData(new byte[] { 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x20, 0x31, 0x7D }, "value #1 is not valid text", false)]
    public void The_data_folders_unreadable_file_is_set_aside_and_the_defaults_kept(byte[] contents, string warning, bool setAside)
    {
        // Written as raw bytes, because WriteAllText encodes its string as valid UTF-8 and could
        // not produce invalid text.
        using var run = new GameRun(prepare: folder => File.WriteAllBytes(Path.Combine(folder, "remote-config.json"), contents));
        var listener = new Listener();
        GRemoteConfigVariable.Instance.Add(listener);

        FetchAndApply(run, listener);

        Assert.Equal(240, (int)GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME);
        Assert.Contains(run.LogLines(LogLevel.Warning), w => w.Contains(warning, StringComparison.Ordinal));
        // The wildcard stands for the rest of the new name, which the test does not fix.
        var aside = Directory.GetFiles(run.DataPath, "remote-config.json.unreadable-*");
        if (setAside)
        {
            // Assert.Single returns the only match, so this checks both that there is exactly one
            // copy and that its bytes are unchanged.
            Assert.Equal(contents, File.ReadAllBytes(Assert.Single(aside)));
            Assert.False(File.Exists(Path.Combine(run.DataPath, "remote-config.json")));
        }
        else
        {
            // A file that reads, with one value left out, stays where it is, as a mistyped value does.
            Assert.Empty(aside);
            Assert.Equal(contents, File.ReadAllBytes(Path.Combine(run.DataPath, "remote-config.json")));
        }
    }

    [Fact]
    public void An_endless_file_named_on_the_command_line_fails_the_fetch_without_reading_it_all()
    {
        // Systems without this device, such as Windows, have nothing to run the test on.
        if (!File.Exists("/dev/zero"))
        {
            return;
        }

        // Reading this device never reaches an end, so a loader that read to the end of the file
        // would not return. The test finishes because the path is turned down for not being a
        // regular file.
        using var run = new GameRun(new GameOptions { Headless = true, RemoteConfigPath = "/dev/zero" });
        var listener = new Listener();
        GRemoteConfigVariable.Instance.Add(listener);

        FetchAndApply(run, listener);

        Assert.Equal(240, (int)GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME);
        Assert.Contains(run.LogLines(LogLevel.Warning), w => w.Contains("/dev/zero cannot be read", StringComparison.Ordinal) && w.Contains("not a regular file", StringComparison.Ordinal));
        Assert.Contains("REMOTE_CONFIG_FAIL", run.EventNames());
    }

    [Fact]
    public void A_promotion_that_is_not_a_link_keeps_its_default_and_the_apply_goes_on()
    {
        try
        {
            // Promotion comes first both in this text and in the registry, so an interval of 45
            // shows that its failure did not stop the items after it.
            using var run = new GameRun(prepare: folder => File.WriteAllText(
                Path.Combine(folder, "remote-config.json"),
                """{"Promotion": "not a link", "INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME": 45}"""));
            GCheat.Enabled = true;
            var listener = new Listener();
            GRemoteConfigVariable.Instance.Add(listener);

            FetchAndApply(run, listener);

            Assert.Equal(string.Empty, GRemoteConfigVariable.Promotion.Value.Id);
            Assert.Equal(45, (int)GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME);
            Assert.Equal(1, listener.Calls);
            Assert.Contains(run.LogLines(LogLevel.Error), l => l.StartsWith("GRemoteConfigVariable - Promotion keeps its default", StringComparison.Ordinal));
        }
        finally
        {
            // The switch is static and outlives the run; left on, it would add diagnostic lines to
            // the logs of later tests.
            GCheat.Enabled = false;
        }
    }

    [Fact]
    public void The_bootstrap_registers_the_game_items_after_the_promotion_and_hands_their_defaults_over_in_order()
    {
        using var run = new GameRun();
        var registry = GRemoteConfigVariable.Instance;
        Assert.Equal([GRemoteConfigVariable.Promotion, GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME], registry.DataList);

        // Defaults is nullable, so it is read only once the service reports that it is
        // initialized.
        run.StepUntil(() => GFirebaseRemoteConfig.Instance.IsInitialized);
        var defaults = GFirebaseRemoteConfig.Instance.Defaults!;
        Assert.Equal(["Promotion", Interval], defaults.Keys);
        Assert.Equal("{\"Id\":\"\",\"LogoLink\":\"\"}", defaults["Promotion"]);
        // The interval goes over as a boxed int, whereas the promotion goes over as JSON text.
        Assert.IsType<int>(defaults[Interval]);
        Assert.Equal(240, defaults[Interval]);
    }

    [Fact]
    public void Only_non_null_remote_items_among_the_public_static_fields_are_found_in_declaration_order()
    {
        Assert.Equal([Holder.Second, Holder.First], GRemoteConfigVariable.StaticItemsOf(typeof(Holder)));
    }

    [Fact]
    public void A_second_fetch_while_one_is_in_flight_is_refused_and_one_apply_follows()
    {
        using var run = new GameRun();
        var listener = new Listener();
        GRemoteConfigVariable.Instance.Add(listener);
        run.StepUntil(() => GFirebaseRemoteConfig.Instance.IsInitialized);

        // No frame is stepped between the two calls, so the first fetch is still in flight when
        // the second is asked for.
        var first = GFirebaseRemoteConfig.Instance.FetchDataAsync();
        var second = GFirebaseRemoteConfig.Instance.FetchDataAsync();

        Assert.NotNull(first);
        Assert.Null(second);
        run.StepUntil(() => listener.Calls > 0);
        // Ten more frames give an unwanted second apply time to show up before the count is
        // checked.
        run.Frames(10);
        Assert.Equal(1, listener.Calls);
    }

    /// <summary>Fetches as the splash screen does: once the cloud is up, then waits while loading and for the apply.</summary>
    private static (int IntervalBeforeApply, int Frames) FetchAndApply(GameRun run, Listener listener)
    {
        run.StepUntil(() => GFirebaseRemoteConfig.Instance.IsInitialized);
        var before = (int)GameDefine.INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME;
        Assert.NotNull(GFirebaseRemoteConfig.Instance.FetchDataAsync());
        // Both conditions are needed: the end of loading alone does not show that the items were
        // updated and the listener told.
        var frames = run.StepUntil(() => !GFirebaseRemoteConfig.Instance.IsLoading && listener.Calls > 0);
        // Wherever the file was read, the listener has to be called on the main thread.
        Assert.Equal(run.MainThread, listener.Thread);
        // The extra frames let a repeated apply reach the listener, so the callers' check for
        // exactly one call means something.
        run.Frames(5);
        return (before, frames);
    }

    private sealed class Listener : IRemoteConfigListener
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Holds the thread of the latest call and stays 0 until the first one.
        /// </summary>
        public int Thread { get; private set; }

        public void OnRemoteConfigUpdated()
        {
            Calls++;
            Thread = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>
    /// Candidates for StaticItemsOf, one for each rule: NotAnItem has the wrong type, Missing is
    /// null and Hidden is private, so all three are skipped. Second is declared before First, so
    /// sorting by name or key would give a different order from the declared one.
    /// </summary>
    private static class Holder
    {
        public static readonly GStringRemoteData Second = new("second", "b");
        public static readonly string NotAnItem = "text";
        public static readonly GBoolRemoteData? Missing = null;
        public static readonly GIntRemoteData First = new("first", 1);
        private static readonly GIntRemoteData Hidden = new("hidden", 2);

        /// <summary>
        /// Reads the private field; as a property it is no candidate itself in a search through
        /// fields.
        /// </summary>
        public static int HiddenValue => Hidden;
    }
}
