/*
 * Boots the game, waits through the splash and stops at home with popups closed; Run then walks
 * one group of screens. Every stop follows the same path: open or trigger something, step frames
 * until a condition holds, let a few more pass so that animations end, then hand the entity to the
 * callback through Look. The groups share one engine, one data folder and the game's static
 * services, so what one group changes is still there for the next.
 */
using Kestrune;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;

using static Tangloom.Tests.Layout.ScreenSteps;

namespace Tangloom.Tests.Screens;

/// <summary>
/// One game booted headless in a language and a window size, taken through every screen and
/// popup a player meets, in groups that each start from home: each stop is shown to
/// <c>look</c> by name with the entity that draws it (the state on top, or a stand-in's
/// overlay), once it is still.
/// </summary>
internal sealed class ScreenTour : IDisposable
{
    public const string Home = "home";
    public const string Money = "money";
    public const string Settings = "settings";
    public const string StandIns = "stand-ins";
    public const string Play = "game";

    /// <summary>
    /// The order matters when one tour runs them all: Home needs a picture library that is still
    /// empty, and the game group ends on a level instead of at home.
    /// </summary>
    public static readonly string[] Groups = [Home, Money, Settings, StandIns, Play];

    /// <summary>The player's own pictures' names (their files' names), which no table holds.</summary>
    public static readonly string[] PictureNames = ["pond", "meadow", "harbour"];

    /// <summary>A file dropped among them that is cut short: a notice names it.</summary>
    public const string CutFile = "cut.png";

    /// <summary>
    /// Holds the game's saves and, under "files", the pictures made for the tour.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("tangloom-tour-").FullName;
    private readonly HeadlessBackend _backend;
    /// <summary>
    /// Runs in the middle of the tour, between frames, so the entity must be inspected during the
    /// call: the next step may close it.
    /// </summary>
    private readonly Action<string, Entity> _look;

