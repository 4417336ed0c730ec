using SkiaSharp;
using Tangloom.LevelForge.Generation;

namespace Tangloom.LevelForge.Art;

/// <summary>
/// The game's icon, drawn as vectors on a 512-unit square: a warm tile holding a little
/// landscape cut into four square pieces, one of them lifted out of its place. The same
/// drawing makes the PNG sizes, the scalable SVG and the Windows .ico.
/// </summary>
public static partial class AppIcon
{
    /// <summary>The folder (under Resources) and the files' stem: "Icon/tangloom-64.png", "Icon/tangloom.svg", "Icon/tangloom.ico".</summary>
    public const string Folder = "Icon/";
    public const string Name = "tangloom";

    /// <summary>The desktop's usual icon sizes; the .ico holds those up to 256.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const float Unit = 512f;

    // The board: two by two cells, the top right one lifted out.
    private const float BoardLeft = 92f;
    private const float BoardTop = 132f;
    private const float Cell = 158f;
    private const float Gap = 8f;

    private static readonly SKColor TileTop = new(0xFF, 0xA7, 0x72);
    private static readonly SKColor TileBottom = new(0xE8, 0x5F, 0x45);
    private static readonly SKColor Panel = new(0xFF, 0xFA, 0xF3);
    private static readonly SKColor Hole = new(0x8E, 0x3B, 0x2C, 0x80);
    private static readonly SKColor Shadow = new(0x5A, 0x1F, 0x2A, 0x55);
    private static readonly SKColor SkyTop = new(0x9F, 0xD8, 0xF5);
    private static readonly SKColor SkyBottom = new(0xFF, 0xE9, 0xD2);
    private static readonly SKColor Sun = new(0xFF, 0xD8, 0x4A);
    private static readonly SKColor HillBack = new(0x8C, 0xCF, 0x7E);
    private static readonly SKColor HillFront = new(0x4F, 0xA8, 0x6A);

    public static void Generate(ContentGenerator output)
    {
        foreach (var size in Sizes)
        {
            output.Write($"{Folder}{Name}-{size}", ".png", Png(size));
        }

        output.Write(Folder + Name, ".svg", Svg());
        output.Write(Folder + Name, ".ico", Ico());
    }

    public static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static byte[] Svg()
    {
        using var stream = new MemoryStream();
        using (var canvas = SKSvgCanvas.Create(SKRect.Create(Unit, Unit), stream))
        {
            Draw(canvas);
        }

        // A view box lets the desktop scale the drawing to any size.
        var text = System.Text.Encoding.UTF8.GetString(stream.ToArray());
        var size = $"width=\"{Unit}\" height=\"{Unit}\"";
        text = text.Replace(size, size + $" viewBox=\"0 0 {Unit} {Unit}\"", StringComparison.Ordinal);

        // The writer numbers clips and gradients across the whole process; number them from 0
        // in each file, so the same drawing always gives the same bytes.
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        text = SvgId().Replace(text, m =>
        {
            if (!names.TryGetValue(m.Value, out var name))
            {
                name = $"{m.Groups[1].Value}_{names.Count(n => n.Key.StartsWith(m.Groups[1].Value + "_", StringComparison.Ordinal))}";
                names[m.Value] = name;
            }

            return name;
        });
        return System.Text.Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// An icon file with every size up to 256: the small ones as 32-bit bitmaps (which every
    /// reader of .ico files knows), 256 as PNG (which Windows takes for that size).
    /// </summary>
    public static byte[] Ico()
    {
        var sizes = Sizes.Where(s => s <= 256).ToArray();
        var images = sizes.Select(s => s == 256 ? Png(s) : Dib(s)).ToArray();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)sizes.Length);
        var offset = 6 + (16 * sizes.Length);
        for (var i = 0; i < sizes.Length; i++)
        {
            w.Write((byte)(sizes[i] == 256 ? 0 : sizes[i]));
            w.Write((byte)(sizes[i] == 256 ? 0 : sizes[i]));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images)
        {
            w.Write(image);
        }

