using System.Numerics;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.UI;
using Tangloom.Tests.Flow;

namespace Tangloom.Tests.Buttons;

/// <summary>The game booted headless with sounds registered in code and one canvas to put buttons on.</summary>
internal sealed class ButtonFixture : IDisposable
{
    public ButtonFixture()
    {
        Run.Frames(1);
        GAudio.Instance.Click = Click;
        GAudio.Instance.Disable = Decline;
        Canvas = UiBuilder.Canvas("TestCanvas", sortingOrder: 5);
    }

    public FlowRun Run { get; } = new();

    public AudioClip Click { get; } = new("click", "click.wav", 0.5f);

    public AudioClip Decline { get; } = new("decline", "decline.wav", 0.5f);

    public UiElement Canvas { get; }

    public GVibrate Vibrate => GVibrate.Instance;

    /// <summary>A primary button, built as a scene builds it: its listeners are in place before it wakes.</summary>
    public UiElement AddButton(Action<UiElement>? setup = null)
    {
        using (Run.Engine.BeginBuild())
        {
            var element = LookBuilder.PrimaryButton(Canvas.Rect, "Button", "Button", null).Anchor(0.5f, 0.5f);
            setup?.Invoke(element);
            return element;
        }
    }

    /// <summary>The effect players now playing <paramref name="clip"/>.</summary>
    public AudioPlayer[] Playing(AudioClip clip) => GAudio.Instance.AudioSources.Where(s => s.IsPlaying && s.Clip == clip).ToArray();

    public Vector2 Centre(RectTransform rect) => rect.LocalToScreenPoint(rect.Rect.Center);

    public void Down(RectTransform rect)
    {
        var p = Centre(rect);
        Run.Engine.Input.InjectPointerMove(p);
        Run.Engine.Input.InjectPointerDown(p);
        Run.Frames(1);
    }

    public void Up(RectTransform rect)
    {
        Run.Engine.Input.InjectPointerUp(Centre(rect));
        Run.Frames(1);
    }

    public void Dispose() => Run.Dispose();
}
