/*
 * Drives scene changes frame by frame through a FlowRun and checks which screens end up on the
 * stack, which stay in memory and which routines ran. The constructor registers the Home and Game
 * screens and a separate popup, then steps two frames; a test then sends its requests and steps or
 * settles before it asserts. xUnit builds a new instance per test, so the registrations made here
 * hold for one test and Dispose ends that run. The shared "Engine" collection keeps these tests
 * from running in parallel with others that use the engine's static state, such as
 * ProbeState.InitializeViewCount.
 */
using Kestrune;

namespace Tangloom.Tests.Flow;

[Collection("Engine")]
public sealed class SceneChangeTests : IDisposable
{
    private readonly FlowRun _run = new();

    public SceneChangeTests()
    {
        _run.Register("Home");
        // Only this registration turns caching off, so Game is unloaded when it leaves, while Home
        // is parked and reused.
        _run.Register("Game", cached: false);
        _run.Register("Notice", popup: true, setup: root => root.AddComponent<GSeparateElement>());
        _run.Frames(2);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Fade_unloads_the_uncached_screen_under_the_cover_and_keeps_a_separate_popup()
    {
        _run.FadeTo("Game", data: "level 3");
        // Held on to so that the test can later see this very instance destroyed and a different
        // one built in its place.
        var game = _run.State("Game");
        Assert.Equal(["Game"], _run.Stack());
        Assert.Equal("level 3", game.LastData);
        Assert.True(game.IsActive);
        Assert.Equal(1, ProbeState.InitializeViewCount);

        _run.ShowPopup("Notice");
        Assert.Single(_run.Flow.ParallelElementList.OfType<GState>());

        GSceneChanger.Fade("Home");
        var coveredAt = 0;
        // Runs until input is free again, 120 frames at most. Zero in coveredAt means the unload
        // has not been seen, so the check inside runs when Game is first found unloaded and stops
        // once a frame above zero is noted.
        for (var frame = 0; frame < 120 && _run.Blocker.IsBlocking(); frame++)
        {
            _run.Frames(1);
            if (coveredAt == 0 && !_run.Engine.Scenes.IsLoaded("Game"))
            {
                coveredAt = frame;
                Assert.True(_run.Flow.IsTransitioning(), "the screen must be covered while the game screen goes");
            }
        }

        _run.Settle();
        Assert.True(coveredAt > 0);
        Assert.True(game.IsDestroyed);
        Assert.Null(_run.Flow.GetScene("Game"));
        Assert.Equal(["Home"], _run.Stack());
        // One order for one stacked screen: the separate popup lives on ParallelElementList, so it
        // neither appears in the stack nor takes a sorting order there.
        Assert.Equal([10000], _run.Orders());
        Assert.False(_run.Flow.IsTransitioning());
        Assert.True(_run.State("Notice").IsActive);
        Assert.Equal(2, _run.Flow.ParallelElementList.Count);

        // A new showing of the uncached screen loads and wakes it again.
        _run.FadeTo("Game");
        Assert.NotSame(game, _run.State("Game"));
        // Game, Notice and Home initialized once each, and the second Game makes four. Had the
        // uncached screen been reused, the count would have stayed at three.
        Assert.Equal(4, ProbeState.InitializeViewCount);
    }

    [Theory]
    [InlineData("fade")]
    [InlineData("add")]
    [InlineData("remove")]
    [InlineData("popup")]
    public void A_scene_that_is_not_registered_is_logged_and_leaves_input_free(string how)
    {
        _run.FadeTo("Home");
        var home = _run.State("Home");
        // All four request routes take the same unknown name, so a route that blocked input first
        // and then gave up without releasing it would fail below.
        switch (how)
        {
            case "fade": GSceneChanger.Fade("Nowhere"); break;
            case "add": GSceneChanger.Add("Nowhere"); break;
            case "remove": GSceneChanger.Remove("Nowhere"); break;
            default: GScenePopup.Show("Nowhere"); break;
        }

        _run.Frames(60);
        Assert.False(_run.Blocker.IsBlocking());
        Assert.False(_run.Flow.IsTransitioning());
        Assert.Equal(["Home"], _run.Stack());
        Assert.Contains(_run.Lines, l => l.Contains("Nowhere", StringComparison.Ordinal));

        // The screen below still takes a tap.
        var clicks = 0;
        // The button sits on Home's own canvas, so a counted click shows that neither a leftover
        // cover nor a blocker lies over the old screen.
        var button = Tangloom.Engine.UI.UiBuilder.Button(home.Canvas!.RectTransform, "Probe", () => clicks++).Size(200f, 200f);
        _run.Tap(button.Rect);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_cached_screen_is_loaded_once_and_parked_inactive_when_it_leaves()
    {
        _run.FadeTo("Home");
        var home = _run.State("Home");
        // The screen outlives its scene: its entity now belongs to the "UI" scene, which is why
        // the scene it came from can be unloaded while the screen stays usable.
        Assert.False(_run.Engine.Scenes.IsLoaded("Home"));
        Assert.Equal("UI", home.Entity.Scene!.Name);

        _run.FadeTo("Game");
        Assert.False(home.IsActive);
        Assert.False(home.Entity.ActiveSelf);
        Assert.Same(_run.Flow.Visual!.SceneParent, home.Transform.Parent);

        _run.FadeTo("Home");
        Assert.Same(home, _run.State("Home"));
        // Home enters twice but is initialized once; the other initialization counted below is
        // Game's.
        Assert.Equal(2, home.EnterCount);
        Assert.Equal(2, ProbeState.InitializeViewCount);
    }

    [Fact]
    public void Two_requests_for_one_scene_load_it_once_and_answer_both_in_order()
    {
        var answers = new List<string>();
        // Both requests go out before a frame has run, so the second arrives while the first is
        // still unanswered.
        _run.Flow.LoadScene("Home", s => answers.Add("first " + s.GetSceneName()));
        _run.Flow.LoadScene("Home", s => answers.Add("second " + s.GetSceneName()));
        _run.Frames(3);

        Assert.Equal(["first Home", "second Home"], answers);
        Assert.Equal(1, ProbeState.InitializeViewCount);
    }

    [Fact]
    public void Fade_in_right_after_fade_out_hides_the_overlay()
    {
        var overlay = _run.Flow.Visual!.TransitionCanvasGroup!;
        _run.Flow.FadeOut(0.25f);
        // Twenty frames have to outlast the 0.25 second fade, as the alpha is compared with
        // exactly 1. The flow still counts as transitioning once the fade has ended, until a
        // fade-in clears it.
        _run.Frames(20);
        Assert.True(_run.Flow.IsTransitioning());
        Assert.Equal(1f, overlay.Alpha);

        _run.Flow.FadeIn(0.25f);
        _run.Frames(20);
        Assert.False(_run.Flow.IsTransitioning());
        Assert.Equal(0f, overlay.Alpha);
    }

    [Fact]
    public void The_first_screen_the_engine_loads_by_itself_goes_on_the_stack_and_enters()
    {
        // Goes to the engine's scene loader directly, past the flow, so the flow has to notice the
        // loaded screen and stack it without a request of its own.
        _run.Engine.Scenes.LoadSceneAsync("Home");
        _run.Frames(3);

        var home = _run.State("Home");
        Assert.True(_run.Flow.FirstSceneLoaded);
        Assert.Equal(["Home"], _run.Stack());
        Assert.True(home.IsActive);
        // SetData runs once even though no data was passed, which is why LastData is null here
        // after a call and not for want of one.
        Assert.Equal((1, 1), (home.EnterCount, home.SetDataCount));
        Assert.Null(home.LastData);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slide_keeps_only_the_new_screen_after_both_routines_ran(bool below)
    {
        _run.Register("A", animationFrames: 2);
        _run.Register("B", animationFrames: 2);
        _run.FadeTo("A");

        if (below)
        {
            GSceneChanger.Remove("B", duration: 0.5f);
        }
        else
        {
            GSceneChanger.Add("B", duration: 0.5f);
        }

        _run.Settle();
        Assert.Equal(["B"], _run.Stack());
        Assert.Equal([10000], _run.Orders());
        Assert.False(_run.State("A").IsActive);
        // The timed slide runs on whichever screen lies on top of the other in the call: for Add
        // the old screen A gets IEAdd with the duration and B merely enters, for Remove the new
        // screen B gets IERemove and A merely hides.
        Assert.Equal(below ? ["IEHide"] : ["IEAdd 0.5"], _run.State("A").Routines);
        Assert.Equal(below ? ["IERemove 0.5"] : ["IEEnter"], _run.State("B").Routines);
    }
}
