/*
 * Cuts pictures into levels and checks the result without starting the engine. The first tests
 * call PictureCut.Cut with chosen seeds, then hold each level against its board area and
 * LevelChecker, for squares alone and then for each shape with its own start area. The later ones
 * go through OwnPictureLevel.Create, which takes a picture and its pixels, to see that cuts repeat
 * and that the texture is cropped to the board. The last checks the crop arithmetic alone.
 */
using Tangloom.Engine.Rendering;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Checking;
using Tangloom.Levels.Cutting;

namespace Tangloom.Tests.Pictures;

/// <summary>Cutting a player's picture into a level: sound, the same every time for the same picture and size, and the picture cropped to the board.</summary>
public sealed class PictureLevelTests
{
    [Theory]
    [InlineData(PictureCut.MinPieces)]
    [InlineData(12)]
    [InlineData(20)]
    [InlineData(PictureCut.FixedTrayPieces)]
    public void Every_square_size_to_a_fixed_start_area_cuts_a_full_rectangle_that_passes_the_level_check(int pieces)
    {
        for (ulong seed = 1; seed <= 40; seed++)
        {
            // The multiplier spreads the loop numbers into widely spaced seeds; they are fixed, so
            // a failing cut comes back on the next run.
            var cut = PictureCut.Cut(pieces, seed * 0x9E3779B9UL, "p");
            var level = cut.Level;
            Assert.Equal(pieces, level.Blockcount);
            Assert.Null(level.Hinder);
            Assert.Equal((0, 0, level.Width, level.Height), (cut.BoardX, cut.BoardY, cut.BoardWidth, cut.BoardHeight));
            // The piece cells add up to the board's area, so a missing cell fails here. A gap
            // matched by an overlap would keep the sum, which is why the level check follows.
            Assert.Equal(level.Width * level.Height, level.Levels.Sum(p => p.Array.Length));
            Assert.NotNull(LevelChecker.Check(level, "p", []));
        }
    }

    [Theory]
    [InlineData(CellShape.Square, 48)]
    [InlineData(CellShape.Square, PictureCut.MaxPieces)]
    [InlineData(CellShape.Triangle, 6)]
    [InlineData(CellShape.Triangle, 48)]
    [InlineData(CellShape.Triangle, PictureCut.MaxPieces)]
    [InlineData(CellShape.Hexagon, 6)]
    [InlineData(CellShape.Hexagon, 48)]
    [InlineData(CellShape.Hexagon, PictureCut.MaxPieces)]
    public void Every_shape_cuts_its_whole_board_box_checked_for_its_own_start_area(CellShape shape, int pieces)
    {
        for (ulong seed = 1; seed <= 4; seed++)
        {
            var cut = PictureCut.Cut(pieces, seed * 0x9E3779B9UL, "p", shape);
            var level = cut.Level;
            Assert.Equal(pieces, level.Blockcount);
            Assert.Null(level.Hinder);
            // Measured against the cut's board box, not the level's width and height as in the
            // square test.
            Assert.Equal(cut.BoardWidth * cut.BoardHeight, level.Levels.Sum(p => p.Array.Length));
            // The checker gets the same shape and column count as the cut, since the start area is
            // judged by both.
            Assert.NotNull(LevelChecker.Check(level, "p", [], shape, PictureCut.ScrollColumnsFor(pieces, shape)));
            if (pieces > PictureCut.FixedTrayPieces)
            {
                // The upper bound grows with the cut: 48 pieces may take at most 192 rows.
                Assert.InRange(StartAreaFit.RowsNeeded(level, PictureCut.ScrollColumns(shape), shape), 1, 4 * pieces);
            }
        }
    }

    [Theory]
    [InlineData(PictureCut.MinPieces - 1)]
    [InlineData(PictureCut.MaxPieces + 1)]
    public void Sizes_outside_the_range_are_refused(int pieces)
        => Assert.Throws<ArgumentOutOfRangeException>(() => PictureCut.Cut(pieces, 1, "p"));

