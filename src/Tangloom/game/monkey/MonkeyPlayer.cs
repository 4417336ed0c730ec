using System.Collections;
using System.Numerics;
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;

namespace Tangloom.Game.Monkey;

/// <summary>
/// The random-input player: from one seed it taps (mostly on controls, sometimes anywhere),
/// drags, scrolls, presses the back key or one of the keyboard player's keys and waits, all
/// through the pointer and keys as a person would; now and then it solves the level on
/// screen, opens a screen or popup by name, switches the banner, the VIP pass or the coin
/// balance, or sends the game to the background and back. Some of its taps and key presses
/// go down and up between two frames, as a quick click reaches the game from a real mouse.
/// Near the end of its frames it asks to close (the window's close button or Ctrl+Q), and the
/// game must be gone within a few frames with its stores written. <see cref="MonkeyChecks"/> watches
/// every frame; the first fault is printed with its frame and the game quits with 1. A run
/// that ends without one prints a summary line and leaves the exit code alone.
/// </summary>
public sealed class MonkeyPlayer : Component
{
    private readonly List<Selectable> _buttons = new();
    private readonly List<Selectable> _scratch = new();
    private Random _random = null!;
    // The keys a keyboard player uses: focus moves, presses, the piece keys, hint and retry.
    private static readonly Key[] PlayKeys = [Key.Tab, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Space, Key.H, Key.R, Key.Q, Key.E];

    private MonkeyChecks _checks = null!;
    private int _frame;
    private bool _reported;
    private int? _closeAt;
    private int _closedAt = -1;
    private Routine? _run;

    public int Seed { get; private set; }

    public int Taps { get; private set; }

    public int Drags { get; private set; }

    public int Scrolls { get; private set; }

    public int Backs { get; private set; }

    public int Keys { get; private set; }

    public int Solves { get; private set; }

    public int Jumps { get; private set; }

    public int Switches { get; private set; }

    /// <summary>Taps and key presses that went down and up between two frames.</summary>
    public int QuickTaps { get; private set; }

    /// <summary>Frames a close request may take to close the game.</summary>
    public const int CloseFrames = 3;

    private const int CloseLead = 60;

    public string? Fault => _checks?.Fault;

