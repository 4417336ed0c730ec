using System.Collections;
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The built-in player on the real game screen: waits for each level's screen, solves it
/// through the pointer, prints one line per cleared level, then presses on through the clear
/// panel (the normal claim, then "Next") by tapping the buttons where they are drawn. When a
/// pack ends it goes on from the home screen (the plain pack reward, then the next open pack).
/// After the last level it quits as a closed window does; a level it cannot finish quits with 1.
/// </summary>
public sealed class GameAutoplayer : Component
{
    public const int MaxWaitFrames = 60 * 60;

    public int Levels;
    public int HoldFrames;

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

    protected override void Start() => StartRoutine(IERun());

    private IEnumerator IERun()
    {
        Game? last = null;
        while (Cleared < Levels)
        {
            Game? game = null;
            yield return Until(() => (game = CurrentGame()) != null && game != last && game.puzzleCtrl?.currentlevel != null && !GFlow.Instance.IsTransitioning());
            if (game == null)
            {
                yield return Fail("the game screen did not open");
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

            var next = game.CompleteGroup!.Entity.Transform.Find("ButtonNext")!.Entity;
            yield return Tap(next);
            yield return Until(() => game.IsLeaving);

            // After a pack's last level "Next" goes home: collect there and tap the next open pack.
            yield return Until(() => IsNewGame(game) || IsHomeOnTop());
            if (!IsNewGame(game) && IsHomeOnTop())
            {
                var failure = string.Empty;
                yield return GoOnFromHome(why => failure = why);
                if (failure.Length > 0)
                {
                    yield return Fail(failure);
                    yield break;
                }
            }
        }

        Entity.Engine.Quit();
    }

    private static bool IsNewGame(Game last) => CurrentGame() is { } g && g != last;

    private static bool IsHomeOnTop() => GFlow.Instance.GetLastState() is StateHome.Home && !GFlow.Instance.IsTransitioning();

    /// <summary>
    /// On the home screen: takes the plain pack reward, dismisses any other popup with the back
    /// key, waits for the entry sequence, then taps the first open pack not yet complete.
    /// </summary>
    private IEnumerator GoOnFromHome(Action<string> fail)
    {
        var flow = GFlow.Instance;
        var input = Entity.Engine.Input;
        for (var frame = 0; ; frame++)
        {
            if (frame >= MaxWaitFrames)
            {
                fail("the home screen did not settle");
                yield break;
            }

            var top = flow.GetLastState();
            if (flow.IsTransitioning() || GInputBlocker.Instance.IsBlocking())
            {
                yield return null;
                continue;
            }

            if (top is StatePackageReward.PackageReward reward && reward.ButtonNoThanks != null)
            {
                yield return Tap(reward.ButtonNoThanks.Entity);
                continue;
            }

            if (top is StateHome.Home home)
            {
                if (!home.IsAnimating)
                {
                    break;
                }
            }
            else if (top != null && Tangloom.Game.GameDefine.POPUP_SCENES.Contains(top.GetSceneName()))
            {
                input.IgnoreDevices = true;
                input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
                for (var i = 0; i < 4 || input.PendingInjectedCount > 0; i++)
                {
                    yield return null;
                }

                continue;
            }

            yield return null;
        }

        var screen = (StateHome.Home)flow.GetLastState()!;
        StateHome.HomeCellItem? cell = null;
        foreach (var item in StateHome.Home.ItemList)
        {
            if (item.State == StateHome.HomeCellItem.eState.Normal && !item.PackageDefinition.IsComplete())
            {
                cell = item;
                break;
            }
        }

        var face = cell == null ? null : cell.Type == StateHome.HomeCellItem.eType.Star ? cell.Normal : cell.NormalVip;
        if (cell == null || face == null)
        {
            fail("no open pack is left to play");
            yield break;
        }

        // Scrolls the pack into view as a swipe would, then taps it where it is drawn.
        if (screen.ScrollView != null)
        {
            screen.ScrollView.VerticalNormalizedPosition = screen.FindPosition(cell);
            yield return Wait.Frames(3);
        }

        yield return Tap(face.Entity);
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

    /// <summary>Presses and releases the pointer on the middle of a UI element, as a finger would.</summary>
    private IEnumerator Tap(Entity element)
    {
        var input = Entity.Engine.Input;
        input.IgnoreDevices = true;
        var rect = (RectTransform)element.Transform;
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
