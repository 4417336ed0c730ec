/*
 * Assembles a playable one-puzzle scene in code. Register and RegisterPicture store a builder
 * under the same scene name, and Build runs when that scene is built. Build creates the entities,
 * hands them to the controller and the stage, then has the stage apply Frame, which sets the sizes
 * and positions of the view, tray and start area. The PuzzleSandbox it returns carries the level
 * address and autoplay settings, and each register method adds its own last setting to it.
 */
using System.Numerics;
using Tangloom;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>
/// The bare scene of the puzzle sandbox: a camera over the 1080 x 1920 design area (wide
/// enough for the largest start area), a backdrop, the controller with its board parent,
/// the tray with the start-area anchor below the board, the curtain, the drag handle and the
/// input source, set to <see cref="Frame"/> by its stage.
/// </summary>
public static class PuzzleSandboxScene
{
    public const string Name = "PuzzleSandbox";
    public const float ViewHalfHeight = 11.6f;
    public const float PictureScale = 2.0f;
    public static readonly Vector3 BoardCentre = new(0f, 4.4f, 0f);
    public static readonly Vector3 StartAreaCentre = new(0f, -6.3f, 0f);

    /// <summary>The sandbox in portrait: no bars, so the board sits higher and the tray is taller than on the game screen.</summary>
    public static PuzzleFrame Frame
    {
        get
        {
            // The view is 23.2 units high, so in 1080 x 1920 it is 23.2 * 0.5625 = 13.05 units
            // wide.
            var width = ViewHalfHeight * 2f * 1080f / 1920f;
            // At 12.55 wide the tray leaves 0.25 free on each side; centred on -6.3 it spans y
            // from -10.6 to -2, one unit above the view's bottom edge.
            var tray = new Vector2(width - 0.5f, 8.6f);
            var trayTop = StartAreaCentre.Y + (tray.Y * 0.5f);
            // The board area is centred on BoardCentre and reaches down exactly to the tray's top:
            // 2 * (4.4 + 2) = 12.8 high, so y from -2 to 10.8 under a view top of 11.6. Moving
            // either centre changes this height by twice the shift.
            return new PuzzleFrame(
                new Vector2(width, ViewHalfHeight * 2f),
                new Vector2(BoardCentre.X, BoardCentre.Y),
                new Vector2(width, 2f * (BoardCentre.Y - trayTop)),
                new Vector2(StartAreaCentre.X, StartAreaCentre.Y),
                tray,
                PictureScale);
        }
    }

    public static void Register(GameEngine engine, PuzzleAddress address, int autoplay, int holdFrames, bool byKeys = false)
        => engine.Scenes.Register(Name, scene => Build(address, autoplay, holdFrames).AutoplayKeys = byKeys);

    /// <summary>The sandbox on one of the player's pictures, brought in from <paramref name="file"/> as the scene starts.</summary>
    public static void RegisterPicture(GameEngine engine, string file, int pieces, Tangloom.Levels.Cutting.CellShape shape, int autoplay, int holdFrames, bool turned = false)
        => engine.Scenes.Register(Name, scene =>
        {
            // The address 0, 0 only fills Build's parameter; the picture source set next names
            // what is to be played.
            var sandbox = Build(new PuzzleAddress(0, 0), autoplay, holdFrames);
            // The delegate delays the import until the sandbox asks for it. An unturned request
            // passes null rather than false, so it makes no explicit choice about turning.
            sandbox.PictureSource = () => Tangloom.Game.Pictures.OwnPictureLibrary.Of(engine).PlayLater(file, pieces, turned ? true : null, shape);
        });

