using System.Globalization;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Frame-rate meter of the diagnostic mode: a moving average of the real frame time
/// (each frame moves it a tenth of the way to the new duration). Nothing is drawn while
/// <see cref="GFPSCounterVariables.Activate"/> is false; <see cref="Text"/> is there for a display.
/// </summary>
public sealed class GFPSCounter : Component
{
    private const float Smoothing = 0.1f;

    public float deltaTime;

    public float FramesPerSecond => deltaTime > 0f ? 1f / deltaTime : 0f;

    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, FramesPerSecond);

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;
    }
}
