using System.Numerics;
using Tangloom.Engine.Core;

namespace StateDemo;

/// <summary>
/// The demo screen's behaviour: the top piece floats up and down and the star turns, so
/// moving masked pieces and rotated sprites can be seen. Per-frame work only sets transforms.
/// </summary>
public sealed class Demo : Component
{
    public Transform? FloatingPiece { get; set; }

    public Transform? Star { get; set; }

    private Vector3 _floatHome;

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
            Star.LocalRotation = t * -40f;
        }
    }
}
