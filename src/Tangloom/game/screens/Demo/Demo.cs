using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace StateDemo;

/// <summary>
/// The demo screen's behaviour: the top piece floats up and down and the star turns at the
/// speed the slider sets; the button makes the star bounce with a tween. Per-frame work
/// only sets transforms.
/// </summary>
public sealed class Demo : Component
{
    public Transform? FloatingPiece { get; set; }

    public Transform? Star { get; set; }

    public Slider? SpinSlider { get; set; }

    public Label? SpinLabel { get; set; }

    private Vector3 _floatHome;
    private float _starAngle;

    /// <summary>Degrees per second of the star at the slider's far end.</summary>
    public const float MaxSpin = 240f;

    public void Bounce()
    {
        if (Star == null)
        {
            return;
        }

        Tweens.Kill(Star, complete: true);
        var scale = Star.LocalScale;
        Tweens.Sequence()
            .Append(Star.TweenScale(scale * 1.35f, 0.18f).SetEase(Ease.OutQuad))
            .Append(Star.TweenScale(scale, 0.45f).SetEase(Ease.OutBounce))
            .SetTarget(Star);
    }

    protected override void Start()
    {
        if (FloatingPiece != null)
        {
            _floatHome = FloatingPiece.LocalPosition;
        }
    }

    protected override void Update()
    {
        var t = Entity.Engine.Time.Time;
        if (FloatingPiece != null)
        {
            FloatingPiece.LocalPosition = _floatHome + new Vector3(0f, 0.35f * MathF.Sin(t * 2.2f), 0f);
        }

        if (Star != null)
        {
            _starAngle -= (SpinSlider?.Value ?? 0.2f) * MaxSpin * Entity.Engine.Time.DeltaTime;
            Star.LocalRotation = _starAngle;
        }
    }
}
