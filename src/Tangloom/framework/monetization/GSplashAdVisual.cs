using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>The short cover that fades in before the splash ad.</summary>
public sealed class GSplashAdVisual : Component
{
    public CanvasGroup CanvasGroup { get; internal set; } = null!;

    /// <summary>Fades the cover in, holds it, then calls <paramref name="callback"/>; real time throughout.</summary>
    public void Show(Action? callback)
    {
        Tweens.Complete(CanvasGroup);
        CanvasGroup.Alpha = 0f;
        Tweens.Fade(CanvasGroup, () => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, 1f, GTemplateDefine.SPLASH_AD_FADE_DURATION).SetUpdate(realTime: true);
        StartRoutine(IEShow(callback));
    }

    private static IEnumerator IEShow(Action? callback)
    {
        yield return Wait.Realtime(GTemplateDefine.SPLASH_AD_FADE_DURATION + GTemplateDefine.SPLASH_AD_WAIT_DURATION);
        callback?.Invoke();
    }
}
