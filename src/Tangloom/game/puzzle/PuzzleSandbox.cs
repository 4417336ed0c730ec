using Tangloom.Engine.Core;
using Tangloom.Engine.Input;

namespace StateGame;

/// <summary>
/// Drives the puzzle alone, for development: opens one level on its pack's grid as the
/// game screen does, H asks for a hint, R for a retry. With autoplay the built-in player
/// solves the given number of levels, one line per solved level, and then quits.
/// </summary>
public sealed class PuzzleSandbox : Component
{
    public PuzzleCtrl? Controller;
    public int PackIndex;
    public int LevelIndex;
    public int Autoplay;
    public int AutoplayHoldFrames;
    public PuzzleStage? Stage;

    /// <summary>Asks for one of the player's pictures to open instead of a pack's level, made ready on a worker; its level is null when it cannot be played.</summary>
    public Func<Tangloom.Game.Pictures.PictureRequest>? PictureSource;

    private Tangloom.Game.Pictures.OwnPictureLevel? _picture;
    private Action<Point>? _onResize;
    private int _solved;
    private bool _cleared;

    public PuzzleAutoplayer? Player { get; private set; }

    /// <summary>The built-in player uses the keyboard only.</summary>
    public bool AutoplayKeys { get; set; }

    /// <summary>Opens a level on its pack's grid, sized as the game screen sizes it.</summary>
    public bool Open(int packIndex, int levelIndex)
    {
        var cells = PackLibrary.Of(Entity.Engine).Cells;
        if (Controller == null || packIndex < 0 || packIndex >= cells.Count || levelIndex < 0 || levelIndex >= cells[packIndex].Package.Levels.Length)
        {
            return false;
        }

        PackIndex = packIndex;
        LevelIndex = levelIndex;
        Open(cells[packIndex].Package, cells[packIndex].Package.Levels[levelIndex]);
        return true;
    }

    /// <summary>Opens any level of a pack, selecting a fresh grid set of the pack's shape sized to the level.</summary>
    public void Open(PackageDefinition package, LevelDefinition level)
    {
        if (Controller == null)
        {
            return;
        }

        var set = BlocksCoordinate.Select(package.Shape);
        set.coordinate.width = level.Width;
        set.coordinate.height = level.Height;
        set.coordinate.size = set.defaultCoordinate.size;
        var centre = Controller.Frame.BoardCentre;
        Controller.Transform.LocalPosition = new System.Numerics.Vector3(centre.X, centre.Y, 0f);

        // An own picture turns its pieces as its switch says; the shipped levels here play unturned.
        Controller.Turning = _picture != null && _picture.Level == level && _picture.Picture.Turned;
        Controller.LoadLevel(package, level);
    }

    /// <summary>The frame for a window of <paramref name="screen"/> pixels keeping <paramref name="strips"/> free: the sandbox's portrait strip, or the landscape frame of the area left.</summary>
    public static PuzzleFrame FrameFor(Point screen, ReservedStrips strips)
    {
        if (screen.X <= screen.Y)
        {
            return PuzzleSandboxScene.Frame;
        }

        var area = Tangloom.Engine.Rendering.DesignViewport.FitWindow(screen, strips);
        return area.Height > 0f ? PuzzleFrame.For(area.Width / area.Height) : PuzzleSandboxScene.Frame;
    }

    protected override void OnEnable()
    {
        _onResize ??= _ => FitWindow();
        Entity.Engine.ScreenSizeChanged += _onResize;
    }

    protected override void OnDisable()
    {
        if (_onResize != null)
        {
            Entity.Engine.ScreenSizeChanged -= _onResize;
        }
    }

    protected override void Start()
    {
        if (Controller == null)
        {
            return;
        }

        FitWindow();

        Controller.onPuzzleClear += OnPuzzleClear;
        if (PictureSource != null)
        {
            StartRoutine(OpenPicture(PictureSource()));
            return;
        }

        if (!Open(PackIndex, LevelIndex))
        {
            Log.Error($"PuzzleSandbox - no level {PackIndex}:{LevelIndex}");
            return;
        }

        if (Autoplay > 0)
        {
            StartRoutine(RunPlayer());
        }
    }

    /// <summary>Frames go on while the worker makes the picture ready; then it opens, or the sandbox quits when it cannot be played.</summary>
    private System.Collections.IEnumerator OpenPicture(Tangloom.Game.Pictures.PictureRequest request)
    {
        while (!request.IsDone)
        {
            yield return null;
        }

        _picture = request.Level;
        if (_picture == null)
        {
            Entity.Engine.Quit(2);
            yield break;
        }

        Open(_picture.Package, _picture.Level);
        if (Autoplay > 0)
        {
            yield return RunPlayer();
        }
    }

    protected override void Update()
    {
        var input = Entity.Engine.Input;
        if (Controller == null || Autoplay > 0)
        {
            return;
        }

        if (input.GetKeyDown(Key.H))
        {
            Controller.UseHint();
        }

        if (input.GetKeyDown(Key.R))
        {
            Controller.UseReply();
        }
    }

    private System.Collections.IEnumerator RunPlayer()
    {
        Player = new PuzzleAutoplayer(Controller!, Controller!.viewCamera!, Entity.Engine.Input) { HoldFrames = AutoplayHoldFrames };
        var keys = new PuzzleKeyPlayer(Controller!, Entity.Engine.Input) { HoldFrames = AutoplayHoldFrames };
        while (true)
        {
            _cleared = false;
            yield return null;
            yield return AutoplayKeys ? keys.Solve() : Player.Solve();
            var failure = AutoplayKeys ? keys.Failure : Player.Failure;
            for (var wait = 0; !_cleared && failure == null && wait < PuzzleAutoplayer.MaxWaitFrames; wait++)
            {
                yield return null;
            }

            if (failure != null || !_cleared)
            {
                var where = _picture != null ? $"picture {_picture.Picture.Id}" : $"pack={PackIndex} level={LevelIndex}";
                Console.Error.WriteLine($"Tangloom: autoplay: {where}: {failure ?? "the board was not solved"}");
                Entity.Engine.Quit(1);
                yield break;
            }

            if (_solved >= Autoplay || _picture != null || !OpenNext())
            {
                Entity.Engine.Quit();
                yield break;
            }
        }
    }

    /// <summary>Lays the puzzle out for the window now, when its frame changed.</summary>
    private void FitWindow()
    {
        var frame = FrameFor(Entity.Engine.ScreenSize, Entity.Engine.ReservedStrips);
        if (Stage != null && Stage.Frame != frame)
        {
            Stage.Apply(frame);
        }
    }

    private void OnPuzzleClear(int moves)
    {
        if (_picture != null)
        {
            Console.WriteLine($"solved pack=pictures level={_picture.Picture.Id} moves={moves}");
        }
        else
        {
            Console.WriteLine($"solved pack={PackIndex} level={LevelIndex} moves={moves}");
        }

        _solved++;
        _cleared = true;
    }

    private bool OpenNext()
    {
        var cells = PackLibrary.Of(Entity.Engine).Cells;
        var pack = PackIndex;
        var level = LevelIndex + 1;
        if (level >= cells[pack].Package.Levels.Length)
        {
            pack++;
            level = 0;
        }

        return pack < cells.Count && Open(pack, level);
    }
}
