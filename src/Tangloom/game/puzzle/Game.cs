/*
 * Runs one level from entry to departure. Enter settles the pack and level, prepares the grid,
 * loads the board through puzzleCtrl and then restores any kept progress onto it. From there the
 * controller reports back through its clear and release events, Update advances the clocks and
 * reads keys, and the buttons call the hint, retry and home methods. IsComplete, IsLeaving and
 * FreeHintStatus are the shared gates that decide which of these still act. OnDestroy saves time
 * and progress before it unhooks the controller, so the board can still be read at that point.
 */
using System.Numerics;
using Kestrune;
using StateHome;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>
/// The game screen: plays one level on the square grid. <see cref="Enter"/> loads the level
/// named by the data through the controller; the screen offers paid and free hints, a retry
/// and a way home, counts the play time, and runs the clear sequence once the board is
/// solved. Not cached: every level gets a fresh screen and controller. Opened without data
/// it plays <see cref="Package"/> and <see cref="Level"/> and skips all progress.
/// </summary>
public sealed partial class Game : GState<GameData>
{
    // Editor references.
    public float PuzzleOffset;
    public PuzzleStage? Stage;
    public GameSceneLayout? Layout;
    public Entity? topDown;
    public Entity? bottomUp;
    public PuzzleCtrl? puzzleCtrl;
    public CanvasGroup? ButtonFreeHint;
    public Slider? FreeHintSlider;
    public CanvasGroup? Shield;
    public CanvasGroup? Finger;
    public Image? ScreenshotImage;
    public Camera? ScreenshotCamera;
    public Entity? ButtonX5;
    public GButton? ButtonHome;
    public Image? ButtonHomeIcon;
    public AudioClip? ButtonFreeHintShow;
    public AudioClip? StarCollected;
    public AudioClip? LevelComplete;
    public AudioClip? ProgressBarIncrease;
    public AudioClip? ProgressBarFull;
    public AudioClip? FadeEmboss;
    /// <summary>
    /// Indexed by Enter: entry 0 tints the home icon while the way home is open, entry 1 while it
    /// is closed, so the array needs at least two colours.
    /// </summary>
    public Color[] ButtonHomeColor = [Color.White, new Color(1f, 1f, 1f, 0.35f)];
    public PackageDefinition? Package;
    public LevelDefinition? Level;
    /// <summary>
    /// Takes a coin choice only while it is -1: declining makes it 0 and the multiplier button
    /// makes it 1. At any other value, such as the starting -2, both buttons do nothing.
    /// OnButtonNext reads it too, when RewardCount is 0.
    /// </summary>
    public int RewardCoinStatus = -2;
    public CanvasGroup? GameGroup;
    public CanvasGroup? RewardStarGroup;
    public CanvasGroup? ProgressGroup;
    public CanvasGroup? CompleteGroup;
    public CanvasGroup? FinishGroup;
    public Label? FinishTitle;
    public CanvasGroup? RewardCoinIconGroup;
    public Transform? RewardStarPosition;
    public Transform? RewardCoinPosition;
    public Label? TextProgress;
    public Label? TextRewardCoin;
    public Slider? SliderProgress;
    public SpriteRenderer[] GameSpriteRendererList = [];
    public Entity? bottom;
    public Entity? puzzleControl;
    public RectTransform? GoldIcon;
    public CanvasGroup? ButtonMultiple;
    public CanvasGroup? ButtonClaim;
    /// <summary>
    /// Once true, both clocks stop, and hints, retry, home, keys and progress writes are refused.
    /// </summary>
    public bool IsComplete;
    /// <summary>
    /// 0 means no free hint has been offered, 1 that the offer is up and its timer runs, 2 that the
    /// timer ran out. A new offer is made only from 0.
    /// </summary>
    public int FreeHintStatus;
    public readonly GTimer FreeHintTimer = new(GameDefine.GAME_FREE_HINT_DURATION);
    /// <summary>
    /// Seconds of unsolved play on this screen. Unlike m_RunTime, neither a retry nor a resumed
    /// puzzle changes it; the play-time totals and the interstitial interval are measured from it.
    /// </summary>
    public float m_PlayTime;
    public bool isFinishTutorial;

    // Not in the design: the level title and how far a group slides, in canvas units.
    public Label? TextLevel;
    public RectTransform? FingerIcon;
    public float SlideCanvas = 40f;
    public float SlideWorld = 0.5f;

    /// <summary>
    /// These two delegates are made once in InitializeView; Enter subscribes them and OnDestroy
    /// removes the same ones.
    /// </summary>
    private Action<int>? _onPuzzleClear;
    private Action<int>? _onMouseCount;