    public ScreenTour(string language, int width, int height, Action<string, Entity> look)
    {
        _look = look;
        _backend = new HeadlessBackend(width, height);
        // The store is set to ask before a purchase because MoneyScreens waits for that
        // confirmation sheet.
        Engine = GameHost.Boot(_backend, new GameOptions
        {
            Headless = true,
            DataDir = _data,
            Language = language,
            FirstScene = GameDefine.SCENE_NAME_SPLASH,
            Show = GameDefine.SCENE_NAME_HOME,
            Store = new StoreSettings { ConfirmMode = StoreConfirmMode.Ask },
            Ads = Tangloom.Tests.Game.GameScreenRun.Ads,
            WindowSize = new Point(width, height),
        });
        Engine.Input.IgnoreDevices = true;
        StepUntil(() => Top is StateSplash.Splash && !GFlow.Instance.IsTransitioning(), "the splash");
        Look(GameDefine.SCENE_NAME_SPLASH);
        // The last test only rejects a home that is still animating; with a popup on top of home
        // the wait may end, and CloseEveryPopup clears it below.
        StepUntil(() => GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME) is { IsActive: true } && Idle() && Top is not StateHome.Home { IsAnimating: true }, "home");
        Frames(60);
        CloseEveryPopup();
    }

    public GameEngine Engine { get; }

    public void Run(string group)
    {
        // Any name not listed falls through to the game group.
        switch (group)
        {
            case Home:
                HomeScreens();
                break;
            case Money:
                MoneyScreens();
                break;
            case Settings:
                foreach (var name in new[] { GameDefine.SCENE_NAME_SETTING, GameDefine.SCENE_NAME_LANGUAGE, GameDefine.SCENE_NAME_STATISTICS, GameDefine.SCENE_NAME_RATE })
                {
                    Open(name);
                }

                break;
            case StandIns:
                StandInScreens();
                break;
            default:
                GameScreens();
                break;
        }
    }

    /// <summary>
    /// The engine stops before its folder is deleted, and the language goes back to neutral because
    /// it outlives the engine.
    /// </summary>
    public void Dispose()
    {
        Engine.Shutdown();
        Log.Reset();
        GLanguage.Apply(GText.Neutral);
        try
        {
            Directory.Delete(_data, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void HomeScreens()
    {
        // Only true while no picture was added, so these stops come before the files are dropped.
        Look("Home (no pictures)");
        Open(GameDefine.SCENE_NAME_PICTURES, "Pictures (none)");
        Open(GameDefine.SCENE_NAME_LEVEL);

        // Pictures dropped on the window come in one at a time, the home cell counting them; one cut short is told in a notice.
        var files = new List<string>();
        for (var i = 0; i < PictureNames.Length; i++)
        {
            // Gives sizes of 60, 70 and 80 by 40, so no two pictures are alike in shape.
            files.Add(Picture(PictureNames[i], 60 + (10 * i), 40));
        }

        var cut = Path.Combine(_data, "files", CutFile);
        // A PNG starts with an 8-byte signature and a 25-byte header chunk, 33 bytes in all. Forty
        // bytes therefore keep the picture's size but end inside the start of the next chunk,
        // before any image data.
        File.WriteAllBytes(cut, File.ReadAllBytes(files[0])[..40]);
        // Second place puts good files on both sides of the broken one, so the import has to carry
        // on past it.
        files.Insert(1, cut);
        _backend.DropFiles([.. files]);
        var library = OwnPictureLibrary.Of(Engine);
        StepUntil(() => library.IsImporting, "the pictures to come in");
        Frames(1);
        // Home is named explicitly because another state may be on top during the import.
        Look("Home (importing)", GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME)!.Entity);
        var notice = GNotice.Of(Engine);
        var told = false;
        // The condition also does the looking: the notice is caught in the first frame where its
        // strip is fully opaque, since it could be gone once the import ends. The flag keeps it to
        // one look, and the wait ends only after both have happened.
        StepUntil(() =>
        {
            if (!told && notice.Current != null && notice.Strip is { Alpha: >= 1f })
            {
                Look("Notice", notice.Entity);
                told = true;
            }

            return told && !library.IsImporting && Idle();
        }, "the pictures to be in and the cut one told");

        CloseEveryPopup();
        Look("Home (pictures)");
        foreach (var name in new[] { GameDefine.SCENE_NAME_PICTURES, GameDefine.SCENE_NAME_PICTURE_SIZE, GameDefine.SCENE_NAME_PICTURE_REMOVE })
        {
            Open(name);
        }
    }

    private void MoneyScreens()
    {
        foreach (var name in new[] { GameDefine.SCENE_NAME_SHOP, GameDefine.SCENE_NAME_VIP, GameDefine.SCENE_NAME_BUY_PACKAGE, GameDefine.SCENE_NAME_PACKAGE_REWARD, GameDefine.SCENE_NAME_PACKAGE_UNLOCK, GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE, GameDefine.SCENE_NAME_DAILY_QUEST })
        {
            Open(name);
        }

        // The store's own sheet over the shop, and the game's overlay while it waits.
        Open(GameDefine.SCENE_NAME_SHOP, close: false);
        // The purchase below needs the store's controller, which is not there straight after boot.
        StepUntil(() => GIAP.Instance.Controller != null, "the store");
        GIAP.Instance.PurchaseProduct(GameDefine.COIN_PACKAGE_DATA[0].Id, null, null);
        StepUntil(() => DesktopStore.Current!.Confirmation != null, "the purchase sheet");
        Frames(30);
        Look("Purchase sheet", DesktopStore.Current!.Confirmation!.Entity);
        // The overlay is looked at only if it is up; its absence is no failure.
        if (GIAP.Instance.Visual is { } visual && visual.Entity.ActiveInHierarchy)
        {
            Look("Purchase overlay", visual.Entity);
        }

        // Declining ends the purchase, so no coins are bought on the tour.
        DesktopStore.Current.Answer(false);
        Frames(30);
        CloseEveryPopup();

        // The daily reward ready, claimed (the video's second claim offered), then counting down to the next.
        var reward = (StateDailyReward.DailyReward)Open(GameDefine.SCENE_NAME_DAILY_REWARD, "DailyReward (ready)", close: false);
        // The popup was left open, so the claim acts on the very state just looked at.
        reward.Claim();
        Frames(90);
        Look("DailyReward (claimed)");
        reward.ClaimVideo();
        Frames(30);
        CloseEveryPopup();
        Open(GameDefine.SCENE_NAME_DAILY_REWARD, "DailyReward (countdown)");
    }

    /// <summary>
    /// Full-screen ads run one after the other: network.Showing must be null again before the next
    /// is shown. Nothing here closes them; the waits step frames until they end by themselves.
    /// </summary>
    private void StandInScreens()
    {
        var ads = GAdvertisement.Instance;
        var network = AdNetwork.Current!;
        StepUntil(() => ads.Adapter is { mInited: true }, "the ads");
        // The interstitial is requested by hand, while the rewarded video is only waited for.
        network.LoadInterstitial();
        StepUntil(ads.IsInterstitialAvailable, "an interstitial");
        ads.ShowInterstitial("tour", true, null);
        StepUntil(() => network.Showing != null, "the interstitial");
        Frames(10);
        Look("Interstitial", network.Showing!.Entity);
        StepUntil(() => network.Showing == null && ads.IsRewardAvailable(), "a rewarded video");
        ads.ShowRewardVideo("tour", null);
        StepUntil(() => network.Showing != null, "the rewarded video");
        Frames(10);
        Look("Rewarded video", network.Showing!.Entity);
        StepUntil(() => network.Showing == null, "the video to close");
        Frames(10);
        CloseEveryPopup();
        ((GIronSourceAdapter)ads.Adapter!).RequestBannerAds();
        ads.ShowBanner(true);

        // The strip is taken under a fade; home is laid out again above it.
        StepUntil(() => network.Banner != null && network.IsBannerDisplayed, "the banner");
        ads.KeepBannerStrip();
        // Being displayed is not enough: the strip has to be kept first, and only then does the
        // banner become visible.
        StepUntil(() => network.Banner is { IsVisible: true }, "the banner's strip");
        Frames(10);
        Look("Banner", network.Banner!.Entity);
        Look("Home (banner)");
    }

    private void GameScreens()
    {
        // The first pack's third level teaches the hint: its bubble over the button, then a hint laid.
        OpenLevel(new GameData { PackageIndex = 0, LevelIndex = 2 });
        var game = (StateGame.Game)Top!;
        // Without this check the next stop would pass under the lesson's name while showing a
        // plain game.
        Assert.True(game.IsTutorialShown, "the hint lesson is not shown");
        Look("Game (hint lesson)");
        game.OnButtonHint();
        Frames(120);
        Look("Game (hint)");

        OpenLevel(new GameData { PackageIndex = 1, LevelIndex = 0 });
        game = (StateGame.Game)Top!;
        Look(GameDefine.SCENE_NAME_GAME);

        // The free hint a video pays for, as offered after a few moves.
        if (game.ButtonFreeHint is { } free)
        {
            // The offer is forced into view instead of being earned by moves, and hidden again
            // afterwards so that later stops do not show it.
            free.Entity.SetActive(true);
            free.Alpha = 1f;
            Frames(2);
            Look("Game (free hint offer)");
            free.Alpha = 0f;
            free.Entity.SetActive(false);
        }

        GScenePopup.Show(GameDefine.SCENE_NAME_LEAVE_GAME);
        StepUntil(() => Shown(GameDefine.SCENE_NAME_LEAVE_GAME), GameDefine.SCENE_NAME_LEAVE_GAME);
        Frames(30);
        Look(GameDefine.SCENE_NAME_LEAVE_GAME);
        CloseEveryPopup();

        // The fifth clear of the coin cycle: the panel offers the five-fold video beside the plain claim.
        StateGame.Game.RewardCount = GameDefine.GAME_REWARD_COUNT - 1;
        Clear(game, "GameClear");

        // An own picture's clear panel.
        var picture = OwnPictureLibrary.Of(Engine).Add(Picture(PictureNames[0], 90, 60))!;
        // The file has the same path as the home group's first picture and overwrites it, now at
        // 90 x 60.
        var level = OwnPictureLibrary.Of(Engine).Prepare(picture, OwnPictureLibrary.DefaultPieces)!;
        // The level comes from Picture here, and the pack index of -1 points at no pack.
        OpenLevel(new GameData { PackageIndex = -1, Picture = level });
        Look("Game (own picture)");
        Clear((StateGame.Game)Top!, "GameClear (own picture)");
    }

    /// <summary>
    /// Solves the level with the autoplayer, which runs as a routine of the game and so advances
    /// only while StepUntil steps frames. The game passed in must be the open one, with its puzzle
    /// loaded.
    /// </summary>
    private void Clear(StateGame.Game game, string name)
    {
        var player = new PuzzleAutoplayer(game.puzzleCtrl!, game.puzzleCtrl!.viewCamera!, Engine.Input);
        game.StartRoutine(player.Solve());
        // Waits for one of three ends: the sequence is over, the player failed, or the claim
        // button is usable and fully opaque. Including the failure lets the assertion below report
        // it at once instead of waiting for a panel that will not come.
        StepUntil(() => game.IsSequenceDone || player.Failure != null || (game.RewardCoinStatus == -1 && game.ButtonClaim is { Interactable: true, Alpha: >= 1f }), "the level-clear panel");
        Assert.Null(player.Failure);
        Frames(30);
        Look(name);
        // If the sequence is already over there is nothing to claim, and the second look is left
        // out.
        if (!game.IsSequenceDone)
        {
            game.OnButtonNoThanks();
            StepUntil(() => game.IsSequenceDone, "the level-clear panel's end");
            Frames(30);
            Look(name + " (claimed)");
        }
    }

    private void OpenLevel(GameData data)
    {
        // When a level is opened from another one, a loaded game is already on top. Comparing with
        // the old state keeps the wait from ending on that one.
        var before = Top;
        StartupShow.OpenLevel(data);
        StepUntil(() => Top is StateGame.Game { puzzleCtrl.currentlevel: not null } g && g != before && Idle(), GameDefine.SCENE_NAME_GAME);
        Frames(60);
    }

    /// <summary>
    /// Writes a PNG with three bytes per pixel and returns its path; an existing file of that name
    /// is replaced.
    /// </summary>
    private string Picture(string name, int width, int height)
    {
        var file = Path.Combine(_data, "files", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var pixels = new byte[width * height * 3];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The cast keeps the low byte, so values climb by 7 and wrap: index 36 gives 252,
            // index 37 gives 259 - 256 = 3.
            pixels[i] = (byte)(i * 7);
        }

        File.WriteAllBytes(file, PngEncoder.Encode(pixels, width, height, 3));
        return file;
    }

    /// <summary>
    /// The state is taken before any closing, so the caller gets the opened one either way. With
    /// close set to false it stays on top for further steps, and the caller has to close it.
    /// </summary>
    private GState Open(string name, string? shownAs = null, bool close = true)
    {
        StartupShow.Open(name);
        StepUntil(() => Shown(name), name);
        Frames(30);
        var state = Top!;
        Look(shownAs ?? name);
        if (close)
        {
            CloseEveryPopup();
        }

        return state;
    }

    private void Look(string name, Entity? entity = null) => _look(name, entity ?? Top!.Entity);

    /// <summary>
    /// The full name is needed in these wrappers: a bare call would find this class's own method of
    /// that name before the statically imported one.
    /// </summary>
    private void CloseEveryPopup() => Tangloom.Tests.Layout.ScreenSteps.CloseEveryPopup(Engine);

    private void Frames(int count) => Tangloom.Tests.Layout.ScreenSteps.Frames(Engine, count);

    private void StepUntil(Func<bool> condition, string what) => Tangloom.Tests.Layout.ScreenSteps.StepUntil(Engine, condition, what);
}
