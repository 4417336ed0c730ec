namespace Tangloom.Engine.Tweening;

/// <summary>A moment on a timeline: runs its action when reached (a delayed call, or a callback step of a sequence).</summary>
internal sealed class CallbackTween : Tween
{
    private readonly Action _action;

    public CallbackTween(TweenManager manager, Action action, float delay)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
        Delay = MathF.Max(0f, delay);
    }

    private protected override void Render(float position, int loop, bool forward)
    {
    }

    private protected override void OnCompleted()
    {
        if (!AreCallbackStepsMuted())
        {
            _action();
        }
    }
}
