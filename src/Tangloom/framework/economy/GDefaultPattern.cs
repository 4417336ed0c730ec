/*
 * Animates a currency grant as icons flying to an on-screen counter, paying the total out in parts
 * as they land. Spawn starts IESpawn, which makes the visual if needed, measures the counter's
 * icon, waits a frame, then launches one tween sequence per icon. From there the sequences'
 * callbacks carry the work: they share one landing count, report parts through onProcess and call
 * complete after the last. If the visual, its image or the counter's icon is missing, the whole
 * total is paid in one step.
 */
using System.Collections;
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The default flight: a burst of icons springs from the source, scatters, and flies one by
/// one to the counter's icon, each landing with sparkles, a sound and one share of the total.
/// Runs as a routine on the update manager on real time; its visual is made on the first
/// grant and kept across scene changes.
/// </summary>
public sealed class GDefaultPattern : ICurrencyPattern
{
    public const string PatternName = "Default";

    private static readonly Random Random = new();

    private readonly Template? m_Prefab;
    private GDefaultPatternVisual? m_Instance;
    private bool m_HasInstance;

    public GDefaultPattern() => m_Prefab = Resources.LoadTemplate(GTemplateDefine.CURRENCY_EFFECT_DEFAULT_PATTERN_PATH);

    public GDefaultPatternVisual? Instance => m_Instance;

    public string GetName() => PatternName;

    /// <summary>How many icons carry a grant of <paramref name="total"/>.</summary>
    public static int GetSpawnCount(int total) => total switch
    {
        > 11000 => 25,
        > 5000 => 20,
        > 900 => 15,
        > 100 => 9,
        < 5 => total,
        _ => 5,
    };

    public void Spawn(int total, Transform? from, GPanelCurrency panelCurrency, GCurrencyEffectPool? effect, Action<int> onProcess, Action complete)
        => GUpdateManager.Instance.StartRoutine(IESpawn(total, from, panelCurrency, onProcess, complete));

    private IEnumerator IESpawn(int total, Transform? from, GPanelCurrency panel, Action<int> onProcess, Action complete)
    {
        if (!m_HasInstance && m_Prefab != null)
        {
            m_Instance = ComponentExtension.CreateInstance<GDefaultPatternVisual>(m_Prefab);
            // The flag is set only when creation gave a visual, so after a failed attempt the next
            // grant tries again.
            m_HasInstance = m_Instance != null;
        }

        var visual = m_Instance;
        var target = panel.Image;
        // Totals below 5 get one icon per unit, so 3 flies 3 icons; zero or a negative total comes
        // back unchanged and takes the settling branch below.
        var n = GetSpawnCount(total);
        if (visual?.ImagePool == null || visual.Image == null || target == null || n <= 0)
        {
            // Nothing to fly with: settle the grant at once rather than hold the display back.
            onProcess(total);
            complete();
            yield break;
        }

        var sprite = target.Sprite;
        var targetRect = (RectTransform)target.Transform;
        var size = targetRect.Rect.Size;
        var to = targetRect.TransformPoint(new Vector3(targetRect.Rect.Center, 0f));
        // Integer division drops a remainder, which the last landing carries: 1000 over 15 icons
        // gives 14 parts of 66 and a last one of 76.
        var part = total / n;
        var last = total - (part * (n - 1));
        var currencyName = panel.CurrencyName;
        if (panel.CanvasScaler != null && visual.CanvasScaler != null)
        {
            // Icons take their size from the counter's icon in canvas units, so both canvases must
            // scale alike for the sizes to match.
            visual.CanvasScaler.CopyFrom(panel.CanvasScaler);
        }

        yield return null;

        // The source may have been destroyed during the frame's wait, hence the check here and not
        // at the start.
        var source = from != null && !from.Entity.IsDestroyed ? from : visual.Center ?? visual.Transform;
        var origin = source.Position;

        // The scatter radius is 100 canvas units, measured in world units.
        var probe = (RectTransform)visual.Image.Transform;
        // The template image serves as the probe: it is shifted by 100 units and the change in
        // world X is the radius. Moving it does not disturb the copies, which each get their own
        // position.
        probe.Position = origin;
        probe.AnchoredPosition += new Vector2(100f, 0f);
        var radius = MathF.Abs(probe.Position.X - origin.X);

        var isCoin = currencyName == GTemplateDefine.CURRENCY_EFFECT_COIN;
        if (isCoin)
        {
            GAudio.Instance.PlaySfx(visual.CoinAppear, 1f, 1f);
        }

        // One count is captured by all n callbacks, so the last share goes to whichever icon lands
        // last. Icon i needs 0.8 + 0.08 * i seconds: 0.8 for the first, 1.12 for the fifth.
        var landed = 0;
        for (var i = 0; i < n; i++)
        {
            var icon = visual.ImagePool.Spawn();
            icon.Sprite = sprite;
            var rect = (RectTransform)icon.Transform;
            rect.SizeDelta = size;
            rect.LocalScale = new Vector3(2f);
            rect.Position = origin;
            // The pool's spawn hook turned the image off; it comes on only after sprite, size and
            // position are set, so it does not show at a stale place.
            icon.Enabled = true;

            var angle = Random.NextDouble() * Math.PI * 2.0;
            // The square root spreads icons evenly over the disc; a plain random factor would
            // crowd them at the centre.
            var distance = radius * MathF.Sqrt((float)Random.NextDouble());
            var scatter = origin + new Vector3((float)Math.Cos(angle) * distance, (float)Math.Sin(angle) * distance, 0f);
            var flight = 0.5f + (0.03f * i);
            Tweens.Sequence()
                .Append(rect.TweenPosition(scatter, 0.3f + (0.05f * i)).SetEase(Ease.OutQuad))
                .Append(rect.TweenPosition(to, flight).SetEase(Ease.InCirc))
                .Join(rect.TweenScale(1f, flight))
                .SetUpdate(true)
                .OnComplete(() =>
                {
                    landed++;
                    icon.Entity.SetActive(false);
                    Sparkle(visual, to);
                    if (isCoin)
                    {
                        GAudio.Instance.PlaySfx(visual.CoinGet, 0.7f, 1f);
                    }

                    if (landed == n)
                    {
                        onProcess(last);
                        complete();
                    }
                    else
                    {
                        onProcess(part);
                    }
                });
        }
    }

    private static void Sparkle(GDefaultPatternVisual visual, Vector3 at)
    {
        var pool = visual.CustomParticlePool;
        if (pool == null)
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            pool.Spawn().InitAndPlay(at);
        }
    }
}
