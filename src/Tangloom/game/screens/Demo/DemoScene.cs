using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Physics;
using Tangloom.Engine.Rendering;

namespace StateDemo;

/// <summary>
/// Builds the demo screen shown at start until the real screens exist: a generated picture
/// cut into square cells, three pieces that each reveal the picture through their own cell
/// masks (pulled slightly apart so the cut shows), a floating piece, a turning star and texts.
/// World units are 100 design pixels; the camera shows the 1080 x 1920 design area.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const float CellSize = 2.4f;
    public const int PictureCells = 3;

    /// <summary>Cells (column, row from the bottom left) of each piece.</summary>
    public static readonly Point[][] Pieces =
    [
        [new(0, 0), new(0, 1), new(1, 1)],
        [new(1, 0), new(2, 0), new(2, 1)],
        [new(0, 2), new(1, 2), new(2, 2)],
    ];

    public static readonly Vector2 PictureCenter = new(0f, 0.6f);

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    /// <summary>World centre of a picture cell when its piece lies at its solved place.</summary>
    public static Vector2 CellCenter(Point cell)
    {
        var origin = PictureCenter - new Vector2(CellSize * PictureCells * 0.5f);
        return origin + new Vector2((cell.X + 0.5f) * CellSize, (cell.Y + 0.5f) * CellSize);
    }

    /// <summary>How far piece <paramref name="index"/> is pulled away from the picture's centre.</summary>
    public static Vector2 PieceOffset(int index)
    {
        var sum = Vector2.Zero;
        foreach (var cell in Pieces[index])
        {
            sum += CellCenter(cell);
        }

        var direction = (sum / Pieces[index].Length) - PictureCenter;
        return direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction) * 0.22f;
    }

    public static void Build(Scene scene)
    {
        var white = new Sprite(Texture.Solid("demo-white", 1, 1, Color.White), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);
        var picture = Sprite.Create(DemoArt.Landscape((int)(CellSize * PictureCells * 100f)), 100f);

        var camera = new Entity("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Color.FromHex(0xFFF1E0);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);

        var background = new Entity("Background").AddComponent<SpriteRenderer>();
        background.Sprite = Sprite.Create(DemoArt.Gradient(Color.FromHex(0xFFE9D2), Color.FromHex(0xFFD0C2)), 1f);
        background.Size = new Vector2(10.8f, 19.2f);
        background.SortingOrder = -10;
        background.Transform.LocalPosition = new Vector3(0f, 0f, 5f);

        var board = new Entity("Board").AddComponent<SpriteRenderer>();
        board.Sprite = Sprite.Create(DemoArt.RoundedPanel(900, 900, 36f, 40f), 100f);
        board.Color = Color.FromHex(0xFFFAF3);
        board.SortingOrder = -5;
        board.Transform.LocalPosition = new Vector3(PictureCenter, 2f);

        Entity? floating = null;
        for (var k = 0; k < Pieces.Length; k++)
        {
            var piece = BuildPiece(k, picture, white);
            if (k == Pieces.Length - 1)
            {
                floating = piece;
            }
        }

        var star = new Entity("Star").AddComponent<SpriteRenderer>();
        star.Sprite = Sprite.Create(DemoArt.Star(256), 100f);
        star.Color = Color.FromHex(0xFFC23C);
        star.Transform.LocalPosition = new Vector3(0f, -4.85f, -1f);
        star.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);

        var demo = new Entity("Demo").AddComponent<Demo>();
        demo.FloatingPiece = floating?.Transform;
        demo.Star = star.Transform;
        DemoPanel.Build(demo);
    }

    private static Entity BuildPiece(int index, Sprite picture, Sprite white)
    {
        var root = new Entity("Piece" + index);
        root.AddComponent<MaskGroup>();
        root.Transform.LocalPosition = new Vector3(PieceOffset(index), -2f);

        foreach (var cell in Pieces[index])
        {
            var center = CellCenter(cell);
            var mask = new Entity("Cell").AddComponent<SpriteMask>();
            mask.Transform.SetParent(root.Transform, false);
            mask.Transform.LocalPosition = new Vector3(center, 0f);
            mask.Transform.LocalScale = new Vector3(CellSize, CellSize, 1f);
            mask.Entity.AddComponent<BoxCollider>();

            var shadow = new Entity("Shadow").AddComponent<SpriteRenderer>();
            shadow.Sprite = white;
            shadow.Color = Color.FromHex(0x5A2F4A, 0.2f);
            shadow.Transform.SetParent(root.Transform, false);
            shadow.Transform.LocalPosition = new Vector3(center + new Vector2(0.05f, -0.1f), 0.5f);
            shadow.Transform.LocalScale = new Vector3(CellSize, CellSize, 1f);
        }

        // The whole picture, placed to line up with the board at the solved place; the cells cut it.
        var sprite = new Entity("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        sprite.SortingOrder = 1;
        sprite.Transform.SetParent(root.Transform, false);
        sprite.Transform.LocalPosition = new Vector3(PictureCenter, 0f);
        return root;
    }
}
