using System.Numerics;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>
/// Builds the game screen: the world (backdrop, the puzzle between the bars, the start-area
/// tray) seen by the screen's own camera, and the canvas: the top bar (home, retry, the
/// level title, the coin counter), the bottom bar (the hint with its price and the free-hint
/// offer with its countdown), the hint tutorial, the level-clear panel and the share card.
/// </summary>
public static class GameScene
{
    public const float ViewHalfHeight = PuzzleSandboxScene.ViewHalfHeight;
    public const float PictureScale = PuzzleSandboxScene.PictureScale;
    public const float TopY = 9.6f;
    /// <summary>
    /// Height of the "bottom" entity, the parent of the tray, the start area and bottomUp, so a
    /// change here moves all three.
    /// </summary>
    public const float StartAreaY = -6.0f;

    // In portrait the puzzle is centred between the top bar's lower edge and the tray's upper edge.
    public const float TopDownY = -0.6f;
    public const float BottomUpY = 5.8f;
    public const float PuzzleOffset = -0.6f;

    /// <summary>The portrait tray's backdrop: the view's width less a margin, and as high as the start area's largest grid.</summary>
    public static readonly Vector2 TraySize = new((ViewHalfHeight * 2f * 1080f / 1920f) - 0.6f, 6.6f);

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_GAME, Build);

    public static void Build(Scene scene)
    {
        var engine = GameEngine.Current;
        var root = new Entity(GameDefine.SCENE_NAME_GAME);
        var game = root.AddComponent<Game>();
        game.PuzzleOffset = PuzzleOffset;
        BuildWorld(root, game);
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Get<CanvasScaler>().Landscape = LandscapeMode.FillHeight;
        canvas.Rect.SetParent(root.Transform, false);
        canvas.Entity.AddComponent<CanvasGroup>();
        var layout = root.AddComponent<GameSceneLayout>();
        layout.Game = game;
        layout.Canvas = canvas.Get<Canvas>();
        game.Layout = layout;
        GameSceneUi.BuildPlay(canvas.Rect, game);
        GameSceneUi.BuildFinish(canvas.Rect, game);
        GameSceneUi.BuildShareCard(root, game);
        PicturePreviewScene.Build(root, canvas.Rect, game);
        game.ButtonFreeHintShow = Clip(engine, "ButtonFreeHintShow");
        game.StarCollected = Clip(engine, "StarCollected");
        game.LevelComplete = Clip(engine, "LevelComplete");
        game.ProgressBarIncrease = Clip(engine, "ProgressBarIncrease");
        game.ProgressBarFull = Clip(engine, "ProgressBarFull");
        game.FadeEmboss = Clip(engine, "FadeEmboss");
    }

    /// <summary>
    /// The result can be null and Build stores it as it comes, so the clip fields on Game may be
    /// empty.
    /// </summary>
    private static AudioClip? Clip(GameEngine engine, string name) => engine.Resources.Load<AudioClip>("Audio/" + name);

    private static void BuildWorld(Entity root, Game game)
    {
        var frame = PuzzleFrame.Portrait;
        var camera = new Entity("Main Camera").AddComponent<Camera>();
        camera.Transform.SetParent(root.Transform, false);
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = Look.BackgroundTop;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        root.AddComponent<GSceneCamera>().SceneCamera = camera;

        var backdrop = Backdrop(root.Transform, "Backdrop", LookArt.Gradient, Vector2.Zero, new Vector3(0f, 0f, 6f), Color.White);

        // The bars the puzzle is centred between in portrait: the top bar's lower edge and the tray's upper edge.
        var top = new Entity("Top");
        top.Transform.SetParent(root.Transform, false);
        top.Transform.LocalPosition = new Vector3(0f, TopY, 0f);
        var topDown = new Entity("topDown");
        topDown.Transform.SetParent(top.Transform, false);
        topDown.Transform.LocalPosition = new Vector3(0f, TopDownY, 0f);

        // The tray: its backdrop and the start area's anchor, centred on the frame's tray.
        var bottom = new Entity("bottom");
        bottom.Transform.SetParent(root.Transform, false);
        bottom.Transform.LocalPosition = new Vector3(0f, StartAreaY, 0f);
        var bottomUp = new Entity("bottomUp");
        bottomUp.Transform.SetParent(bottom.Transform, false);
        bottomUp.Transform.LocalPosition = new Vector3(0f, BottomUpY, 0f);
        var tray = Backdrop(bottom.Transform, "StartAreaTray", LookArt.White, Vector2.Zero, new Vector3(0f, 0f, 5f), Look.Panel.WithAlpha(0.6f));

        var ctrlEntity = new Entity("PuzzleCtrl");
        ctrlEntity.Transform.SetParent(root.Transform, false);
        var ctrl = ctrlEntity.AddComponent<PuzzleCtrl>();
        ctrl.viewCamera = camera;
        ctrl.LevelSpriteScale = PictureScale;
        game.PuzzleKeys = ctrlEntity.AddComponent<PuzzleKeyboard>();
        game.PuzzleKeys.Controller = ctrl;
        ctrlEntity.AddComponent<PuzzleHover>().Controller = ctrl;
        ctrlEntity.AddComponent<PuzzleZoomInput>().Controller = ctrl;
        var turns = ctrlEntity.AddComponent<PuzzleTurnInput>();
        turns.Controller = ctrl;
        turns.KeysAllowed = game.CanTakeKeys;
        ctrl.boardBg = new Entity("BoardBg");
        ctrl.boardBg.Transform.SetParent(ctrlEntity.Transform, false);

        var initRoot = new Entity("StartArea");
        initRoot.Transform.SetParent(bottom.Transform, false);
        initRoot.Transform.LocalPosition = new Vector3(0f, -PuzzleCtrl.InitPointY, 0f);
        ctrl.initPoint = new Entity("InitPoint");
        ctrl.initPoint.Transform.SetParent(initRoot.Transform, false);

        var curtain = new Entity("Curtain");
        curtain.Transform.SetParent(root.Transform, false);
        var veil = curtain.AddComponent<SpriteRenderer>();
        veil.Sprite = LookArt.White;
        veil.Color = Look.Shield.WithAlpha(0.3f);
        veil.SortingOrder = 50;
        curtain.SetActive(false);
        ctrl.curtain = curtain;
        ctrl.clickObject = new Entity("DragHandle");
        ctrl.clickObject.Transform.SetParent(root.Transform, false);
        new Entity("InputManager").AddComponent<InputManager>().Transform.SetParent(root.Transform, false);

        var stage = root.AddComponent<PuzzleStage>();
        stage.Controller = ctrl;
        stage.Camera = camera;
        stage.Backdrop = backdrop;
        stage.BackdropBleed = 4f;
        stage.Tray = bottom.Transform;
        stage.TrayBackdrop = tray;
        stage.Curtain = veil;
        stage.Apply(frame);

        game.Stage = stage;
        game.topDown = topDown;
        game.bottomUp = bottomUp;
        game.puzzleCtrl = ctrl;
        game.puzzleControl = ctrlEntity;
        game.bottom = bottom;
        game.GameSpriteRendererList = [tray];
    }

    private static SpriteRenderer Backdrop(Transform parent, string name, Sprite sprite, Vector2 size, Vector3 position, Color color)
    {
        var renderer = new Entity(name).AddComponent<SpriteRenderer>();
        renderer.Transform.SetParent(parent, false);
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = -10;
        renderer.Transform.LocalPosition = position;
        return renderer;
    }
}
