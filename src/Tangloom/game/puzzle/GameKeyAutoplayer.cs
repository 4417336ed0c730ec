using System.Collections;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The built-in player by keyboard only: the same round as the pointer player (each level's
/// screen, the hint when its tutorial asks, the normal coin claim, "Next"; at a pack's end the
/// plain pack reward at home, any other popup dismissed, the next open pack) with nothing but
/// key presses: H, the puzzle's keys, and Tab or the arrows until the control it wants has the
/// focus, then Enter. Prints one line per cleared level; a step it cannot make quits with 1.
/// </summary>
public sealed class GameKeyAutoplayer : Component
{
    public const int MaxWaitFrames = 60 * 60;

    // Presses tried to bring the focus to one control before giving up.
    private const int MaxFocusPresses = 80;

    public int Levels;
    public int HoldFrames;

    public int Cleared { get; private set; }

    public static GameKeyAutoplayer Create(int levels, int holdFrames)
    {
        var entity = new Entity("GameKeyAutoplayer");
        entity.DontDestroyOnLoad();
        var player = entity.AddComponent<GameKeyAutoplayer>();
        player.Levels = levels;
        player.HoldFrames = holdFrames;
        return player;
    }

    protected override void Start() => StartRoutine(IERun());

    private InputSystem Input => Entity.Engine.Input;

    private IEnumerator IERun()
    {
        Input.IgnoreDevices = true;
        Game? last = null;
        var failure = string.Empty;
        void Fail(string why) => failure = why;
        while (Cleared < Levels)
        {
            Game? game = null;
            yield return Until(() => (game = CurrentGame()) != null && game != last && game.puzzleCtrl?.currentlevel != null && game.CanTakeKeys()
                || (last == null && IsHomeOnTop() && !GInputBlocker.Instance.IsBlocking()));
            if (last == null && game == null && IsHomeOnTop())
            {
                // A player whose first pack is done starts at home.
                yield return GoOnFromHome(Fail);
                if (failure.Length > 0)
                {
                    yield return Quit(failure);
                    yield break;
                }

                continue;
            }

            if (game == null)
            {
                yield return Quit("the game screen did not open");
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
                yield return Press(Key.H);
                yield return Until(() => game.CanTakeKeys());
            }

            var player = new PuzzleKeyPlayer(ctrl, Input) { HoldFrames = HoldFrames };
            yield return player.Solve();
            yield return Until(() => moves >= 0 || player.Failure != null);
            ctrl.onPuzzleClear -= OnClear;
            if (moves < 0)
            {
                yield return Quit(player.Failure ?? "the board was not solved");
                yield break;
            }

            var data = game.Data;
            Console.WriteLine($"cleared pack={data?.PackageIndex ?? 0} level={data?.LevelIndex ?? 0} moves={moves}");
            Cleared++;

            yield return Until(() => game.IsSequenceDone || (game.RewardCoinStatus == -1 && game.ButtonClaim is { Interactable: true }));
            if (!game.IsSequenceDone)
            {
                yield return FocusAndPress(game.ButtonClaim!.Entity, Fail);
                yield return Until(() => game.IsSequenceDone || failure.Length > 0);
            }

            if (failure.Length > 0 || !game.IsSequenceDone)
            {
                yield return Quit(failure.Length > 0 ? failure : "the clear panel did not finish");
                yield break;
            }

            if (Cleared >= Levels)
            {
                break;
            }

            yield return FocusAndPress(game.CompleteGroup!.Entity.Transform.Find("ButtonNext")!.Entity, Fail);
            yield return Until(() => game.IsLeaving || failure.Length > 0);
            yield return Until(() => IsNewGame(game) || IsHomeOnTop() || failure.Length > 0);
            if (failure.Length == 0 && !IsNewGame(game) && IsHomeOnTop())
            {
                yield return GoOnFromHome(Fail);
            }

            if (failure.Length > 0)
            {
                yield return Quit(failure);
                yield break;
            }
        }

        Entity.Engine.Quit();
    }

    /// <summary>At home: the plain pack reward, Escape for any other popup, then the first open pack not yet complete.</summary>
    private IEnumerator GoOnFromHome(Action<string> fail)
    {
        var flow = GFlow.Instance;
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
                yield return FocusAndPress(reward.ButtonNoThanks.Entity, fail);
                continue;
            }

            if (top is StateHome.Home { IsAnimating: false })
            {
                break;
            }

            if (top != null && top is not StateHome.Home && Tangloom.Game.GameDefine.POPUP_SCENES.Contains(top.GetSceneName()))
            {
                yield return Press(Key.Escape);
                continue;
            }

            yield return null;
        }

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
        if (face == null)
        {
            fail("no open pack is left to play");
            yield break;
        }

        yield return FocusAndPress(face.Entity, fail);
    }

    /// <summary>
    /// Brings the focus to <paramref name="target"/> by keys, then presses Enter: Tab through
    /// the screen, and the arrows once inside the target's list (they scroll it).
    /// </summary>
    private IEnumerator FocusAndPress(Entity target, Action<string> fail)
    {
        var events = EventSystem.Current;
        var list = target.GetComponentInParent<ScrollView>();
        var lastFocus = (Entity?)null;
        for (var i = 0; i < MaxFocusPresses; i++)
        {
            events = EventSystem.Current;
            var focus = events?.ReachableFocus()?.Entity;
            if (focus == target)
            {
                yield return Press(Key.Enter);
                yield break;
            }

            var inList = list != null && focus != null && focus.GetComponentInParent<ScrollView>() == list;
            if (inList && target.Transform is RectTransform to && focus!.Transform is RectTransform from)
            {
                var below = to.LocalToScreenPoint(to.Rect.Center).Y > from.LocalToScreenPoint(from.Rect.Center).Y + 1f;
                var above = to.LocalToScreenPoint(to.Rect.Center).Y < from.LocalToScreenPoint(from.Rect.Center).Y - 1f;
                var right = to.LocalToScreenPoint(to.Rect.Center).X > from.LocalToScreenPoint(from.Rect.Center).X;
                yield return Press(below ? Key.Down : above ? Key.Up : right ? Key.Right : Key.Left);
            }
            else
            {
                yield return Press(Key.Tab);
                if (list != null && focus != null && focus == lastFocus)
                {
                    // Nothing new to reach: the list may hold its target further down.
                    yield return Press(Key.Down);
                }
            }

            lastFocus = focus;
        }

        fail($"the focus did not reach \"{target.Name}\"");
    }

    private static bool IsNewGame(Game last) => CurrentGame() is { } g && g != last;

    private static bool IsHomeOnTop() => GFlow.Instance.GetLastState() is StateHome.Home && !GFlow.Instance.IsTransitioning();

    private static Game? CurrentGame()
        => GFlow.Instance.GetScene(Tangloom.Game.GameDefine.SCENE_NAME_GAME) is Game { IsActive: true } g ? g : null;

    private IEnumerator Press(Key key)
    {
        Input.IgnoreDevices = true;
        Input.InjectKeyTap(key);
        for (var i = 0; i < 3 || Input.PendingInjectedCount > 0; i++)
        {
            yield return null;
        }
    }

    private static IEnumerator Until(Func<bool> condition)
    {
        for (var i = 0; i < MaxWaitFrames && !condition(); i++)
        {
            yield return null;
        }
    }

    private IEnumerator Quit(string why)
    {
        Console.Error.WriteLine($"Tangloom: autoplay: {why}");
        Entity.Engine.Quit(1);
        yield break;
    }
}