        w.Flush();
        return stream.ToArray();
    }

    private static SKBitmap Render(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / Unit);
        Draw(canvas);
        return bitmap;
    }

    /// <summary>A bitmap as an .ico entry: its header (twice the height, for the mask), BGRA rows bottom up, then a 1-bit mask left clear.</summary>
    private static byte[] Dib(int size)
    {
        using var bitmap = Render(size);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(40);
        w.Write(size);
        w.Write(size * 2);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        for (var y = size - 1; y >= 0; y--)
        {
            for (var x = 0; x < size; x++)
            {
                var c = bitmap.GetPixel(x, y);
                w.Write(c.Blue);
                w.Write(c.Green);
                w.Write(c.Red);
                w.Write(c.Alpha);
            }
        }

        var maskRow = ((size + 31) / 32) * 4;
        w.Write(new byte[maskRow * size]);
        w.Flush();
        return stream.ToArray();
    }

    private static void Draw(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };

        // The tile.
        var tile = new SKRoundRect(new SKRect(24f, 24f, Unit - 24f, Unit - 24f), 112f);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 24f), new SKPoint(0f, Unit - 24f), [TileTop, TileBottom], null, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(tile, fill);
        fill.Shader = null;

        // The board's panel, then the three pieces in place and the empty cell.
        var board = new SKRect(BoardLeft - 14f, BoardTop - 14f, BoardLeft + (2f * Cell) + Gap + 14f, BoardTop + (2f * Cell) + Gap + 14f);
        fill.Color = Shadow;
        canvas.DrawRoundRect(new SKRoundRect(Offset(board, 0f, 12f), 40f), fill);
        fill.Color = Panel;
        canvas.DrawRoundRect(new SKRoundRect(board, 40f), fill);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                var cell = CellRect(column, row);
                if (column == 1 && row == 0)
                {
                    fill.Color = Hole;
                    canvas.DrawRoundRect(new SKRoundRect(cell, 22f), fill);
                }
                else
                {
                    Piece(canvas, cell);
                }
            }
        }

        // The lifted piece: up and to the right of its place, turned a little, over its shadow.
        var home = CellRect(1, 0);
        canvas.Save();
        canvas.Translate(home.MidX + 34f, home.MidY - 40f);
        canvas.RotateDegrees(9f);
        canvas.Translate(-home.MidX, -home.MidY);
        fill.Color = Shadow;
        canvas.DrawRoundRect(new SKRoundRect(Offset(home, -10f, 18f), 22f), fill);
        fill.Color = Panel;
        canvas.DrawRoundRect(new SKRoundRect(Inflate(home, 8f), 28f), fill);
        Piece(canvas, home);
        canvas.Restore();
    }

    private static SKRect CellRect(int column, int row)
    {
        var left = BoardLeft + (column * (Cell + Gap));
        var top = BoardTop + (row * (Cell + Gap));
        return new SKRect(left, top, left + Cell, top + Cell);
    }

    /// <summary>The picture's part under <paramref name="clip"/>, clipped to it (the picture spans the whole board).</summary>
    private static void Piece(SKCanvas canvas, SKRect clip)
    {
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(clip, 22f), SKClipOperation.Intersect, true);

        Picture(canvas);
        canvas.Restore();
    }

    /// <summary>A sunny sky over two rolling hills, laid out over the whole board.</summary>
    private static void Picture(SKCanvas canvas)
    {
        var left = BoardLeft;
        var top = BoardTop;
        var size = (2f * Cell) + Gap;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, top), new SKPoint(0f, top + size), [SkyTop, SkyBottom], null, SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(left, top, left + size, top + size), fill);
        fill.Shader = null;

        fill.Color = Sun;
        canvas.DrawCircle(left + (size * 0.70f), top + (size * 0.30f), size * 0.15f, fill);

        using (var back = new SKPathBuilder())
        {
            back.MoveTo(left, top + (size * 0.50f));
            back.QuadTo(left + (size * 0.26f), top + (size * 0.30f), left + (size * 0.58f), top + (size * 0.52f));
            back.QuadTo(left + (size * 0.82f), top + (size * 0.66f), left + size, top + (size * 0.48f));
            back.LineTo(left + size, top + size);
            back.LineTo(left, top + size);
            back.Close();
            fill.Color = HillBack;
            using var backPath = back.Snapshot();
            canvas.DrawPath(backPath, fill);
        }

        using var front = new SKPathBuilder();
        front.MoveTo(left, top + (size * 0.80f));
        front.QuadTo(left + (size * 0.50f), top + (size * 0.52f), left + size, top + (size * 0.74f));
        front.LineTo(left + size, top + size);
        front.LineTo(left, top + size);
        front.Close();
        fill.Color = HillFront;
        using var frontPath = front.Snapshot();
        canvas.DrawPath(frontPath, fill);
    }

    private static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    private static SKRect Inflate(SKRect r, float by) => new(r.Left - by, r.Top - by, r.Right + by, r.Bottom + by);

    [System.Text.RegularExpressions.GeneratedRegex(@"\b(cl|gradient)_([0-9A-Fa-f]+)\b")]
    private static partial System.Text.RegularExpressions.Regex SvgId();
}
