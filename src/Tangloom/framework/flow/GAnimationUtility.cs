/*
 * Runs popup and slide animations for a screen state as routines on the update manager. Popup
 * scales the panel and fades it together with its shield; Transition slides the panel by moving
 * its anchors. Both find the panel through the same helper, set the starting values, start their
 * tweens together and then wait for them. Input is blocked at the start of a routine and released
 * at its end, also when there is no panel to move, so each path through a routine has to reach the
 * release.
 */
using System.Collections;
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The stock enter and hide animations that screens run from their "IEEnter" and
/// "IEHide" routines. The animated panel is the first child of the state's canvas. Every
/// tween runs on real time and the whole animation holds one input block.
/// </summary>
public static class GAnimationUtility
{
    /// <summary>
    /// Gives null when the state has no canvas, the canvas has no children, or the first child is
    /// not a RectTransform; callers then skip the panel's part.
    /// </summary>
    private static RectTransform? Panel(GState state)
    {
        var canvas = state.Canvas;
        return canvas != null && canvas.Transform.ChildCount > 0 ? canvas.Transform.GetChild(0) as RectTransform : null;
    }

    /// <summary>
    /// The tweens are already running when this starts, so waiting on them in turn takes as long as
    /// the longest, not the sum. Empty slots are passed over.
    /// </summary>
    private static IEnumerator WaitAll(Tween?[] tweens)
    {
        foreach (var tween in tweens)
        {
            if (tween != null)
            {
                yield return tween.WaitForCompletion();
            }
        }
    }

    /// <summary>A popup's panel scales in from (or out to) a little above or below full size while it and its shield fade.</summary>
    public static class Popup
    {
        /// <summary>
        /// With the defaults the scale goes from 1.1 to 1 and the alpha from 0 to 1.
        /// </summary>
        public static Routine Show(GState state, float duration = 0.3f, float scaleValue = 1.1f)
            => GUpdateManager.Instance.StartRoutine(IEAnimate(state, duration, scaleValue, 1f, 0f, 1f));

        /// <summary>
        /// Hiding shrinks from 1 to 0.9 and fades from 1 to 0, so it does not mirror the show's
        /// 1.1.
        /// </summary>
        public static Routine Hide(GState state, float duration = 0.3f, float scaleValue = 0.9f)
            => GUpdateManager.Instance.StartRoutine(IEAnimate(state, duration, 1f, scaleValue, 1f, 0f));

        /// <summary>The show animation with a header (coin counter) that fades in beside it; a routine to wait on.</summary>
        public static IEnumerator ShowWithHeader(GState state, CanvasGroup? header, float duration = 0.3f, float scaleValue = 1.1f)
        {
            // As this is an iterator, nothing starts until it is stepped. Only the panel's routine
            // is waited on; the header's fade is given the same duration.
            var routine = Show(state, duration, scaleValue);
            FadeHeader(header, 0f, 1f, duration);
            yield return routine;
        }

        /// <summary>The hide animation with its header fading out beside it.</summary>
        public static IEnumerator HideWithHeader(GState state, CanvasGroup? header, float duration = 0.3f, float scaleValue = 0.9f)
        {
            var routine = Hide(state, duration, scaleValue);
            FadeHeader(header, 1f, 0f, duration);
            yield return routine;
        }

        private static void FadeHeader(CanvasGroup? header, float from, float to, float duration)
        {
            if (header == null)
            {
                return;
            }

            // A fade still running from an earlier show or hide would keep writing the alpha
            // against the new one, so it is stopped first.
            Tweens.Kill(header);
            header.Alpha = from;
            header.TweenAlpha(to, duration).SetUpdate(true);
        }

        private static IEnumerator IEAnimate(GState state, float duration, float scaleFrom, float scaleTo, float alphaFrom, float alphaTo)
        {
            GInputBlocker.Instance.Block();
            // The slots are shield fade, panel scale and panel fade; a missing part leaves its
            // slot null.
            var tweens = new Tween?[3];
            var shield = GShieldData.Of(state.Entity)?.Shield?.CanvasGroup;
            if (shield != null)
            {
                // The start value is written before the tween is made, because the tween is given
                // only its end value.
                shield.Alpha = alphaFrom;
                tweens[0] = shield.TweenAlpha(alphaTo, duration).SetUpdate(true);
            }

            var panel = Panel(state);
            if (panel != null)
            {
                panel.LocalScale = new Vector3(scaleFrom, scaleFrom, scaleFrom);
                tweens[1] = panel.TweenScale(new Vector3(scaleTo, scaleTo, scaleTo), duration).SetUpdate(true);
                var group = panel.Entity.GetComponent<CanvasGroup>();
                if (group != null)
                {
                    group.Alpha = alphaFrom;
                    tweens[2] = group.TweenAlpha(alphaTo, duration).SetUpdate(true);
                }
            }

            // The release below must come after this wait, or taps would reach a half-shown or
            // half-hidden popup.
            yield return WaitAll(tweens);
            GInputBlocker.Instance.UnBlock();
        }
    }

