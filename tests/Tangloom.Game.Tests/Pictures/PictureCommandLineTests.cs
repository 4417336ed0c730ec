/*
 * Tests the picture options at two levels: the parser is called directly for accepted and refused
 * arguments, and the game is started as a separate process to check exit codes, output and files.
 * Exit code 0 means the run went through, and 2 means the arguments or the picture were refused.
 * Refused runs are pointed at a data folder that does not exist yet, so its absence afterwards can
 * show that nothing was written. Each process test works in its own temporary folder and deletes
 * it at the end.
 */
using Tangloom.Tests.Core;

namespace Tangloom.Tests.Pictures;

/// <summary>"--picture" and "--pieces": what the parser takes and refuses, and the built game run on pictures the test made.</summary>
public sealed class PictureCommandLineTests
{
    /// <summary>
    /// 5 and 151 lie just outside the accepted piece counts; 6 and 150 are accepted in other tests
    /// here. Size and shape need a picture, and a picture cannot be combined with a puzzle or
    /// level.
    /// </summary>
    [Theory]
    [InlineData("--pieces", "12")]
    [InlineData("--picture", "a.png", "--pieces", "5")]
    [InlineData("--picture", "a.png", "--pieces", "151")]
    [InlineData("--picture", "a.png", "--pieces", "x")]
    [InlineData("--shape", "hexagon")]
    [InlineData("--picture", "a.png", "--shape", "circle")]
    [InlineData("--picture", "a.png", "--puzzle", "0:0")]
    [InlineData("--picture", "a.png", "--level", "0:0")]
    public void Bad_picture_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // The message must name the offending flag, normally the second argument from the end: for
        // "--picture a.png --pieces 151" that is "--pieces". The first branch covers "--pieces"
        // given without a picture.
        Assert.Contains(args.Contains("--pieces") && !args.Contains("--picture") ? "--pieces" : args[^2], e.Message);
    }

    [Fact]
    public void A_picture_and_its_size_are_read()
    {
        // The picture's path is made absolute, while a shape that was not given stays null, so it
        // can be told apart from a chosen one.
        var options = CommandLine.Parse(["--headless", "--picture", "photo.jpg", "--pieces", "20", "--autoplay", "1"]);
        Assert.Equal(Path.GetFullPath("photo.jpg"), options.Picture);
        Assert.Equal(20, options.Pieces);
        Assert.Null(options.Shape);
        Assert.Equal(Tangloom.Levels.Cutting.CellShape.Triangle, CommandLine.Parse(["--picture", "photo.jpg", "--shape", "triangle"]).Shape);
        Assert.Equal(150, CommandLine.Parse(["--picture", "photo.jpg", "--pieces", "150", "--shape", "hexagon"]).Pieces);
    }

    [Theory]
    [InlineData("--shape", "circle")]
    [InlineData("--pieces", "151")]
    [InlineData("--pieces", "5")]
    public void The_game_refuses_a_bad_grid_or_size_with_exit_2_writing_nothing(string flag, string value)
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-picture-bad-").FullName;
        try
        {
            var png = Path.Combine(folder, "a.png");
            File.WriteAllBytes(png, PictureFiles.Png(200, 150));
            var data = Path.Combine(folder, "data");
            // The picture itself is valid, so the flag under test is the only reason left for a
            // refusal.
            var (code, stderr, stdout) = GameProcess.RunWithOutput("--headless", "--data-dir", data, "--picture", png, flag, value, "--autoplay", "1");
            Assert.Equal(2, code);
            Assert.Equal("", stdout);
            Assert.StartsWith($"Tangloom: '{flag}' needs", stderr);
            Assert.False(Directory.Exists(data));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Pipes_devices_and_oversized_files_are_refused_without_being_read_in_the_pictures_folder_as_a_picture_and_as_the_game_s_own_copies()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-picture-special-").FullName;
        try
        {
            var data = Path.Combine(folder, "data");
            var inbox = Path.Combine(data, "pictures");
            Directory.CreateDirectory(inbox);
            File.WriteAllBytes(Path.Combine(inbox, "good.png"), PictureFiles.Png(200, 150));
            // Where the system cannot create a pipe or these links, the test ends here without
            // checking anything.
            if (!PipesAndDevices.Pipe(Path.Combine(inbox, "pipe.png")) || !PipesAndDevices.LinkTo(Path.Combine(inbox, "zero.png"), "/dev/zero")
                || !PipesAndDevices.LinkTo(Path.Combine(inbox, "random.jpg"), "/dev/urandom"))
            {
                return;
            }

            // Sparse: three gigabytes on paper, nothing on the disk.
            using (var huge = new FileStream(Path.Combine(inbox, "huge.png"), FileMode.CreateNew))
            {
                // 3L << 30 is 3,221,225,472 bytes, or 3072 MB at 1024 * 1024 bytes each, the
                // figure expected in the message below. The L is needed because the result does
                // not fit in an int.
                huge.SetLength(3L << 30);
            }

            var (code, stderr, _) = GameProcess.RunWithOutput("--headless", "--frames", "60", "--data-dir", data);
            // Bad files in the pictures folder must not fail the run; stderr is passed along as
            // the message shown if they do.
            Assert.True(code == 0, stderr);
            foreach (var name in new[] { "pipe.png", "zero.png", "random.jpg" })
            {
                Assert.Contains($"\"{name}\" is not a regular file", stderr);
            }

            Assert.Contains("\"huge.png\" is 3072 MB", stderr);
            var copies = Directory.GetFiles(Path.Combine(data, "own-pictures"));
            // One stored copy and one thumbnail, both from good.png: none of the four refused
            // files left anything behind.
            Assert.Equal(2, copies.Length);

            foreach (var bad in new[] { "pipe.png", "zero.png" })
            {
                // Named directly on the command line, the same kind of file ends the run with 2,
                // where in the folder it was only skipped.
                var (badCode, badErr, _) = GameProcess.RunWithOutput("--headless", "--data-dir", Path.Combine(folder, "clean"), "--picture", Path.Combine(inbox, bad), "--autoplay", "1");
                Assert.Equal(2, badCode);
                Assert.Contains("not a regular file", badErr);
            }

            // The game's own copy and thumbnail replaced: the list still opens, and the picture is refused when played.
            var copy = copies.Single(c => !c.EndsWith("-thumb.png", StringComparison.Ordinal));
            var thumbnail = copies.Single(c => c.EndsWith("-thumb.png", StringComparison.Ordinal));
            File.Delete(copy);
            File.Delete(thumbnail);
            // /dev/zero never ends, and opening a pipe that has no writer blocks, so reading
            // either one would hang the game instead of failing quickly.
            Assert.True(PipesAndDevices.LinkTo(copy, "/dev/zero") && PipesAndDevices.Pipe(thumbnail));
            var (listCode, listErr, _) = GameProcess.RunWithOutput("--headless", "--frames", "240", "--show", "Pictures", "--data-dir", data);
            Assert.True(listCode == 0, listErr);
            // good.png in the pictures folder is still a regular file, yet the refusal names
            // "good" without extension: the picture already in the library is played from its
            // stored copy, which is now the link.
            var (playCode, playErr, _) = GameProcess.RunWithOutput("--headless", "--data-dir", data, "--picture", Path.Combine(inbox, "good.png"), "--autoplay", "1");
            Assert.Equal(2, playCode);
            Assert.Contains("\"good\" is not a regular file", playErr);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_built_in_player_solves_a_jpeg_and_a_png_and_a_damaged_file_exits_2_with_one_line()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-picture-cli-").FullName;
        try
        {
            var jpeg = Path.Combine(folder, "photo.jpg");
            var png = Path.Combine(folder, "drawing.png");
            File.WriteAllBytes(jpeg, PictureFiles.Jpeg(640, 480, orientation: 6));
            File.WriteAllBytes(png, PictureFiles.Png(500, 500));
            var data = Path.Combine(folder, "data");
            // Both pictures use one data folder, so the second run starts with the first picture
            // already in the library.
            foreach (var (file, pieces) in new[] { (jpeg, "12"), (png, "6") })
            {
                var (code, stderr, stdout) = GameProcess.RunWithOutput("--headless", "--data-dir", data, "--picture", file, "--pieces", pieces, "--autoplay", "1");
                Assert.True(code == 0, stderr);
                // The level is a 24-digit lowercase hex id, and the moves equal the pieces, one
                // for each. The doubled braces give a literal {24} in the interpolated pattern.
                Assert.Matches($"^solved pack=pictures level=[0-9a-f]{{24}} moves={pieces}$", stdout.Trim());
            }

            // Two files for each picture, a copy and a thumbnail, make four.
            Assert.Equal(4, Directory.GetFiles(Path.Combine(data, "own-pictures")).Length);

            var cut = Path.Combine(folder, "cut.jpg");
            var bytes = File.ReadAllBytes(jpeg);
            File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
            var clean = Path.Combine(folder, "clean");
            var (badCode, badErr, badOut) = GameProcess.RunWithOutput("--headless", "--data-dir", clean, "--picture", cut, "--autoplay", "1");
            Assert.Equal(2, badCode);
            Assert.Equal("", badOut);
            // The player sees exactly one line of error, so a stack trace or a second message
            // would fail here.
            var line = Assert.Single(badErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("\"cut.jpg\"", line);
            Assert.False(Directory.Exists(clean));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
