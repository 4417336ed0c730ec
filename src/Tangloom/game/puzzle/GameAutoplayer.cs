using System.Collections;
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The built-in player on the real game screen: from wherever the game stands (the splash,
/// home, a popup, a level) it goes on as a player would, solves each level through the
/// pointer, prints one line per cleared level, then presses on through the clear panel (the
/// normal claim, then "Next") by tapping the buttons where they are drawn. When a pack ends it
/// goes on from the home screen: the plain pack reward, then the first pack not yet complete,
/// opening it as a player does (stars, a coin purchase, the VIP pass through the store's sheet).
/// Where a pack must be bought and the coins fall short, the player is given what is missing.
/// After N levels, or once every shipped level is cleared, it quits as a closed window does;
/// a step it cannot take quits with 1.
/// </summary>
public sealed class GameAutoplayer : Component
{
    public const int MaxWaitFrames = 60 * 60;

    public int Levels;
    public int HoldFrames;

    /// <summary>When above 0: place this many pieces of the level on screen (never its last one), then quit.</summary>
    public int Pieces;

    public int Cleared { get; private set; }

    public static GameAutoplayer Create(int levels, int holdFrames)
    {
        var entity = new Entity("GameAutoplayer");
        entity.DontDestroyOnLoad();
        var player = entity.AddComponent<GameAutoplayer>();
        player.Levels = levels;
        player.HoldFrames = holdFrames;
        return player;
    }

    /// <summary>A player that places <paramref name="pieces"/> pieces of the level that opens, leaving it unsolved, then quits as a closed window does.</summary>
    public static GameAutoplayer CreatePieces(int pieces, int holdFrames)
    {
        var player = Create(0, holdFrames);
        player.Pieces = pieces;
        return player;
    }

    protected override void Start() => StartRoutine(Pieces > 0 ? IEPlace() : IERun());

    /// <summary>
    /// Places pieces through the pointer, each on its own place, printing the pieces on the
    /// board after each; the last piece is never placed, so the level stays in progress.
    /// </summary>
    private IEnumerator IEPlace()
    {
        Game? game = null;
        var failure = string.Empty;
        yield return ReachLevel(null, g => game = g, why => failure = why, () => failure = "every shipped level is cleared");
        if (game == null)
        {
            yield return Fail(failure.Length > 0 ? failure : "the game screen did not open");
            yield break;
        }

        if (game.IsTutorialShown)
        {
            yield return Tap(game.Entity.Transform.Find("Canvas/GameGroup/ButtonHint")!.Entity);
            yield return Wait.Seconds(1f);
        }

        var ctrl = game.puzzleCtrl!;
        var level = ctrl.currentlevel!;
        var left = new List<int>(PuzzleAutoplayer.PiecesToPlace(ctrl, level));
        var count = Math.Min(Pieces, left.Count - 1);
        if (count < Pieces)
        {
            Console.WriteLine($"autoplay: pieces left to place: {left.Count}; placing {Math.Max(0, count)}, so that the level stays unsolved");
        }

        // The window's own mouse must not move the pieces the player drags.
        Entity.Engine.Input.IgnoreDevices = true;
        var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera!, Entity.Engine.Input) { HoldFrames = HoldFrames };
        for (var i = 0; i < count; i++)
        {
            yield return player.DragHome(left[i], level);
            if (player.Failure != null)
            {
                yield return Fail(player.Failure);
                yield break;
            }

            Console.WriteLine($"placed pack={game.PackLabel} level={game.LevelLabel} placed={ctrl.PlacedCount}");
        }

        Entity.Engine.Quit();
    }

    private IEnumerator IERun()
    {
        Game? last = null;
        while (Cleared < Levels)
        {
            Game? game = null;
            var failure = string.Empty;
            var allCleared = false;
            yield return ReachLevel(last, g => game = g, why => failure = why, () => allCleared = true);
            if (allCleared)
            {
                Console.WriteLine("autoplay: every shipped level is cleared");
                break;
            }

            if (game == null)
            {
                yield return Fail(failure.Length > 0 ? failure : "the game screen did not open");
                yield break;
            }

            last = game;
            var ctrl = game.puzzleCtrl!;
            var moves = -1;
            void OnClear(int m) => moves = m;
            ctrl.onPuzzleClear += OnClear;
            if (game.IsTutorialShown)
            {
                // The hint tutorial covers the board until its hint is taken.
                yield return Tap(game.Entity.Transform.Find("Canvas/GameGroup/ButtonHint")!.Entity);
                yield return Wait.Seconds(1f);
            }

            var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera!, Entity.Engine.Input) { HoldFrames = HoldFrames };
            yield return player.Solve();
            yield return Until(() => moves >= 0 || player.Failure != null);
            ctrl.onPuzzleClear -= OnClear;
            if (moves < 0)
            {
                yield return Fail(player.Failure ?? "the board was not solved");
                yield break;
            }

            var data = game.Data;
            Console.WriteLine($"cleared pack={data?.PackageIndex ?? 0} level={data?.LevelIndex ?? 0} moves={moves}");
            Cleared++;

            yield return Until(() => game.IsSequenceDone || game.RewardCoinStatus == -1);
            if (game.RewardCoinStatus == -1)
            {
                yield return Until(() => game.ButtonClaim is { Interactable: true });
                yield return Tap(game.ButtonClaim!.Entity);
                yield return Until(() => game.IsSequenceDone);
            }

            if (!game.IsSequenceDone)
            {
                yield return Fail("the clear panel did not finish");
                yield break;
            }

            if (Cleared >= Levels)
            {
                break;
            }

            // "Next" plays on, or after a pack's last level goes home; the next round goes on from there.
            var next = game.CompleteGroup!.Entity.Transform.Find("ButtonNext")!.Entity;
            yield return Tap(next);
            yield return Until(() => game.IsLeaving);
        }

        Entity.Engine.Quit();
    }

    /// <summary>
    /// Steps until a level other than <paramref name="last"/> is open and ready on the game
    /// screen, going on from home and through popups as a player would.
    /// </summary>
    private IEnumerator ReachLevel(Game? last, Action<Game> found, Action<string> fail, Action allCleared)
    {
        var flow = GFlow.Instance;
        var quiet = 0;
        var steps = 0;
        GState? lastTop = null;
        for (var frame = 0; ; frame++)
        {
            if (quiet >= MaxWaitFrames)
            {
                var blocked = GInputBlocker.Instance.IsBlocking() ? ", input blocked" : string.Empty;
                fail($"the game screen did not open (on top: {flow.GetLastState()?.GetSceneName() ?? "nothing"}{blocked})");
                yield break;
            }

            var sheet = Tangloom.Platform.Store.DesktopStore.Current?.Confirmation;
            if (sheet != null)
            {
                // The store asks to confirm: the player buys.
                quiet = 0;
                yield return TapRect(sheet.BuyButton);
                continue;
            }

            // A picture still coming in on the workers takes real time, not frames: waiting for it is not idling.
            var pictures = Tangloom.Game.Pictures.OwnPictureLibrary.Of(Entity.Engine);
            if (pictures.IsImporting || pictures.IsCutting)
            {
                yield return null;
                continue;
            }

            if (flow.IsTransitioning() || GInputBlocker.Instance.IsBlocking() || Tangloom.Platform.Ads.AdNetwork.Current?.Showing != null)
            {
                quiet++;
                yield return null;
                continue;
            }

            var top = flow.GetLastState();
            if (top is Game g && g != last && g.IsActive && !g.IsComplete && g.puzzleCtrl?.currentlevel != null)
            {
                found(g);
                yield break;
            }

            // Taps and back keys that leave the same screen on top for long lead nowhere.
            steps = top == lastTop ? steps : 0;
            lastTop = top;
            if (steps > 20)
            {
                fail($"\"{top?.GetSceneName()}\" stays on top whatever the player does");
                yield break;
            }

            var step = NextStep(top, out var target, out var why);
            if (step is Step.Tap or Step.Back)
            {
                steps++;
            }

            switch (step)
            {
                case Step.Tap:
                    quiet = 0;
                    yield return Tap(target!);
                    yield return Wait.Frames(2);
                    continue;
                case Step.Back:
                    quiet = 0;
                    yield return BackKey();
                    continue;
                case Step.AllCleared:
                    allCleared();
                    yield break;
                case Step.Fail:
                    fail(why);
                    yield break;
                default:
                    quiet++;
                    yield return null;
                    continue;
            }
        }
    }

    private enum Step
    {
        Wait,
        Tap,
        Back,
        AllCleared,
        Fail,
    }

    /// <summary>What a player does next on the screen or popup on top.</summary>
    private Step NextStep(GState? top, out Entity? target, out string why)
    {
        target = null;
        why = string.Empty;
        switch (top)
        {
            case StatePackageReward.PackageReward { ButtonNoThanks: { } collect }:
                target = collect.Entity;
                return Step.Tap;
            case StateBuyPackage.BuyPackage { ButtonBuy: { } buy } popup:
                TopUpCoins(popup.Price);
                target = buy.Entity;
                return Step.Tap;
            case StatePlayVipPackage.PlayVipPackage { ButtonVip: { } vip }:
                target = vip.Entity;
                return Step.Tap;
            case StateVip.Vip { ButtonBuy: { } pass } when pass.IsActiveAndEnabled && pass.IsInteractable():
                target = pass.Entity;
                return Step.Tap;
            case StateHome.Home home:
                return home.IsAnimating ? Step.Wait : FromHome(home, out target, out why);
            case Game or StateSplash.Splash:
                return Step.Wait;
            case null:
                return Step.Wait;
            default:
                // Any other popup or screen (the daily gift, the level list, a rating) is put away with the back key.
                return Step.Back;
        }
    }

    /// <summary>On the home screen: the first pack not yet complete, played if open, else opened as a player does.</summary>
    private static Step FromHome(StateHome.Home screen, out Entity? target, out string why)
    {
        target = null;
        why = string.Empty;
        StateHome.HomeCellItem? cell = null;
        foreach (var item in StateHome.Home.ItemList)
        {
            if (!item.PackageDefinition.IsComplete())
            {
                cell = item;
                break;
            }
        }

        if (cell == null)
        {
            return Step.AllCleared;
        }

        var face = cell.State switch
        {
            StateHome.HomeCellItem.eState.Normal => cell.Type == StateHome.HomeCellItem.eType.Star ? cell.Normal : cell.NormalVip,
            StateHome.HomeCellItem.eState.Lock => cell.Type == StateHome.HomeCellItem.eType.Star ? cell.LockByStar : cell.LockByVip,
            _ => null,
        };
        if (face == null)
        {
            why = $"pack {cell.PackageIndex} shows no face to tap";
            return Step.Fail;
        }

        // Scrolls the pack into view as a swipe would, then taps it where it is drawn.
        if (screen.ScrollView != null)
        {
            var position = screen.FindPosition(cell);
            if (MathF.Abs(screen.ScrollView.VerticalNormalizedPosition - position) > 0.001f)
            {
                screen.ScrollView.VerticalNormalizedPosition = position;
                return Step.Wait;
            }
        }

        target = face.Entity;
        return Step.Tap;
    }

    /// <summary>A test setting of the built-in player: a pack it must buy is never out of reach for want of coins.</summary>
    private static void TopUpCoins(int price)
    {
        var coin = GCurrencyManager.Instance.Get(Tangloom.Game.GameDefine.CURRENCY_NAME_COIN);
        if (coin == null || coin.Value >= price)
        {
            return;
        }

        var missing = price - coin.Value;
        coin.Set(price);
        Console.WriteLine($"autoplay: given {missing} coins to open a pack");
    }

    private IEnumerator BackKey()
    {
        var input = Entity.Engine.Input;
        input.IgnoreDevices = true;
        input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
        for (var i = 0; i < 4 || input.PendingInjectedCount > 0; i++)
        {
            yield return null;
        }
    }

    private static Game? CurrentGame()
        => GFlow.Instance.GetScene(Tangloom.Game.GameDefine.SCENE_NAME_GAME) is Game { IsActive: true } g ? g : null;

    private static IEnumerator Until(Func<bool> condition)
    {
        for (var i = 0; i < MaxWaitFrames && !condition(); i++)
        {
            yield return null;
        }
    }

    private IEnumerator Tap(Entity element) => TapRect((RectTransform)element.Transform);

    /// <summary>Presses and releases the pointer on the middle of a UI element, as a finger would.</summary>
    private IEnumerator TapRect(RectTransform rect)
    {
        var input = Entity.Engine.Input;
        input.IgnoreDevices = true;
        var at = rect.LocalToScreenPoint(rect.Rect.Center);
        input.InjectPointerMove(at);
        input.InjectPointerDown(at);
        input.InjectPointerUp(at);
        for (var i = 0; i < 4 || input.PendingInjectedCount > 0; i++)
        {
            yield return null;
        }
    }

    private IEnumerator Fail(string why)
    {
        Console.Error.WriteLine($"Tangloom: autoplay: {why}");
        Entity.Engine.Quit(1);
        yield break;
    }
}
