using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// Scales a root canvas's design area into the window, letterboxed (see
/// <see cref="ScreenMapping"/>). A root canvas without a scaler uses the default design size.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultDesignSize = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultDesignSize;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The design size must be positive.");
            }

            _referenceResolution = value;
        }
    }

    public ScreenMapping GetMapping(Point screenSize) => new(_referenceResolution, screenSize);

    /// <summary>Takes over every scaling setting of another scaler, so both canvases size alike.</summary>
    public void CopyFrom(CanvasScaler other) => _referenceResolution = other._referenceResolution;
}