    /// <summary>The screens and popups seen on top of the flow, by name.</summary>
    public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);

    /// <param name="frames">The run's length; the player asks to close a few frames before it ends.</param>
    public static MonkeyPlayer Create(int seed, int? frames = null)
    {
        var entity = new Entity("MonkeyPlayer");
        entity.DontDestroyOnLoad();
        var player = entity.AddComponent<MonkeyPlayer>();
        player.Seed = seed;
        // A second before the end: what it was doing lands first (a drag can be a few dozen frames long).
        player._closeAt = frames is > 2 * CloseLead ? frames - CloseLead : null;
        return player;
    }

    protected override void Start()
    {
        _random = new Random(Seed);
        _checks = new MonkeyChecks(Entity.Engine);
        _run = StartRoutine(IERun());
    }

    protected override void Update()
    {
        _frame++;
        _checks.Step(_frame);
        if (_frame >= _closeAt && _closedAt < 0)
        {
            // Its last input lands first, so the request is the only thing the frames after it carry.
            StopRoutine(_run);
            if (Entity.Engine.Input.PendingInjectedCount == 0)
            {
                AskToClose();
            }
        }

        if (GFlow.HasInstance && GFlow.Instance.GetLastState() is { } top)
        {
            Seen.Add(top.GetSceneName());
        }

        if (_checks.Fault != null && !_reported)
        {
            _reported = true;
            Console.Error.WriteLine($"Tangloom: monkey: fault at frame {_frame} (seed {Seed}): {_checks.Fault}");
            Entity.Engine.Quit(1);
        }
    }

    protected override void OnApplicationQuit()
    {
        // The stores were written when the quit paused the game.
        _checks.CheckStoreFiles();
        _checks.CheckProgress();
        if (_closeAt != null && _closedAt < 0 && !Entity.Engine.QuitRequested)
        {
            _checks.Report($"the run ended at frame {_frame} before the player could ask to close at {_closeAt} ({Entity.Engine.Input.PendingInjectedCount} inputs waiting)");
        }
        else if (_closedAt >= 0 && _frame - _closedAt > CloseFrames && !Entity.Engine.QuitRequested)
        {
            _checks.Report($"a close request at frame {_closedAt} was still not answered at frame {_frame}");
        }

        if (_checks.Fault != null)
        {
            if (!_reported)
            {
                _reported = true;
                Console.Error.WriteLine($"Tangloom: monkey: fault at the end (seed {Seed}): {_checks.Fault}");
                Entity.Engine.Quit(1);
            }

            return;
        }

        Console.WriteLine($"monkey: seed={Seed} frames={_frame} taps={Taps} drags={Drags} scrolls={Scrolls} backs={Backs} keys={Keys} solves={Solves} jumps={Jumps} switches={Switches} quick={QuickTaps} screens={Seen.Count} cleared={_checks.ClearedLevels} faults=0");
    }

    private IEnumerator IERun()
    {
        var input = Entity.Engine.Input;
        input.IgnoreDevices = true;
        while (true)
        {
            var roll = _random.Next(100);
            if (roll < 40)
            {
                yield return TapControl();
            }
            else if (roll < 52)
            {
                yield return TapAt(RandomPoint());
            }
            else if (roll < 64)
            {
                yield return Drag();
            }
            else if (roll < 69)
            {
                Scrolls++;
                input.InjectScroll(RandomPoint(), (float)((_random.NextDouble() * 6.0) - 3.0));
                yield return Settle(input);
            }
            else if (roll < 78)
            {
                Backs++;
                input.InjectKeyTap(Key.Escape);
                yield return Settle(input);
            }
            else if (roll < 84)
            {
                yield return Wait.Frames(1 + _random.Next(120));
            }
            else if (roll < 88)
            {
                Keys++;
                var key = PlayKeys[_random.Next(PlayKeys.Length)];
                if (_random.Next(3) == 0)
                {
                    QuickTaps++;
                    input.InjectQuickKeyTap(key);
                }
                else
                {
                    input.InjectKeyTap(key);
                }

                yield return Settle(input);
            }
            else if (roll < 92)
            {
                yield return Solve();
            }
            else if (roll < 95)
            {
                Jump();
                yield return Wait.Frames(1 + _random.Next(30));
            }
            else
            {
                Switch();
                yield return null;
            }
        }
    }

    /// <summary>Taps the middle of a control that is up and takes taps; anywhere when there is none.</summary>
    private IEnumerator TapControl()
    {
        CollectButtons();
        if (_buttons.Count == 0)
        {
            yield return TapAt(RandomPoint());
            yield break;
        }

        var rect = (RectTransform)_buttons[_random.Next(_buttons.Count)].Transform;
        yield return TapAt(rect.LocalToScreenPoint(rect.Rect.Center));
    }

    private IEnumerator TapAt(Vector2 at)
    {
        Taps++;
        var input = Entity.Engine.Input;
        input.InjectPointerMove(at);
        if (_random.Next(3) == 0)
        {
            QuickTaps++;
            input.InjectPointerTap(at);
        }
        else
        {
            input.InjectPointerDown(at);
            input.InjectPointerUp(at);
        }

        yield return Settle(input);
    }

    /// <summary>A press, a few moves and a release: often from a puzzle piece, so drags move pieces too.</summary>
    private IEnumerator Drag()
    {
        Drags++;
        var input = Entity.Engine.Input;
        var from = PieceOnScreen() ?? RandomPoint();
        var to = RandomPoint();
        var steps = 3 + _random.Next(25);
        input.InjectPointerMove(from);
        input.InjectPointerDown(from);
        for (var i = 1; i <= steps; i++)
        {
            input.InjectPointerMove(Vector2.Lerp(from, to, i / (float)steps));
        }

        input.InjectPointerUp(to);
        yield return Settle(input);
    }

    /// <summary>The window's close button, or Ctrl+Q; either closes as closing the window does.</summary>
    private void AskToClose()
    {
        _closedAt = _frame;
        if (_random.Next(2) == 0)
        {
            Entity.Engine.RequestClose();
            return;
        }

        var input = Entity.Engine.Input;
        input.Inject(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key.Control, 0f));
        input.InjectKeyTap(Key.Q);
    }

    /// <summary>Solves the level on screen through the pointer, as the built-in player does.</summary>
    private IEnumerator Solve()
    {
        if (GFlow.Instance.GetLastState() is not StateGame.Game { IsActive: true, IsComplete: false, puzzleCtrl: { currentlevel: not null } ctrl } || ctrl.viewCamera == null
            || GInputBlocker.Instance.IsBlocking())
        {
            yield break;
        }

        Solves++;
        var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera, Entity.Engine.Input);
        yield return player.Solve();
    }

    /// <summary>Opens a screen or popup of the build by name, as a deep link would.</summary>
    private void Jump()
    {
        var screens = GameContent.Screens;
        var name = screens[_random.Next(screens.Count)];
        if (name == GameDefine.SCENE_NAME_SPLASH || name.StartsWith("FlowTest", StringComparison.Ordinal) || GInputBlocker.Instance.IsBlocking() || GFlow.Instance.IsTransitioning())
        {
            return;
        }

        Jumps++;
        StartupShow.Open(name);
    }

    /// <summary>Changes one condition the screens depend on: banner, VIP pass, coins, or a trip to the background.</summary>
    private void Switch()
    {
        Switches++;
        switch (_random.Next(4))
        {
            case 0:
                if (_random.Next(2) == 0)
                {
                    GAdvertisement.Instance.Adapter?.RequestBannerAds();
                    GAdvertisement.Instance.ShowBanner(true);
                }
                else
                {
                    GAdvertisement.Instance.HideBanner();
                }

                break;
            case 1:
                if (VipSubscription.HasInstance)
                {
                    if (_random.Next(2) == 0)
                    {
                        VipSubscription.Instance.OnActivate();
                    }
                    else
                    {
                        VipSubscription.Instance.OnDeactivate();
                    }
                }

                break;
            case 2:
                GCurrencyManager.Instance.Get(GameDefine.CURRENCY_NAME_COIN)?.Set(_random.Next(2) == 0 ? 0 : 5000);
                break;
            default:
                // Going to the background writes the stores; they must parse right after.
                Entity.Engine.SetPaused(true);
                _checks.CheckStoreFiles();
                Entity.Engine.SetPaused(false);
                break;
        }
    }

    private void CollectButtons()
    {
        _buttons.Clear();
        var entities = Entity.Engine.Entities;
        for (var i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            if (!entity.ActiveInHierarchy)
            {
                continue;
            }

            _scratch.Clear();
            entity.GetComponents(_scratch);
            for (var k = 0; k < _scratch.Count; k++)
            {
                var s = _scratch[k];
                if (s is IPointerClickHandler && s.IsActiveAndEnabled && s.IsInteractable() && s.Transform is RectTransform)
                {
                    _buttons.Add(s);
                }
            }
        }
    }

    private Vector2? PieceOnScreen()
    {
        if (_random.Next(3) == 0 || GFlow.Instance.GetLastState() is not StateGame.Game { puzzleCtrl: { viewCamera: not null } ctrl } || ctrl.boxRootWidgets.Count == 0)
        {
            return null;
        }

        var piece = ctrl.boxRootWidgets[_random.Next(ctrl.boxRootWidgets.Count)];
        return piece.BoxWidgets.Count == 0 ? null : ctrl.viewCamera.WorldToScreen(piece.BoxWidgets[0].Transform.Position);
    }

    private Vector2 RandomPoint()
    {
        var size = Entity.Engine.ScreenSize;
        return new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
    }

    private static IEnumerator Settle(InputSystem input)
    {
        do
        {
            yield return null;
        }
        while (input.PendingInjectedCount > 0);
    }
}