    /// <summary>The stored position in the five-level coin cycle, 0 to 4.</summary>
    public static int RewardCount
    {
        get => GSaveGameManager.Instance.SyncSave.Load(GameDefine.USER_DATA_KEY_GAME_REWARD_COUNT, 0);
        set => GSaveGameManager.Instance.SyncSave.Save(GameDefine.USER_DATA_KEY_GAME_REWARD_COUNT, value);
    }

    /// <summary>
    /// Kept in the save store, false until a hint from the hint button succeeds. It stops the hint
    /// tutorial from showing again on later entries.
    /// </summary>
    public static bool HasUseHint
    {
        get => GSaveGameManager.Instance.SyncSave.Load(GameDefine.USER_DATA_KEY_GAME_HAS_USE_HINT, false);
        set => GSaveGameManager.Instance.SyncSave.Save(GameDefine.USER_DATA_KEY_GAME_HAS_USE_HINT, value);
    }

    public float PlayTime => m_PlayTime;

    /// <summary>Set once the clear sequence has shown "Next".</summary>
    public bool IsSequenceDone { get; private set; }

    private static GCurrency? Coin => GCurrencyManager.Instance.Get(GameDefine.CURRENCY_NAME_COIN);

    public override bool IsCache() => false;

    public override void InitializeView()
    {
        _onPuzzleClear = OnPuzzleClear;
        _onMouseCount = OnMouseCount;
        if (PuzzleKeys != null)
        {
            PuzzleKeys.Allowed = CanTakeKeys;
        }
    }

