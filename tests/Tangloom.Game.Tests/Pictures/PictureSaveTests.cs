/*
 * Writes a save file and a copies folder by hand, starts the game on them and checks what it kept,
 * dropped, set aside or deleted. Entry and WriteList build the JSON, WriteCopies the matching
 * image files; both have to run before PictureRun, whose constructor boots the game on that
 * folder. The expectations then come from the library's list, the files on disk and, in one test,
 * the log.
 */
using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Game.Pictures;

namespace Tangloom.Tests.Pictures;

/// <summary>What the game keeps of own pictures across starts, read back from a damaged save and a copies folder that a killed import left.</summary>
[Collection("Engine")]
public sealed class PictureSaveTests : IDisposable
{
    /// <summary>
    /// The ids are lowercase hex digits of one length. The clean-up test relies on that form: names
    /// with an uppercase or a shorter stem must be left alone.
    /// </summary>
    private const string Kept = "aaaaaaaaaaaaaaaaaaaaaaa1";
    private const string Damaged = "aaaaaaaaaaaaaaaaaaaaaaa2";
    private const string Other = "aaaaaaaaaaaaaaaaaaaaaaa3";
    private const string Orphan = "bbbbbbbbbbbbbbbbbbbbbbb1";

    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-picture-save-").FullName;

    private string Copies => Path.Combine(m_Data, OwnPictureLibrary.CopyFolder);

    [Fact]
    public void One_bad_field_drops_only_its_entry_and_the_others_outlive_the_next_change()
    {
        // The damaged entry has a JSON string where the others have the number 12, so only that
        // one field is unreadable.
        WriteList(Entry(Kept, "kept"), Entry(Damaged, "damaged", pieces: "\"many\""), Entry(Other, "other"));
        WriteCopies(Kept, Damaged, Other);
        // The block ends the first game before the second starts on the same folder, so the second
        // list can come only from what was saved.
        using (var run = new PictureRun(m_Data))
        {
            run.UntilIdleOn("Home");
            Assert.Equal(["kept", "other"], run.Library.Pictures.Select(p => p.Name));
            // Single fails on none as well as on two, so the unreadable save must have been set
            // aside exactly once.
            var aside = Assert.Single(Directory.GetFiles(m_Data, "SyncData.es3.unreadable-*"));
            Assert.Contains(Damaged, File.ReadAllText(aside));

            // While the save is set aside, the dropped entry's copies stay with it.
            Assert.True(File.Exists(Path.Combine(Copies, Damaged + ".png")));

            var file = Path.Combine(m_Data, "new.png");
            File.WriteAllBytes(file, PictureFiles.Png(120, 90));
            Assert.NotNull(run.Library.Add(file));
        }

        using var again = new PictureRun(m_Data);
        again.UntilIdleOn("Home");
        // The added picture stands first and the two survivors keep their order, which shows that
        // saving the change did not lose them.
        Assert.Equal(["new", "kept", "other"], again.Library.Pictures.Select(p => p.Name));
    }

    [Fact]
    public void An_id_that_is_not_the_game_s_is_dropped_where_it_is_read_and_the_home_cell_shows_the_rest()
    {
        WriteList(Entry("abc\\u0000def", "nul"), Entry("../../escape", "path"), Entry(Kept, "kept"));
        WriteCopies(Kept);
        using var run = new PictureRun(m_Data);
        var lines = new List<string>();
        // The sink is set after the boot and before the frames run, so it collects what is logged
        // on the way to the home screen. Disposing the run resets the log.
        Log.Enabled = true;
        Log.Sink = (_, line) => lines.Add(line);
        run.UntilIdleOn("Home");

        Assert.Equal([Kept], run.Library.Pictures.Select(p => p.Id));
        var cell = run.Engine.FindComponent<MyPicturesCell>()!;
        Assert.NotNull(cell.Thumbnails[0].Sprite);
        Assert.Null(run.Library.Thumbnail("abc\0def"));
        Assert.Throws<ArgumentException>(() => run.Library.CopyPath("../../escape"));
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("damaged id", StringComparison.Ordinal) && l.Contains("abc\\u0000def", StringComparison.Ordinal));
        Assert.Contains("escape", File.ReadAllText(Assert.Single(Directory.GetFiles(m_Data, "SyncData.es3.unreadable-*"))));
    }

    public static TheoryData<bool> SaveReadable => new() { true, false };

    [Theory]
    [MemberData(nameof(SaveReadable))]
    public void The_start_clears_what_a_killed_import_left_in_the_copies_folder_and_nothing_else(bool saveReadable)
    {
        if (saveReadable)
        {
            WriteList(Entry(Kept, "kept"));
        }
        else
        {
            // This text is not valid JSON, so no list can be read at all and even the copies under
            // the Kept id are unlisted.
            File.WriteAllText(Path.Combine(m_Data, "SyncData.es3"), "{ not json");
        }

        WriteCopies(Kept, Orphan);
        string[] temporary = [Kept + ".png.tmp", Orphan + "-thumb.png.tmp"];
        // Each name misses the form of a copy in one way: another extension, a temporary file
        // without an id, uppercase digits, and an id that is too short.
        string[] notOurs = ["notes.txt", "holiday.png.tmp", Orphan.ToUpperInvariant() + ".png", "bbbb.png"];
        foreach (var name in temporary.Concat(notOurs))
        {
            File.WriteAllBytes(Path.Combine(Copies, name), [1, 2, 3]);
        }

        using var run = new PictureRun(m_Data);
        run.UntilIdleOn("Home");

        // The temporary files always go; the unlisted copies only while the list can be trusted.
        string[] listed = [Kept + ".png", Kept + "-thumb.png"];
        string[] orphans = [Orphan + ".png", Orphan + "-thumb.png"];
        // With a readable save six files remain, two listed and four foreign; with an unreadable
        // one the two orphans stay as well, making eight. Both sides are sorted because the order
        // of GetFiles is not guaranteed.
        var expected = listed.Concat(notOurs).Concat(saveReadable ? [] : orphans).Order(StringComparer.Ordinal);
        Assert.Equal(expected, Directory.GetFiles(Copies).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_Data, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// The values go into the JSON unescaped, so a caller can pass an escape sequence in the id or,
    /// with its own quotes, a string as the pieces.
    /// </summary>
    private static string Entry(string id, string name, string pieces = "12")
        => $"{{\"Id\": \"{id}\", \"Name\": \"{name}\", \"Pieces\": {pieces}, \"Clears\": 0, \"BestSeconds\": 0}}";

    /// <summary>
    /// The list is wrapped as the save holds it: under its key, an object with a type and the array
    /// as its value.
    /// </summary>
    private void WriteList(params string[] entries)
        => File.WriteAllText(Path.Combine(m_Data, "SyncData.es3"), $"{{\"{OwnPictureLibrary.ListKey}\": {{\"type\": \"json\", \"value\": [{string.Join(", ", entries)}]}}}}");

    /// <summary>A copy and a thumbnail for each id, as an import writes them.</summary>
    private void WriteCopies(params string[] ids)
    {
        Directory.CreateDirectory(Copies);
        foreach (var id in ids)
        {
            File.WriteAllBytes(Path.Combine(Copies, id + ".png"), PictureFiles.Png(300, 200));
            File.WriteAllBytes(Path.Combine(Copies, id + "-thumb.png"), PictureFiles.Png(OwnPictureLibrary.ThumbnailSide, OwnPictureLibrary.ThumbnailSide));
        }
    }
}
