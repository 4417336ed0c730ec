/*
 * Feeds damaged, oversized, endless and missing files to the readers of the data folder and checks
 * what each returns and what stays on disk. The main theory writes the bytes from Damaged to the
 * file chosen by FileName, and ReadDefaults then opens it with the matching reader. The remaining
 * tests call OutsideFile.Read directly, or go through the leaderboard and the desktop store. Each
 * test works in its own temporary folder. Log.Sink is static, so the class resets it at the start
 * and shares the "Engine" collection, whose tests xUnit does not run in parallel.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tangloom.Engine.Core;
using Tangloom.Platform.Device;
using Tangloom.Platform.Leaderboard;
using Tangloom.Platform.Prefs;
using Tangloom.Platform.Save;
using Tangloom.Platform.Store;
using Tangloom.Tests.Core;

namespace Tangloom.Tests.Save;

/// <summary>
/// Every small file of the data folder is outside input: a damaged one is set aside under a
/// new name (never replacing an earlier copy), reported, and its reader starts from defaults.
/// </summary>
[Collection("Engine")]
public sealed class DamagedFileTests : IDisposable
{
    /// <summary>
    /// In UTF-8, 0xC3 must be followed by a continuation byte, and 0x28 is not one, so strict
    /// decoding fails before any JSON is parsed.
    /// </summary>
    private static readonly byte[] InvalidUtf8 = [0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x20, 0x31, 0x7D];

    private readonly TempDataFolder _folder = new();

    public DamagedFileTests() => Log.Reset();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Damaged picks up a new member by itself, but FileName and ReadDefaults send any value they
    /// don't list to the receipts branch, so both switches must be extended with it.
    /// </summary>
    public enum Reader
    {
        Prefs,
        Leaderboard,
        DeviceId,
        Receipts,
    }

    /// <summary>
    /// Yields 18 rows: two kinds of damage for each of the four readers, plus ten that are tied to
    /// what one reader expects.
    /// </summary>
    public static TheoryData<Reader, byte[]> Damaged()
    {
        var data = new TheoryData<Reader, byte[]>();
        foreach (var reader in Enum.GetValues<Reader>())
        {
            data.Add(reader, InvalidUtf8);
            // Valid UTF-8, but the JSON stops after the colon, as in a file cut short.
            data.Add(reader, Encoding.UTF8.GetBytes("{ \"a\": "));
        }

        data.Add(Reader.Prefs, Encoding.UTF8.GetBytes("{\"Patch1\": \"one\"}"));
        data.Add(Reader.Prefs, Encoding.UTF8.GetBytes("[1, 2]"));
        // The doubled backslash puts a JSON escape in the file, not a raw character. The bytes are
        // plain ASCII, yet the escape names half of a surrogate pair, so the key is not a valid
        // string.
        data.Add(Reader.Prefs, Encoding.UTF8.GetBytes("{\"\\ud800\": 1}"));
        data.Add(Reader.Leaderboard, Encoding.UTF8.GetBytes("{\"best\": 1.5}"));
        data.Add(Reader.Leaderboard, Encoding.UTF8.GetBytes("{\"best\": null}"));
        data.Add(Reader.DeviceId, Encoding.UTF8.GetBytes("../../etc/passwd"));
        data.Add(Reader.DeviceId, new byte[5000]);
        data.Add(Reader.Receipts, Encoding.UTF8.GetBytes("[null]"));
        data.Add(Reader.Receipts, Encoding.UTF8.GetBytes("{\"TransactionId\": 1}"));
        data.Add(Reader.Receipts, Encoding.UTF8.GetBytes("[{\"TransactionId\": \"t\", \"ProductId\": \"\\udc00\"}]"));
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_under_a_new_name_reported_and_defaults_used(Reader reader, byte[] contents)
    {
        var path = _folder.File(FileName(reader));
        var lines = new List<string>();
        Log.Sink = (_, line) => lines.Add(line);

        // Two damaged files in a row: the second never replaces the first kept copy.
        File.WriteAllBytes(path, contents);
        var first = ReadDefaults(reader);
        // The extra space makes the second file one byte longer than the first, so the checks
        // below can tell the two kept copies apart.
        File.WriteAllBytes(path, [.. contents, (byte)' ']);
        var second = ReadDefaults(reader);

        Assert.True(first, "the first read did not fall back to defaults");
        Assert.True(second, "the second read did not fall back to defaults");
        // Sorting by name has to give the order in which the copies were made, because aside[0] is
        // compared with the first contents and aside[1] with the second. A change to the naming
        // scheme must keep that order.
        var aside = Directory.GetFiles(_folder.Path, FileName(reader) + SaveFile.UnreadableMarker + "*").Order().ToArray();
        Assert.Equal(2, aside.Length);
        Assert.Equal(contents, File.ReadAllBytes(aside[0]));
        Assert.Equal([.. contents, (byte)' '], File.ReadAllBytes(aside[1]));
        // One single log line must name both the damaged file and its kept copy; two separate
        // lines would not pass.
        Assert.Contains(lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains(Path.GetFileName(aside[1]), StringComparison.Ordinal));
    }

    [Fact]
    public void A_leaderboard_read_past_damage_is_not_written_over_by_the_next_best_score()
    {
        var path = _folder.File(LocalLeaderboard.FileName);
        File.WriteAllText(path, "{\"week\": \"lots\"}");
        var board = new LocalLeaderboard(_folder.Path);
        Assert.True(board.Post("week", 10));

        Assert.Equal("{\"week\": \"lots\"}", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, LocalLeaderboard.FileName + ".unreadable-*"))));
        // A new instance has to get the score from disk, which shows that Post wrote it and did
        // not just hold it in memory.
        Assert.Equal(10, new LocalLeaderboard(_folder.Path).Best("week"));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void An_endless_device_is_refused_without_reading_it_all(string device)
    {
        // Where the device does not exist, the test returns early and counts as passed.
        if (!File.Exists(device))
        {
            return;
        }

        // These devices never reach an end of file, so the refusal has to come from the kind of
        // file and not from its length.
        Assert.Null(OutsideFile.Read(device, OutsideFile.LargeMaxBytes, out var problem));
        Assert.Contains("not a regular file", problem);
    }

    [Fact]
    public void A_pipe_or_a_link_to_a_device_is_refused_before_it_is_opened()
    {
        var pipe = _folder.File("pipe");
        var zero = _folder.File("zero");
        if (!PipesAndDevices.Pipe(pipe) || !PipesAndDevices.LinkTo(zero, "/dev/zero"))
        {
            return;
        }

        foreach (var path in new[] { pipe, zero })
        {
            // Starts as an empty array, not null, so that the null check below passes only if Read
            // really ran and returned null.
            byte[]? bytes = [];
            string? problem = null;
            // Opening a pipe for reading normally blocks until something opens it for writing, so
            // the call runs under a helper that reports whether it came back.
            Assert.True(PipesAndDevices.ReturnsWithoutAWriter(pipe, () => bytes = OutsideFile.Read(path, OutsideFile.LargeMaxBytes, out problem)), path + " was opened and waited for a writer");
            Assert.Null(bytes);
            Assert.Contains("not a regular file", problem);
        }
    }

    [Fact]
    public void A_file_past_the_bound_is_refused_and_a_missing_one_is_no_problem()
    {
        var big = _folder.File("big");
        // One byte over the limit is the smallest size that must be refused.
        File.WriteAllBytes(big, new byte[OutsideFile.SmallMaxBytes + 1]);
        Assert.Null(OutsideFile.Read(big, OutsideFile.SmallMaxBytes, out var problem));
        Assert.Contains("more than", problem);

        // Null bytes have two meanings: with a problem text the file was refused, and without one
        // it was simply not there.
        Assert.Null(OutsideFile.Read(_folder.File("none"), OutsideFile.SmallMaxBytes, out problem));
        Assert.Null(problem);
        Assert.Equal([1, 2], OutsideFile.Read(WriteBytes("two", [1, 2]), OutsideFile.SmallMaxBytes, out problem));
        Assert.Null(problem);
    }

    [Fact]
    public void Receipts_keep_their_readable_entries_and_an_unfinished_one_is_still_delivered()
    {
        var path = _folder.File(StoreSettings.ReceiptsFileName);
        // The null entry is damage and the object beside it is readable, so this file must be set
        // aside and still yield one transaction.
        File.WriteAllText(path, "[null, {\"TransactionId\": \"t1\", \"ProductId\": \"Gold 05\", \"Finished\": false}]");
        var store = new DesktopStore(() => _folder.Path, new FakeTimeProvider());

        var only = Assert.Single(store.Transactions);
        Assert.Equal(("t1", "Gold 05", false), (only.TransactionId, only.ProductId, only.Finished));
        Assert.Single(Directory.GetFiles(_folder.Path, StoreSettings.ReceiptsFileName + ".unreadable-*"));
        // A second store on the same folder must find the entry too, so it has to be on disk and
        // not only in the first store's memory.
        Assert.Single(new DesktopStore(() => _folder.Path, new FakeTimeProvider()).Transactions);
    }

    private string WriteBytes(string name, byte[] bytes)
    {
        var path = _folder.File(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static string FileName(Reader reader) => reader switch
    {
        Reader.Prefs => Preferences.FileName,
        Reader.Leaderboard => LocalLeaderboard.FileName,
        Reader.DeviceId => DeviceId.FileName,
        _ => StoreSettings.ReceiptsFileName,
    };

    /// <summary>Reads the file with its reader; true when the reader came back with its defaults.</summary>
    private bool ReadDefaults(Reader reader)
    {
        // Each branch builds its reader anew, so the answer comes from the file and not from an
        // earlier instance. The keys asked for are ones the damaged contents use, such as "Patch1"
        // and "best", so a partly accepted file would show up here.
        switch (reader)
        {
            case Reader.Prefs:
                var prefs = new Preferences(_folder.Path);
                return !prefs.HasKey("Patch1") && !prefs.HasKey("a");
            case Reader.Leaderboard:
                return new LocalLeaderboard(_folder.Path).Best("best") == null;
            case Reader.DeviceId:
                var id = DeviceId.LoadOrCreate(_folder.Path);
                // A device id has no empty default: falling back means making a new id and writing
                // it, so the file must hold exactly the returned text.
                return DeviceId.IsWellFormed(id) && File.ReadAllText(_folder.File(DeviceId.FileName)) == id;
            default:
                return new DesktopStore(() => _folder.Path, new FakeTimeProvider()).Transactions.Count == 0;
        }
    }
}
