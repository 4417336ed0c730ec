namespace Tangloom.Engine.Tweening;

/// <summary>
/// Easing curves: each maps the fraction of a tween's time (0 to 1) to the fraction of
/// its change. All start at 0 and end at 1. See <see cref="EaseCurves"/> for the shapes.
/// </summary>
public enum Ease
{
    /// <summary>The library's default curve: <see cref="OutQuad"/>.</summary>
    Default,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Blinks between the start and a linearly growing share of the change.</summary>
    Flash,

    /// <summary>Blinks between the start and a share of the change that grows slowly at first (quadratic).</summary>
    InFlash,

    /// <summary>Blinks between the start and a share of the change that grows fast at first.</summary>
    OutFlash,

    /// <summary>Blinks between the start and a share of the change that grows slow, fast, slow.</summary>
    InOutFlash,
}
