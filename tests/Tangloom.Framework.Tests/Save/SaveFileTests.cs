/*
 * Tests the save store on its own, without booting a game: SaveFile, which keeps typed entries by
 * key in one JSON file, and ES3SaveHandler, which adds a changed flag and commits on top of it.
 * The usual path is to Save into one instance, Write, then Reopen, so that values come from the
 * disk and not from memory. Other tests write damaged files by hand before opening them, or set
 * AfterTempWritten to break a commit before the rename. Log's counters and sink are static and
 * shared, so error counts are compared with their value before the step.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Platform.Save;

namespace Tangloom.Tests.Save;

// Not booting an engine, but sharing the log's statics with tests that do.
[Collection("Engine")]
public sealed class SaveFileTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public enum QuestState
    {
        Locked,
        Open,
        Claimed,
    }

    public void Dispose() => _folder.Dispose();

    // The test's own records have no generated contracts: reflection reads them.
    private SaveFileSettings Settings(string name = "SyncData.es3") => new(name) { Folder = _folder.Path, JsonTypes = new DefaultJsonTypeInfoResolver() };

    private SaveFile Reopen() => new(Settings());

    /// <summary>
    /// These values catch lossy formats: 1234567 and 9999999 ticks are fractions of a second finer
    /// than a millisecond, 02:30 on 29 March is skipped in zones that then move to summer time at
    /// 02:00, and MinValue and MaxValue leave no room for a zone shift.
    /// </summary>
    public static TheoryData<DateTime> Dates => new()
    {
        new DateTime(2026, 12, 23, 7, 24, 51, DateTimeKind.Utc).AddTicks(1234567),
        new DateTime(2026, 3, 29, 2, 30, 0, DateTimeKind.Local).AddTicks(9999999),
        new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Unspecified).AddTicks(1),
        DateTime.MinValue,
        DateTime.MaxValue,
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void Date_times_keep_their_kind_and_every_tick(DateTime value)
    {
        var file = new SaveFile(Settings());
        file.Save("UserData.DailyReward.Date", value);
        file.Write();

        // The default is the current time, so a missing key would not pass by chance.
        var back = Reopen().Load("UserData.DailyReward.Date", DateTime.Now);
        // DateTime equality ignores Kind, so ticks and kind are compared one by one.
        Assert.Equal(value.Ticks, back.Ticks);
        Assert.Equal(value.Kind, back.Kind);
    }

    public sealed record Subscription(string ProductId, DateTime Expiry, int Renewals, List<string> Receipts);

    [Fact]
    public void Values_of_every_stored_type_come_back_from_the_file_as_typed_entries()
    {
        var subscriptions = new List<Subscription>
        {
            new("1weekvip", new DateTime(2027, 1, 5, 8, 0, 0, DateTimeKind.Utc), 2, ["r1", "r2"]),
        };
        QuestState[] states = [QuestState.Open, QuestState.Claimed, QuestState.Locked];
        var file = new SaveFile(Settings());
        file.Save("Kestrune.Session.Total", 2);
        file.Save("Kestrune.Audio.Mute", true);
        file.Save("UserData.DailyQuest.States", states);
        file.Save("Kestrune.IAP.SubscriptionList", subscriptions);

        // The store took a copy: later changes to the caller's list are not saved.
        subscriptions.Add(subscriptions[0]);
        file.Write();

        // Reads the raw file to pin its format, an object with type and value for each key; a
        // change there could make existing saves unreadable.
        using (var json = JsonDocument.Parse(File.ReadAllText(file.FilePath)))
        {
            var total = json.RootElement.GetProperty("Kestrune.Session.Total");
            Assert.Equal("int", total.GetProperty("type").GetString());
            Assert.Equal(2, total.GetProperty("value").GetInt32());
            Assert.Equal("bool", json.RootElement.GetProperty("Kestrune.Audio.Mute").GetProperty("type").GetString());
        }

        var back = Reopen();
        Assert.Equal(2, back.Load("Kestrune.Session.Total", 0));
        Assert.True(back.Load("Kestrune.Audio.Mute", false));
        Assert.Equal(states, back.Load<QuestState[]>("UserData.DailyQuest.States", []));
        var list = back.Load("Kestrune.IAP.SubscriptionList", new List<Subscription>());
        var only = Assert.Single(list);
        Assert.Equal(("1weekvip", 2, DateTimeKind.Utc), (only.ProductId, only.Renewals, only.Expiry.Kind));
        Assert.Equal(["r1", "r2"], only.Receipts);
        Assert.Equal(5, back.Load("UserData.Missing", 5));
    }

    [Fact]
    public void A_structured_type_without_a_contract_throws_instead_of_becoming_its_default()
    {
        var file = new SaveFile(Settings());
        file.Save("UserData.DailyQuest.States", new[] { QuestState.Open });
        file.Save("Kestrune.Session.Total", 2);
        file.Write();

        // The game's contexts know only the game's types: a forgotten one must fail loudly, not
        // load as the default that the next save would then write over the player's value.
        var bare = new SaveFile(Settings() with { JsonTypes = new UnknowingResolver() });
        Assert.Throws<NotSupportedException>(() => bare.Load<QuestState[]>("UserData.DailyQuest.States", []));
        Assert.Throws<NotSupportedException>(() => bare.Save("UserData.DailyQuest.States", new[] { QuestState.Claimed }));
        // Plain values such as an int need no contract, and a missing contract is not treated as
        // damage, so no copy is set aside.
        Assert.Equal(2, bare.Load("Kestrune.Session.Total", 0));
        Assert.Null(bare.SetAsidePath);
    }

    // A resolver that knows no type at all.
    private sealed class UnknowingResolver : IJsonTypeInfoResolver
    {
        /// <summary>
        /// Null is how a resolver says that it does not know a type.
        /// </summary>
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) => null;
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_reports_it()
    {
        var file = new SaveFile(Settings());
        file.Save("Kestrune.Session.Total", 2);
        var errors = Log.ErrorCount;
        // The stored 2 is not turned into true: a type mismatch gives the default passed in, here
        // false, and adds one error.
        Assert.False(file.Load("Kestrune.Session.Total", false));
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Contains("Kestrune.Session.Total", Log.LastError);
    }

    [Fact]
    public void A_commit_cut_short_before_the_rename_leaves_the_old_file_whole()
    {
        var file = new SaveFile(Settings());
        file.Save("Kestrune.Session.Total", 1);
        file.Write();

        file.Save("Kestrune.Session.Total", 2);
        file.Save("Kestrune.Currency.Coin", 40);
        // The hook runs when the temporary file is written but has not yet replaced the store, so
        // throwing there stands for a process cut off between the two steps.
        file.AfterTempWritten = _ => throw new InvalidOperationException("power cut");
        Assert.Throws<InvalidOperationException>(file.Write);

        var after = Reopen();
        Assert.Null(after.SetAsidePath);
        Assert.Equal(1, after.Load("Kestrune.Session.Total", 0));
        Assert.False(after.KeyExists("Kestrune.Currency.Coin"));

        // A leftover temporary file from the cut does not get in the way of the next commit.
        file.AfterTempWritten = null;
        // The instance still holds 2 from before the cut, so writing it again is enough.
        file.Write();
        Assert.Equal(2, Reopen().Load("Kestrune.Session.Total", 0));
    }

    [Fact]
    public void A_failed_commit_keeps_the_store_changed_so_the_next_save_writes_it()
    {
        var store = new ES3SaveHandler(Settings());
        store.Save("Kestrune.Currency.Coin", 40);
        // CommitSave does not let this IOException out: it logs one error, leaves DataChanged set
        // and leaves no temporary file behind.
        store.File.AfterTempWritten = _ => throw new IOException("disk full");
        var errors = Log.ErrorCount;
        store.CommitSave();
        Assert.True(store.DataChanged);
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.False(File.Exists(store.File.FilePath));
        Assert.False(File.Exists(store.File.FilePath + AtomicFile.TempSuffix));

        store.File.AfterTempWritten = null;
        // Nothing is saved anew in between; the value kept from the failed try has to reach the
        // disk.
        store.CommitSave();
        Assert.False(store.DataChanged);
        Assert.Equal(40, Reopen().Load("Kestrune.Currency.Coin", 0));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first()
    {
        // A clock that stands still gives both copies the stamp 20261223T070509Z; the second finds
        // that name taken and gets -2 at its end.
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 23, 7, 5, 9, TimeSpan.Zero));
        var settings = Settings() with { Clock = clock };
        File.WriteAllText(settings.FullPath, "first {");
        var first = new SaveFile(settings);
        File.WriteAllText(settings.FullPath, "second {");
        var second = new SaveFile(settings);

        Assert.Equal(settings.FullPath + ".unreadable-20261223T070509Z", first.SetAsidePath);
        Assert.Equal(settings.FullPath + ".unreadable-20261223T070509Z-2", second.SetAsidePath);
        Assert.Equal("first {", File.ReadAllText(first.SetAsidePath!));
        Assert.Equal("second {", File.ReadAllText(second.SetAsidePath!));
        Assert.Equal(0, second.Count);
    }

    // Each holds the good key "Kestrune.Session.Total" = 3 beside one damaged key.
    public static TheoryData<string, byte[]> DamagedKeys()
    {
        // Left open at the end: each case adds one more entry and the closing brace.
        const string good = "{\"Kestrune.Session.Total\": {\"type\": \"int\", \"value\": 3}, ";
        // Joins raw bytes between encoded text, because bytes that are not valid UTF-8 cannot be
        // written in a C# string and come out of the encoder unchanged.
        static byte[] With(string head, byte[] middle, string tail) => [.. Encoding.UTF8.GetBytes(head), .. middle, .. Encoding.UTF8.GetBytes(tail)];
        // The first column is the name the report must contain. A key whose own name cannot be
        // read goes by its position, as key #2. 2147483648 is one more than an int holds. In the
        // last case the good key comes twice, and the first value, 3, wins over the later 9.
        return new TheoryData<string, byte[]>
        {
            { "key #2", With(good + "\"Bad", [0xC3, 0x28], "\": {\"type\": \"int\", \"value\": 1}}") },
            { "Kestrune.Name", With(good + "\"Kestrune.Name\": {\"type\": \"string\", \"value\": \"a", [0xFF], "\"}}") },
            { "key #2", Encoding.UTF8.GetBytes(good + "\"\\ud800\": {\"type\": \"int\", \"value\": 1}}") },
            { "Kestrune.Name", Encoding.UTF8.GetBytes(good + "\"Kestrune.Name\": {\"type\": \"string\", \"value\": \"\\udc00x\"}}") },
            { "Kestrune.Currency.Star", Encoding.UTF8.GetBytes(good + "\"Kestrune.Currency.Star\": {\"type\": \"int\", \"value\": \"many\"}}") },
            { "Kestrune.Currency.Star", Encoding.UTF8.GetBytes(good + "\"Kestrune.Currency.Star\": {\"type\": \"int\", \"value\": 2147483648}}") },
            { "Kestrune.Audio.Mute", Encoding.UTF8.GetBytes(good + "\"Kestrune.Audio.Mute\": {\"value\": true}}") },
            { "Kestrune.IAP.SubscriptionList", With(good + "\"Kestrune.IAP.SubscriptionList\": {\"type\": \"json\", \"value\": [{\"Id\": \"", [0xC3, 0x28], "\"}]}}") },
            { "Kestrune.IAP.SubscriptionList", Encoding.UTF8.GetBytes(good + "\"Kestrune.IAP.SubscriptionList\": {\"type\": \"json\", \"value\": [{\"\\ud800\": 1}]}}") },
            { "Kestrune.Session.Total", Encoding.UTF8.GetBytes(good + "\"Kestrune.Session.Total\": {\"type\": \"int\", \"value\": 9}}") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void A_damaged_key_is_dropped_the_readable_ones_kept_and_the_file_copied_aside(string dropped, byte[] contents)
    {
        var settings = Settings();
        File.WriteAllBytes(settings.FullPath, contents);
        var lines = new List<string>();
        Log.Sink = (_, line) => lines.Add(line);

        var file = new SaveFile(settings);
        // Puts the normal sink back before the checks; the lines collected so far stay in the
        // list.
        Log.Reset();

        Assert.Equal(3, file.Load("Kestrune.Session.Total", 0));
        Assert.Equal(1, file.Count);
        // The copy keeps the damaged bytes unchanged, so what was dropped from the store can still
        // be looked up there.
        Assert.Equal(contents, File.ReadAllBytes(file.SetAsidePath!));
        Assert.Contains(lines, l => l.Contains(dropped, StringComparison.Ordinal) && l.Contains(file.SetAsidePath!, StringComparison.Ordinal));

        // The store file itself now holds only what could be read, so the next start is clean.
        var again = Reopen();
        Assert.Null(again.SetAsidePath);
        Assert.Equal(3, again.Load("Kestrune.Session.Total", 0));
        Assert.Equal(1, again.Count);
    }

    [Fact]
    public void A_value_the_game_cannot_use_is_copied_aside_before_its_default_replaces_it()
    {
        var settings = Settings();
        const string text = "{\"Kestrune.IAP.SubscriptionList\": {\"type\": \"json\", \"value\": {\"not\": \"a list\"}}}";
        File.WriteAllText(settings.FullPath, text);
        var file = new SaveFile(settings);
        // The file opens without complaint because its JSON is sound; that the value is an object
        // and not a list shows only when Load asks for a list.
        Assert.Null(file.SetAsidePath);

        Assert.Empty(file.Load("Kestrune.IAP.SubscriptionList", new List<Subscription>()));
        Assert.Equal(text, File.ReadAllText(file.SetAsidePath!));
        // A second read gives the default again but makes no second copy.
        Assert.Empty(file.Load("Kestrune.IAP.SubscriptionList", new List<Subscription>()));
        Assert.Single(Directory.GetFiles(_folder.Path, "SyncData.es3.unreadable-*"));
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