    /// <summary>A screen's panel slides in from, or out to, one screen away in a keypad direction.</summary>
    public static class Transition
    {
        public static Routine Show(GState state, float duration = 0.25f, bool delayOneFrame = false, int direction = 4, Ease ease = Ease.Linear)
            => GUpdateManager.Instance.StartRoutine(IEShow(state, duration, delayOneFrame, direction, ease));

        public static Routine Hide(GState state, bool setReset = true, float duration = 0.25f, bool delayOneFrame = false, int direction = 4, Ease ease = Ease.Linear)
        {
            if (setReset)
            {
                // The slide leaves the anchors a screen away, so the state is given a way to put
                // them back. With setReset false, ResetAction keeps its earlier value.
                state.ResetAction = () => Reset(state);
            }

            return GUpdateManager.Instance.StartRoutine(IEHide(state, duration, delayOneFrame, direction, ease));
        }

        /// <summary>Puts the panel's anchors back at rest.</summary>
        public static void Reset(GState state)
        {
            var panel = Panel(state);
            if (panel != null)
            {
                Rest(panel, out var min, out var max);
                panel.AnchorMin = min;
                panel.AnchorMax = max;
            }
        }

        /// <summary>Keypad directions: 2 down, 4 left, 6 right, 8 up; anything else does not move.</summary>
        public static Vector2 GetPositionWithType(int direction) => direction switch
        {
            2 => new Vector2(0f, -1f),
            4 => new Vector2(-1f, 0f),
            6 => new Vector2(1f, 0f),
            8 => new Vector2(0f, 1f),
            _ => Vector2.Zero,
        };

        /// <summary>
        /// Works out the resting anchors from the current ones, even in mid-slide: both anchors
        /// shift equally, so their difference in X stays. A full-screen panel moved left has X
        /// anchors -1 and 0, which differ, so it rests at 0 to 1. Equal X anchors mean a centred
        /// panel, resting at 0.5. Panels must be one of these two kinds.
        /// </summary>
        private static void Rest(RectTransform panel, out Vector2 min, out Vector2 max)
        {
            var centred = MathF.Abs(panel.AnchorMin.X - panel.AnchorMax.X) < 0.0001f;
            min = centred ? new Vector2(0.5f, 0.5f) : Vector2.Zero;
            max = centred ? new Vector2(0.5f, 0.5f) : Vector2.One;
        }

        private static IEnumerator IEShow(GState state, float duration, bool delayOneFrame, int direction, Ease ease)
        {
            GInputBlocker.Instance.Block();
            var panel = Panel(state);
            if (panel != null)
            {
                Rest(panel, out var min, out var max);
                var offset = GetPositionWithType(direction);
                // Anchors are fractions of the parent, so an offset of 1 is one whole parent width
                // or height. This is set before the optional frame's wait, so the panel is already
                // away during that frame.
                panel.AnchorMin = min + offset;
                panel.AnchorMax = max + offset;
                if (delayOneFrame)
                {
                    yield return null;
                }

                // Both tweens need the same duration and ease; otherwise the anchors would drift
                // apart and stretch the panel on its way. An unknown direction gives a zero
                // offset: nothing moves, but input stays blocked for the duration.
                var a = panel.TweenAnchorMin(min, duration).SetEase(ease).SetUpdate(true);
                var b = panel.TweenAnchorMax(max, duration).SetEase(ease).SetUpdate(true);
                yield return a.WaitForCompletion();
                yield return b.WaitForCompletion();
            }

            GInputBlocker.Instance.UnBlock();
        }

        private static IEnumerator IEHide(GState state, float duration, bool delayOneFrame, int direction, Ease ease)
        {
            GInputBlocker.Instance.Block();
            if (delayOneFrame)
            {
                yield return null;
            }

            var panel = Panel(state);
            if (panel != null)
            {
                Rest(panel, out var min, out var max);
                var offset = GetPositionWithType(direction);
                // Snapping to rest first makes the hide start from the resting place even if an
                // earlier slide left the panel elsewhere.
                panel.AnchorMin = min;
                panel.AnchorMax = max;
                var a = panel.TweenAnchorMin(min + offset, duration).SetEase(ease).SetUpdate(true);
                var b = panel.TweenAnchorMax(max + offset, duration).SetEase(ease).SetUpdate(true);
                yield return a.WaitForCompletion();
                yield return b.WaitForCompletion();
            }

            GInputBlocker.Instance.UnBlock();
        }
    }
}
