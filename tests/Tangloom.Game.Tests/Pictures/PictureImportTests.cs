using Kestrune;
using StateHome;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace Tangloom.Tests.Pictures;

/// <summary>Pictures coming in on the worker: the home cell counts them as they complete, and a bad file among them stops nothing.</summary>
[Collection("Engine")]
public sealed class PictureImportTests : IDisposable
{
    private const int Count = 20;
    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-import-").FullName;
    private readonly string m_Downloads = Directory.CreateTempSubdirectory("tangloom-import-files-").FullName;

    [Fact]
    public void Twenty_dropped_files_are_counted_on_the_cell_as_they_complete_and_the_bad_ones_in_the_middle_stop_nothing()
    {
        // Each of its own size, so each is a picture of its own; a file cut short and one too large among them.
        var files = new string[Count];
        for (var i = 0; i < Count; i++)
        {
            files[i] = Path.Combine(m_Downloads, $"photo{i:D2}.{(i % 2 == 0 ? "png" : "jpg")}");
            File.WriteAllBytes(files[i], i % 2 == 0 ? PictureFiles.Png(40 + i, 30) : PictureFiles.Jpeg(40 + i, 30));
        }

        files[7] = ImageDecoderTests.Write(m_Downloads, "cut.jpg");
        files[12] = ImageDecoderTests.Write(m_Downloads, "huge.png");
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        try
        {
            using var run = new PictureRun(m_Data);
            run.UntilIdleOn("Home");
            var cell = run.Engine.FindComponent<MyPicturesCell>()!;
            var notice = GNotice.Of(run.Engine);
            run.Backend.DropFiles(files);

            // Stepped frame by frame: the words on the cell while they come in, and the notices.
            var seen = new List<string>();
            var shown = new List<string>();
            run.StepUntil(() =>
            {
                if (cell.Importing!.ActiveInHierarchy && (seen.Count == 0 || seen[^1] != cell.ImportText!.Text))
                {
                    seen.Add(cell.ImportText!.Text);
                }

                if (notice.Current is { } text && (shown.Count == 0 || shown[^1] != text))
                {
                    shown.Add(text);
                }

                return !run.Library.IsImporting && run.Top?.GetSceneName() == GameDefine.SCENE_NAME_PICTURE_SIZE;
            });

            // Every step of the count shows, in order: one picture completes at a time.
            Assert.Equal(Enumerable.Range(1, Count).Select(k => $"Importing {k} of {Count}"), seen);

            // The bad ones are told by name; every other one is in the list, newest first, and the last good one is offered.
            Assert.Contains("\"cut.jpg\"", stderr.ToString());
            Assert.Contains("\"huge.png\"", stderr.ToString());
            Assert.Contains(shown, s => s.Contains("\"cut.jpg\"", StringComparison.Ordinal) && s.Contains("cut short", StringComparison.Ordinal));
            var expected = Enumerable.Range(0, Count).Where(i => i is not (7 or 12)).Reverse().Select(i => $"photo{i:D2}");
            Assert.Equal(expected, run.Library.Pictures.Select(p => p.Name));
            Assert.Equal("photo19", ((PicturePopup)run.Top!).Picture!.Name);
            Assert.All(run.Library.Pictures, p => Assert.True(File.Exists(run.Library.CopyPath(p.Id)) && File.Exists(run.Library.ThumbnailPath(p.Id))));

            // Back on the home screen, the cell counts the pictures again.
            run.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
            run.UntilIdleOn("Home");
            Assert.False(cell.Importing!.ActiveInHierarchy);
            Assert.True(cell.Summary!.Entity.ActiveInHierarchy);
            Assert.Equal($"{Count - 2} pictures, 0 solved", cell.Summary.Text);
        }
        finally
        {
            Console.SetError(before);
        }
    }

    public void Dispose()
    {
        foreach (var folder in new[] { m_Data, m_Downloads })
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