    public override void Enter()
    {
        base.Enter();
        if (Data != null)
        {
            // An own picture has no home cell and brings its own pack and level. If the cell is
            // missing or the level index is out of range, Package and Level keep the values they
            // already had.
            var cell = Data.Picture != null ? null : HomeCellAt(Data.PackageIndex);
            if (Data.Picture is { } picture)
            {
                Package = picture.Package;
                Level = picture.Level;
            }
            else if (cell != null && Data.LevelIndex >= 0 && Data.LevelIndex < cell.PackageDefinition.Levels.Length)
            {
                Package = cell.PackageDefinition;
                Level = cell.PackageDefinition.Levels[Data.LevelIndex];
            }

            // Levels below the pack's clear count are replays: with a count of 3, indices 0 to 2
            // are replays and 3 is not. In pack 0 that makes level 3 close the way home, while
            // levels 0 to 2 leave it open.
            var replay = Package != null && Data.Picture == null && Data.LevelIndex < Package.GetClearCount();
            var homeEnabled = Data.PackageIndex != 0 || Data.Picture != null || replay;
            HomeEnabled = homeEnabled;
            if (ButtonHome != null)
            {
                ButtonHome.Interactable = homeEnabled;
            }

            if (ButtonHomeIcon != null)
            {
                ButtonHomeIcon.Color = ButtonHomeColor[homeEnabled ? 0 : 1];
            }
        }

        // Must follow the choice of level above, because records are kept only when both Data and
        // Level are set.
        MarkDayPlayed();
        // The shape is selected before InitMapInfo, which writes this level's width and height
        // into the shared BlocksCoordinate.coordinate.
        BlocksCoordinate.Select(Package?.Shape ?? GameType.SQUARE);
        Layout?.Arrange();
        InitMapInfo();

        // Turning is set on the controller before the level is loaded, and ResumeProgress later
        // compares it with the kept state, dropping a state played the other way.
        ChooseTurning();
        if (puzzleCtrl != null && Package != null && Level != null)
        {
            puzzleCtrl.LoadLevel(Package, Level);
            puzzleCtrl.onPuzzleClear += _onPuzzleClear;
            puzzleCtrl.onMouseCount += _onMouseCount;
            // Restoring needs the loaded board, so this comes after LoadLevel. It also subscribes
            // progress keeping to later board changes.
            ResumeProgress();
        }

        // Again with the level laid out: the clear panel's place depends on the picture.
        PreparePreview();
        Layout?.Arrange();

        if (TextLevel != null && Level != null)
        {
            TextLevel.Text = Data?.Picture is { } own
                ? own.Picture.Name
                : GText.Format("game.level.title", (Data?.LevelIndex ?? 0) + 1);
        }

        var coin = Coin;
        // The hint tutorial appears only on the third level of the first pack, when the player can
        // pay for a hint and has not yet bought one. The finger bobs by one Look.Grid without end,
        // until a successful hint kills its tween.
        if (Data is { PackageIndex: 0, LevelIndex: 2, Picture: null } && coin != null && coin.Value > GameDefine.GAME_HINT_PRICE - 1 && !HasUseHint)
        {
            ShowGroup(Shield, true);
            ShowGroup(Finger, true);
            FingerIcon?.TweenAnchoredPosition(FingerIcon.AnchoredPosition + new Vector2(0f, -Look.Grid), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Whether the hint tutorial (shield and finger) is showing.</summary>
    public bool IsTutorialShown => Finger != null && Finger.Alpha > 0f && Finger.Entity.ActiveInHierarchy;

    /// <summary>The level's pack cell; today straight from the pack list, the list the home screen shows.</summary>
    /// <summary>The pack cell of the home screen at <paramref name="index"/>: the home screen's list is where packs live.</summary>
    internal static HomeCellItem? HomeCellAt(int index)
    {
        var cells = StateHome.Home.ItemList;
        // Null for an index outside the list. Enter then leaves the level as it was, and NextLevel
        // treats the pack as not VIP.
        return index >= 0 && index < cells.Length ? cells[index] : null;
    }

    /// <summary>Starts the run again: the player's pieces go home, and the moves and this run's time count from here.</summary>
    public void OnButtonRetry()
    {
        if (IsComplete)
        {
            return;
        }

        // Moves and run time are zeroed before KeepProgress, which forgets the stored puzzle when
        // no piece is placed and no move is counted. Otherwise the old figures would be written
        // back. m_PlayTime is left alone, so the time before the retry still counts in the totals.
        if (puzzleCtrl != null)
        {
            puzzleCtrl.UseReply();
            puzzleCtrl.moveCount = 0;
        }

        m_RunTime = 0f;
        KeepProgress();
        GTrackingManager.Instance.TrackEvent(GameDefine.TRACK_USE_RESTART);
    }

    public void OnButtonHint()
    {
        if (IsComplete || puzzleCtrl == null)
        {
            return;
        }

        var free = GCheat.Enabled && GameVariables.FreeHint;
        var coin = Coin;
        // A missing coin currency is handled like too small a balance: the shop opens and no piece
        // is placed.
        if (coin == null || coin.Value < GameDefine.GAME_HINT_PRICE)
        {
            ShowPopup(GameDefine.SCENE_NAME_SHOP);
            return;
        }

        // Payment, counting and the end of the tutorial all depend on UseHint returning true; a
        // hint that places nothing costs nothing.
        if (puzzleCtrl.UseHint())
        {
            HasUseHint = true;
            CountHint();
            ShowGroup(Shield, false);
            ShowGroup(Finger, false);
            if (FingerIcon != null)
            {
                Tweens.Kill(FingerIcon);
            }
            if (!free)
            {
                coin.Consume(GameDefine.GAME_HINT_PRICE);
            }

            GTrackingManager.Instance.TrackEvent(GameDefine.TRACK_USE_HINT);
        }
    }

    /// <summary>After each release of a piece: may offer the free hint, half a second later.</summary>
    public void OnMouseCount(int moveCount)
    {
        if (FreeHintStatus != 0 || Data is { PackageIndex: 0 } || puzzleCtrl == null || puzzleCtrl.NumberOfUnSetBox <= 1)
        {
            return;
        }

        // The move count of this release is captured for the delayed check. The call is targeted
        // at this screen so that the kill in OnDestroy cancels it.
        Tweens.DelayedCall(0.5f, () => TryOfferFreeHint(moveCount), realTime: true).SetTarget(this);
    }

    public void OnButtonFreeHint()
    {
        // The free hint takes no coins and leaves HasUseHint unchanged, so it does not end the
        // paid hint's tutorial. The offer is hidden whether or not the hint succeeded.
        Tweens.DelayedCall(0.1f, () =>
        {
            if (puzzleCtrl?.UseHint() == true)
            {
                CountHint();
            }

            HideFreeHint();
        }, realTime: true).SetTarget(this);
    }

    public void OnButotnFreeHintFail() => HideFreeHint();

    public void OnButtonNoThanks()
    {
        if (RewardCoinStatus == -1)
        {
            RewardCoinStatus = 0;
        }
    }

    public void OnButtonX5()
    {
        if (RewardCoinStatus == -1)
        {
            RewardCoinStatus = 1;
        }
    }

    protected override void Update()
    {
        if (!IsActive)
        {
            return;
        }

        var dt = Time.DeltaTime;
        // The slider shows the time left, falling from 1 towards 0 as the timer's percentage
        // rises. On expiry the status moves to 2, which keeps later releases from offering again.
        if (FreeHintStatus == 1)
        {
            FreeHintTimer.Update(dt);
            FreeHintSlider?.SetValueWithoutNotify(1f - FreeHintTimer.Percent);
            if (FreeHintTimer.JustFinish)
            {
                FreeHintStatus = 2;
                HideFreeHint();
            }
        }

        if (!IsComplete)
        {
            m_PlayTime += dt;
            m_RunTime += dt;
        }

        UpdateKeys();
    }

    protected override void OnDestroy()
    {
        // Both saves come first: they read the clocks and the controller's board. After a clear
        // KeepProgress writes nothing, so a solved level is not stored as unfinished.
        CountPlayTime();
        StopKeepingProgress();
        Tweens.Kill(this);
        if (puzzleCtrl != null)
        {
            puzzleCtrl.onPuzzleClear -= _onPuzzleClear;
            puzzleCtrl.onMouseCount -= _onMouseCount;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Checks everything again, since the board may have been solved or another offer made during
    /// the half second since the release.
    /// </summary>
    private void TryOfferFreeHint(int moveCount)
    {
        var level = puzzleCtrl?.currentlevel;
        if (ButtonFreeHint == null || level == null || IsComplete || FreeHintStatus != 0)
        {
            return;
        }

        // An offer falls due at every multiple of twice the block count: with 6 blocks the step is
        // 12, so releases 12 and 24 qualify and 13 does not. A rewarded ad must also be available.
        var step = 2 * level.Blockcount;
        if (ButtonFreeHint.Alpha >= 1f || moveCount == 0 || step == 0 || moveCount % step != 0 || !GAdvertisement.Instance.IsRewardAvailable())
        {
            return;
        }

        FreeHintStatus = 1;
        FreeHintTimer.Reset();
        var group = ButtonFreeHint;
        // Running tweens on the group and its transform are stopped first, so an earlier fade or
        // slide does not fight the new one.
        Tweens.Kill(group);
        Tweens.Kill(group.Entity.Transform);
        group.Entity.SetActive(true);
        // The button accepts taps only once it has fully faded in.
        group.TweenAlpha(1f, 0.7f).OnComplete(() =>
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        });
        var rect = (RectTransform)group.Entity.Transform;
        // The resting place is read before the group is shifted left by SlideCanvas; the slide
        // then ends exactly there.
        var place = rect.AnchoredPosition;
        rect.AnchoredPosition = place - new Vector2(SlideCanvas, 0f);
        rect.TweenAnchoredPosition(place, 0.7f);
        GAudio.Instance.PlaySfx(ButtonFreeHintShow, 0.4f, 1f);
    }

    private void HideFreeHint()
    {
        if (ButtonFreeHint == null)
        {
            return;
        }

        // Stops a fade-in still under way, whose completion would turn input back on. Input goes
        // off at once, so the button cannot be tapped during the 0.3 second fade-out.
        Tweens.Kill(ButtonFreeHint);
        ButtonFreeHint.Interactable = false;
        ButtonFreeHint.BlocksRaycasts = false;
        ButtonFreeHint.TweenAlpha(0f, 0.3f);
    }

    /// <summary>Centres the puzzle on its frame's board (in portrait, between the bars) and sizes the board grid to the level.</summary>
    private void InitMapInfo()
    {
        if (puzzleCtrl != null)
        {
            var centre = puzzleCtrl.Frame.BoardCentre;
            var p = puzzleCtrl.Transform.LocalPosition;
            puzzleCtrl.Transform.LocalPosition = new Vector3(centre.X, centre.Y, p.Z);
        }

        // This set is shared beyond the screen, so each entry writes the size again and resets the
        // cell size to its default. Without a level the width and height stay as they were.
        var set = BlocksCoordinate.coordinate;
        if (Level != null)
        {
            set.coordinate.width = Level.Width;
            set.coordinate.height = Level.Height;
        }

        set.coordinate.size = set.defaultCoordinate.size;
    }

    /// <summary>Fades to a main screen; a screen that does not exist in this build is left alone.</summary>
    private static void FadeTo(string scene, object? data)
    {
        if (!GameEngine.Current.Scenes.IsRegistered(scene))
        {
            if (GCheat.Enabled)
            {
                Log.Warning($"Game - no screen \"{scene}\"");
            }

            return;
        }

        GSceneChanger.Fade(scene, 0.25f, 0.25f, data);
    }

    private static void ShowPopup(string scene)
    {
        if (!GameEngine.Current.Scenes.IsRegistered(scene))
        {
            if (GCheat.Enabled)
            {
                Log.Warning($"Game - no popup \"{scene}\"");
            }

            return;
        }

        GScenePopup.Show(scene, null, null, GScenePopup.DefaultShow);
    }

    private static void ShowGroup(CanvasGroup? group, bool shown)
    {
        if (group == null)
        {
            return;
        }

        // Visibility, input and the active state change together, so a hidden group cannot keep
        // catching taps meant for what lies beneath.
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
        group.Entity.SetActive(shown);
    }
}
