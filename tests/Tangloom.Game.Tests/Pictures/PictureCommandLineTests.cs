/*
 * Checks the picture options at two depths: the parser is called in-process for single argument
 * lists, and the built game is started as a separate process for whole runs. The process test
 * writes its own JPEG and PNG, plays both against one shared data folder, then cuts the JPEG short
 * and runs it against a folder that does not exist yet. Exit code, stdout and stderr are the only
 * things it reads from the game, besides the files left on disk.
 */
using Tangloom.Tests.Core;

namespace Tangloom.Tests.Pictures;

/// <summary>"--picture" and "--pieces": what the parser takes and refuses, and the built game run on pictures the test made.</summary>
public sealed class PictureCommandLineTests
{
    /// <summary>
    /// In each row the option at fault is the last one, so its name is args[^2]: "--puzzle" for the
    /// row ending in "--puzzle", "0:0".
    /// </summary>
    [Theory]
    [InlineData("--pieces", "12")]
    [InlineData("--picture", "a.png", "--pieces", "3")]
    [InlineData("--picture", "a.png", "--pieces", "31")]
    [InlineData("--picture", "a.png", "--pieces", "x")]
    [InlineData("--picture", "a.png", "--puzzle", "0:0")]
    [InlineData("--picture", "a.png", "--level", "0:0")]
    public void Bad_picture_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(args.Contains("--pieces") && !args.Contains("--picture") ? "--pieces" : args[^2], e.Message);
    }

    [Fact]
    public void A_picture_and_its_size_are_read()
    {
        var options = CommandLine.Parse(["--headless", "--picture", "photo.jpg", "--pieces", "20", "--autoplay", "1"]);
        Assert.Equal(Path.GetFullPath("photo.jpg"), options.Picture);
        Assert.Equal(20, options.Pieces);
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
            foreach (var (file, pieces) in new[] { (jpeg, "12"), (png, "6") })
            {
                var (code, stderr, stdout) = GameProcess.RunWithOutput("--headless", "--data-dir", data, "--picture", file, "--pieces", pieces, "--autoplay", "1");
                Assert.True(code == 0, stderr);
                Assert.Matches($"^solved pack=pictures level=[0-9a-f]{{24}} moves={pieces}$", stdout.Trim());
            }

            // Both runs wrote to the same data folder, so the four files are the total for two
            // pictures.
            Assert.Equal(4, Directory.GetFiles(Path.Combine(data, "own-pictures")).Length);

            var cut = Path.Combine(folder, "cut.jpg");
            var bytes = File.ReadAllBytes(jpeg);
            // Half the bytes keep the JPEG's opening markers, so the file still starts like a
            // picture and breaks off later.
            File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
            var clean = Path.Combine(folder, "clean");
            var (badCode, badErr, badOut) = GameProcess.RunWithOutput("--headless", "--data-dir", clean, "--picture", cut, "--autoplay", "1");
            Assert.Equal(2, badCode);
            Assert.Equal("", badOut);
            var line = Assert.Single(badErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("\"cut.jpg\"", line);
            // A refused picture must leave no trace: even the data folder named on the command
            // line is not created.
            Assert.False(Directory.Exists(clean));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
