/*
 * Checks when routines started on a component resume, by running a headless engine frame by frame
 * and comparing a log of steps stamped with Time.FrameCount. The constructor boots a new engine
 * and one Host entity for each test. StartRoutine runs a routine up to its first yield at once,
 * and later steps happen inside RunFrame, so the position of each RunFrame call relative to
 * StartRoutine decides the expected numbers.
 */
using System.Collections;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Engine.Core;

/// <summary>
/// Sharing one xUnit collection keeps these classes from running in parallel, which matters because
/// Log and Time are reached through static members.
/// </summary>
[Collection("Engine")]
public sealed class RoutineTests
{
    private const float Step = 1f / 60f;
    private readonly GameEngine _engine;
    private readonly Host _host;
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        // The error count is static, so it is cleared here for the test that expects exactly one
        // error.
        Log.Reset();
        _engine = GameEngine.Boot(new HeadlessBackend());
        _host = new Entity("host").AddComponent<Host>();
    }

    [Fact]
    public void The_first_step_runs_at_once_and_null_waits_one_frame()
    {
        // One frame passes before the start, so the first step is stamped 1 and not 0.
        _engine.RunFrame(Step);
        _host.StartRoutine(Steps());
        Assert.Equal(["a@1"], _log);
        _engine.RunFrame(Step);
        Assert.Equal(["a@1", "b@2"], _log);
        _engine.RunFrame(Step);
        Assert.Equal(["a@1", "b@2", "c@3"], _log);

        IEnumerator Steps()
        {
            _log.Add($"a@{Time.FrameCount}");
            yield return null;
            _log.Add($"b@{Time.FrameCount}");
            yield return Wait.NextFrame;
            _log.Add($"c@{Time.FrameCount}");
        }
    }

    /// <summary>
    /// The expected count is seconds / (Step * timeScale), or seconds / Step in real time: 1 second
    /// at half speed takes 120 frames. The last row shows that a real-time wait still ends when
    /// scaled time stands still.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 60)]
    [InlineData(0.5f, 1f, false, 120)]
    [InlineData(0.5f, 1f, true, 60)]
    [InlineData(0f, 1f, true, 60)]
    public void Seconds_follow_scaled_or_real_time(float timeScale, float seconds, bool realtime, int expectedFrames)
    {
        _engine.Time.TimeScale = timeScale;
        var resumedAt = -1;
        _host.StartRoutine(Waiter());
        // The cap ends the loop if the wait never finishes; resumedAt is then still -1 and the
        // range check fails.
        for (var i = 0; i < 400 && resumedAt < 0; i++)
        {
            _engine.RunFrame(Step);
        }

        // Accumulated float steps may land a frame either side of the exact count.
        Assert.InRange(resumedAt, expectedFrames, expectedFrames + 1);

        IEnumerator Waiter()
        {
            yield return realtime ? Wait.Realtime(seconds) : Wait.Seconds(seconds);
            resumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void Frames_until_and_end_of_frame_waits()
    {
        var flag = false;
        _host.StartRoutine(Frames());
        _host.StartRoutine(Until());
        _host.StartRoutine(EndOfFrame());
        _engine.RunFrame(Step);
        // The first step of EndOfFrame has already set OnLate during StartRoutine, so LateUpdate
        // logs in this very frame, ahead of the end-of-frame step.
        Assert.Equal(["late", "eof@1"], _log);
        _engine.RunFrame(Step);
        _engine.RunFrame(Step);
        // Contains is used from here on because OnLate adds another "late" in every frame.
        Assert.Contains("frames@3", _log);
        // Changed between frames, so the condition is first seen as true in frame 4.
        flag = true;
        _engine.RunFrame(Step);
        Assert.Contains("until@4", _log);

        IEnumerator Frames()
        {
            yield return Wait.Frames(3);
            _log.Add($"frames@{Time.FrameCount}");
        }

        IEnumerator Until()
        {
            yield return Wait.Until(() => flag);
            _log.Add($"until@{Time.FrameCount}");
        }

        IEnumerator EndOfFrame()
        {
            _host.OnLate = () => _log.Add("late");
            yield return Wait.EndOfFrame;
            _log.Add($"eof@{Time.FrameCount}");
        }
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_when_it_finishes()
    {
        _host.StartRoutine(Outer());
        // Yielding an enumerator starts it within the same StartRoutine call, with no frame in
        // between.
        Assert.Equal(["outer start", "inner start"], _log);
        _engine.RunFrame(Step);
        _engine.RunFrame(Step);
        // The outer routine goes on in the frame in which the inner one ends, so nesting costs no
        // extra frame.
        Assert.Equal(["outer start", "inner start", "inner end", "outer end@2"], _log);

        IEnumerator Outer()
        {
            _log.Add("outer start");
            yield return Inner();
            _log.Add($"outer end@{Time.FrameCount}");
        }

        IEnumerator Inner()
        {
            _log.Add("inner start");
            yield return Wait.Frames(2);
            _log.Add("inner end");
        }
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines()
    {
        var routine = _host.StartRoutine(Forever());
        _host.Entity.SetActive(false);
        Assert.True(routine.WasStopped);
        _engine.RunFrame(Step);
        // The single tick comes from StartRoutine; the frame after deactivation adds none.
        Assert.Equal(["tick"], _log);

        IEnumerator Forever()
        {
            while (true)
            {
                _log.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_failing_later_step_is_logged_and_ends_only_that_routine()
    {
        // Silences the expected error; ErrorCount still goes up while logging is off.
        Log.Enabled = false;
        var other = _host.StartRoutine(Counting());
        var failing = _host.StartRoutine(FailsLater());
        _engine.RunFrame(Step);
        Assert.True(failing.IsDone);
        Assert.Equal(1, Log.ErrorCount);
        Assert.False(other.IsDone);

        IEnumerator FailsLater()
        {
            // Yielding first moves the exception out of StartRoutine and into RunFrame.
            yield return null;
            throw new InvalidOperationException("broken step");
        }

        IEnumerator Counting()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    private sealed class Host : Component
    {
        public Action? OnLate { get; set; }

        protected override void LateUpdate() => OnLate?.Invoke();
    }
}