    [Fact]
    public void The_same_picture_and_size_give_the_same_level_and_another_size_another()
    {
        var copy = new Texture("copy", 400, 300, PictureFiles.Quarters(400, 300, 4));
        var picture = new OwnPicture { Id = "0123456789abcdef01234567", Name = "p" };
        var a = OwnPictureLevel.Create(picture, copy, 12);
        var b = OwnPictureLevel.Create(picture, copy, 12);
        Assert.Equal(Cells(a), Cells(b));
        Assert.Equal(a.Level.Index, b.Level.Index);
        Assert.Equal(a.Level.Picture!.Texture.Pixels, b.Level.Picture!.Texture.Pixels);

        var other = OwnPictureLevel.Create(picture, copy, 20);
        Assert.Equal(20, other.Level.Blockcount);
        // Same pixels and piece count, so a different cut can only come from the picture's Id or
        // Name.
        var elsewhere = OwnPictureLevel.Create(new OwnPicture { Id = "fedcba987654321001234567", Name = "q" }, copy, 12);
        Assert.NotEqual(Cells(a), Cells(elsewhere));
    }

    [Fact]
    public void The_picture_is_cropped_around_its_centre_to_the_board_and_sized_as_a_level_picture()
    {
        // A wide picture with a red band on each side: a board narrower than the picture drops both bands.
        const int w = 1600, h = 600;
        var pixels = PictureFiles.Quarters(w, h, 4);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // The bands leave 1200 of 1600 columns, twice the height of 600. A board of aspect
                // 1.5 keeps 900 columns from x = 350, well inside them. Their magenta is in none
                // of the quarters, so finding it at an edge means a band survived.
                if (x < 200 || x >= w - 200)
                {
                    var i = ((y * w) + x) * 4;
                    (pixels[i], pixels[i + 1], pixels[i + 2]) = ((byte)255, (byte)0, (byte)255);
                }
            }
        }

        var level = OwnPictureLevel.Create(new OwnPicture { Id = "00000000000000aa", Name = "wide" }, new Texture("wide", w, h, pixels), 12);
        var sprite = level.Level.Picture!;
        var aspect = level.Level.Width / (double)level.Level.Height;
        // Whole pixel sizes can't match the board's aspect exactly, hence the tolerance.
        Assert.InRange(sprite.Texture.Width / (double)sprite.Texture.Height, aspect - 0.02, aspect + 0.02);
        Assert.True(Math.Max(sprite.Texture.Width, sprite.Texture.Height) <= OwnPictureLevel.LongSide);
        Assert.Equal(OwnPictureLevel.WorldLongSide, Math.Max(sprite.WorldSize.X, sprite.WorldSize.Y), 3);
        Assert.True(aspect < 2.0, "boards are never as wide as the bands leave");
        Assert.NotEqual((255, 0, 255), PictureFiles.At(sprite.Texture, 0, sprite.Texture.Height / 2));
        Assert.NotEqual((255, 0, 255), PictureFiles.At(sprite.Texture, sprite.Texture.Width - 1, sprite.Texture.Height / 2));
    }

    /// <summary>
    /// One side stays whole and the other is cut evenly at both ends: 400 x 300 at aspect 2.0 keeps
    /// the width, takes 400 / 2 = 200 rows and starts at (300 - 200) / 2 = 50.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 1.0, 50, 0, 300, 300)]
    [InlineData(300, 400, 1.0, 0, 50, 300, 300)]
    [InlineData(400, 300, 2.0, 0, 50, 400, 200)]
    [InlineData(400, 300, 0.5, 125, 0, 150, 300)]
    public void Centre_crops_keep_the_middle(int width, int height, double aspect, int x, int y, int w, int h)
        => Assert.Equal((x, y, w, h), PixelOps.CentreCrop(width, height, aspect));

    /// <summary>
    /// Keeps the pieces in order, so equal results mean the same cells in the same piece, not just
    /// the same board covered.
    /// </summary>
    private static int[][] Cells(OwnPictureLevel level) => level.Level.Levels.Select(p => p.Array).ToArray();
}