    public static PuzzleSandbox Build(PuzzleAddress address, int autoplay, int holdFrames)
    {
        var camera = new Entity("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = Color.FromHex(0xFFF1E0);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);

        // The backdrop and the tray share one sorting order and differ in depth, 6 against 5, with
        // the camera at -10. Stage.Apply changes only the tray's X and Y, so this Z stays.
        var backdrop = Backdrop("Backdrop", Gradient(Color.FromHex(0xFFEBD6), Color.FromHex(0xF6D2DC)), new Vector3(0f, 0f, 6f), Color.White);
        var tray = Backdrop("StartAreaTray", Gradient(Color.FromHex(0xFFFFFF), Color.FromHex(0xFFF6EE)), StartAreaCentre with { Z = 5f }, new Color(1f, 1f, 1f, 0.55f));

        var ctrlEntity = new Entity("PuzzleCtrl");
        ctrlEntity.Transform.LocalPosition = BoardCentre;
        var ctrl = ctrlEntity.AddComponent<PuzzleCtrl>();
        ctrl.viewCamera = camera;
        ctrl.LevelSpriteScale = PictureScale;
        ctrlEntity.AddComponent<PuzzleKeyboard>().Controller = ctrl;
        ctrlEntity.AddComponent<PuzzleHover>().Controller = ctrl;
        ctrlEntity.AddComponent<PuzzleZoomInput>().Controller = ctrl;
        ctrlEntity.AddComponent<PuzzleTurnInput>().Controller = ctrl;
        ctrl.boardBg = new Entity("BoardBg");
        ctrl.boardBg.Transform.SetParent(ctrlEntity.Transform, false);

        var startArea = new Entity("StartArea");
        // Placed InitPointY below the tray's centre, by the same sum PuzzleStage.Apply uses, so
        // applying Frame leaves it where it is.
        startArea.Transform.LocalPosition = StartAreaCentre - new Vector3(0f, PuzzleCtrl.InitPointY, 0f);
        ctrl.initPoint = new Entity("InitPoint");
        ctrl.initPoint.Transform.SetParent(startArea.Transform, false);

        var curtain = new Entity("Curtain");
        var veil = curtain.AddComponent<SpriteRenderer>();
        // One white pixel is enough: the tint comes from the renderer's colour and the stage sets
        // the size.
        veil.Sprite = Sprite.Create(Texture.Solid("sandbox-curtain", 1, 1, Color.White), 1f);
        veil.Color = new Color(0.2f, 0.12f, 0.2f, 0.4f);
        veil.SortingOrder = 50;
        curtain.SetActive(false);
        ctrl.curtain = curtain;

        ctrl.clickObject = new Entity("DragHandle");
        new Entity("InputManager").AddComponent<InputManager>();

        var stage = new Entity("PuzzleStage").AddComponent<PuzzleStage>();
        stage.Controller = ctrl;
        stage.Camera = camera;
        stage.Backdrop = backdrop;
        stage.Tray = tray.Transform;
        stage.StartArea = startArea.Transform;
        stage.TrayBackdrop = tray;
        stage.Curtain = veil;
        // Must follow the assignments above: Apply skips null references, so one set later would
        // keep its unsized state, and it ends by calling the controller's Relayout.
        stage.Apply(Frame);

        var sandbox = new Entity("PuzzleSandbox").AddComponent<PuzzleSandbox>();
        sandbox.Controller = ctrl;
        sandbox.PackIndex = address.Pack;
        sandbox.LevelIndex = address.Level;
        sandbox.Autoplay = autoplay;
        sandbox.AutoplayHoldFrames = holdFrames;
        sandbox.Stage = stage;
        return sandbox;
    }

    private static SpriteRenderer Backdrop(string name, Sprite sprite, Vector3 position, Color color)
    {
        var renderer = new Entity(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = -10;
        renderer.Transform.LocalPosition = position;
        return renderer;
    }

    /// <summary>A vertical gradient, top colour first, stretched over the backdrop.</summary>
    private static Sprite Gradient(Color top, Color bottom)
    {
        const int h = 64;
        var pixels = new byte[h * 4];
        for (var y = 0; y < h; y++)
        {
            // Dividing by 63, not 64, lets the last row reach the bottom colour exactly; the float
            // keeps the division from truncating to 0.
            var c = Color.Lerp(top, bottom, y / (h - 1f));
            pixels[(y * 4) + 0] = c.R8;
            pixels[(y * 4) + 1] = c.G8;
            pixels[(y * 4) + 2] = c.B8;
            pixels[(y * 4) + 3] = 255;
        }

        return Sprite.Create(new Texture("sandbox-gradient", 1, h, pixels), 1f);
    }
}
