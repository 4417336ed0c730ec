using StateGame;
using Tangloom.Engine.Rendering;
using Tangloom.Levels.Cutting;

namespace Tangloom.Game.Pictures;

/// <summary>
/// One of the player's pictures cut at one size, ready to play: a pack of one level whose
/// picture is the stored copy cropped around its centre to the board's aspect and scaled
/// to the size a level picture has on a full-HD window.
/// </summary>
public sealed class OwnPictureLevel
{
    /// <summary>
    /// Long side of a level picture in pixels: a level picture is 5.12 units long whatever
    /// its pixels (<see cref="StateGame.PuzzleCtrl.AtLevelSize"/>), drawn twice as large in a
    /// view 23.2 units tall, so on a 1920-pixel tall window it covers about 848 pixels.
    /// </summary>
    public const int LongSide = 848;

    /// <summary>World length of a level picture's long side, as the shipped pictures have it.</summary>
    public const float WorldLongSide = 5.12f;

    public const string PackName = "Pictures";

    private OwnPictureLevel(OwnPicture picture, int pieces, CellShape shape, PackageDefinition package, LevelDefinition level)
    {
        Picture = picture;
        Pieces = pieces;
        Shape = shape;
        Package = package;
        Level = level;
    }

    public OwnPicture Picture { get; }

    public int Pieces { get; }

    public CellShape Shape { get; }

    public PackageDefinition Package { get; }

    public LevelDefinition Level { get; }

    /// <summary>Cuts <paramref name="picture"/> at <paramref name="pieces"/> pieces on <paramref name="shape"/> over its stored copy <paramref name="copy"/>.</summary>
    public static OwnPictureLevel Create(OwnPicture picture, Texture copy, int pieces, CellShape shape = CellShape.Square)
    {
        var cut = PictureCut.Cut(pieces, SeedOf(picture.Id), KeyOf(picture.Id, pieces, shape), shape);
        var file = cut.Level;
        var aspect = shape == CellShape.Square ? cut.BoardWidth / (double)cut.BoardHeight : CellGeometry.Aspect(shape, AllCells(file), file.Width);
        var region = PixelOps.CentreCrop(copy.Width, copy.Height, aspect);
        var (w, h) = PixelOps.Shrunk(region.Width, region.Height, LongSide, longSide: true);
        var pixels = PixelOps.Resample(copy.Pixels!, copy.Width, region, w, h);
        var texture = new Texture("picture:" + picture.Id, w, h, pixels);
        var ppu = Math.Max(w, h) / WorldLongSide;
        var sprite = new Sprite(texture, new Rect(0, 0, w, h), new System.Numerics.Vector2(0.5f, 0.5f), ppu, default, texture.Name);
        var level = LevelDefinition.From(picture.Id, file);
        level.Picture = sprite;
        var package = new PackageDefinition { Name = PackName, Id = "picture." + picture.Id, Levels = [level], Shape = TypeOf(shape) };
        return new OwnPictureLevel(picture, pieces, shape, package, level);
    }

    /// <summary>The level's key: squares keep the key they had before shapes came, so a puzzle kept then is still taken up.</summary>
    public static string KeyOf(string id, int pieces, CellShape shape)
        => shape == CellShape.Square ? "picture." + id + "." + pieces : "picture." + id + "." + shape.ToString().ToLowerInvariant() + "." + pieces;

    public static GameType TypeOf(CellShape shape) => shape switch
    {
        CellShape.Triangle => GameType.TRIANGLE,
        CellShape.Hexagon => GameType.HEXA,
        _ => GameType.SQUARE,
    };

    private static IEnumerable<int> AllCells(Tangloom.Levels.Model.LevelDefinitionFile file)
    {
        foreach (var piece in file.Levels)
        {
            foreach (var c in piece.Array)
            {
                yield return c;
            }
        }
    }

    /// <summary>The cutting seed: the first 16 hex digits of the id, which is a hash of the file's content.</summary>
    public static ulong SeedOf(string id)
        => ulong.TryParse(id.AsSpan(0, Math.Min(16, id.Length)), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var seed) ? seed : (ulong)id.Length;
}
