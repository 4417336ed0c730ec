using Raylib_cs;
using Tangloom.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// With <c>TANGLOOM_DRAW_CHECK=1</c>, every window frame that took part of its picture from
/// a kept one is drawn again off-screen twice, as it was drawn and whole, and the two are
/// compared pixel for pixel; a frame that differs is reported on stderr at once, and the
/// totals when the window closes. Both go to off-screen targets because the window itself
/// rounds a few pixels of a frame differently from any off-screen target (by at most 2 of
/// 255, kept picture or not). Slow: for tests and for looking into a wrong frame.
/// </summary>
internal sealed class KeptPictureCheck : IDisposable
{
    private RenderTexture2D _withKept;
    private RenderTexture2D _direct;
    private long _frames;
    private long _differing;

    public static KeptPictureCheck? FromEnvironment()
        => Environment.GetEnvironmentVariable("TANGLOOM_DRAW_CHECK") == "1" ? new KeptPictureCheck() : null;

    public void Compare(RaylibDrawer drawer, DrawList list, Core.Point surface, in KeptPlan plan, Raylib_cs.Color background)
    {
        var kept = plan.DrawFrom - plan.First;
        if (kept <= 0)
        {
            return;
        }

        var stats = drawer.Stats;
        if (!OffscreenTarget.Fit(ref _withKept, surface) || !OffscreenTarget.Fit(ref _direct, surface))
        {
            return;
        }
        RL.BeginTextureMode(_withKept);
        drawer.Draw(list, surface, plan, background);
        RL.EndTextureMode();
        RL.BeginTextureMode(_direct);
        RL.ClearBackground(background);
        drawer.Draw(list, surface);
        RL.EndTextureMode();
        drawer.Stats = stats;

        var a = RL.LoadImageFromTexture(_withKept.Texture);
        var b = RL.LoadImageFromTexture(_direct.Texture);
        try
        {
            var pixels = 0;
            unsafe
            {
                var pa = new ReadOnlySpan<byte>(a.Data, surface.X * surface.Y * 4);
                var pb = new ReadOnlySpan<byte>(b.Data, surface.X * surface.Y * 4);
                for (var i = 0; i < pa.Length; i += 4)
                {
                    // The colour is what shows; the alpha of an off-screen target is not.
                    if (pa[i] != pb[i] || pa[i + 1] != pb[i + 1] || pa[i + 2] != pb[i + 2])
                    {
                        pixels++;
                    }
                }
            }

            _frames++;
            if (pixels > 0)
            {
                _differing++;
                Console.Error.WriteLine($"draw check: frame with {kept} of {list.Count} commands kept differs in {pixels} pixels");
            }
        }
        finally
        {
            RL.UnloadImage(a);
            RL.UnloadImage(b);
        }
    }

    public void Dispose()
    {
        Console.Error.WriteLine($"draw check: {_frames} frames drawn with a kept picture, {_differing} differ");
        OffscreenTarget.Unload(ref _withKept);
        OffscreenTarget.Unload(ref _direct);
    }
}
