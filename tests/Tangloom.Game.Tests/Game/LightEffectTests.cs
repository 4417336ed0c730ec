/*
 * Runs a LightEffect on a headless engine in fixed steps of 1/60 s and checks its scale and
 * position over two loops. The engine is booted and shut down inside the test, with the shutdown
 * in a finally so that a failed assertion leaves no engine running.
 */
using System.Numerics;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class LightEffectTests
{
    [Fact]
    public void A_light_starts_unseen_then_twinkles_near_its_place_and_shrinks_back()
    {
        var engine = GameEngine.Boot(new HeadlessBackend());
        try
        {
            var canvas = UiBuilder.Canvas("Canvas");
            var light = UiBuilder.Node(canvas.Rect, "Light").Size(40f, 40f).Pos(100f, 200f);
            var effect = light.Entity.AddComponent<LightEffect>();
            // A fixed seed makes the loop time and the movement the same on every run.
            effect.Random = new Random(7);
            effect._rect = light.Rect;
            engine.RunFrame(1f / 60f);

            Assert.Equal(Vector3.Zero, light.Rect.LocalScale);
            Assert.InRange(effect.loopTime, 2f, 3f);
            Assert.Equal(new Vector2(100f, 200f), effect.originalPos);

            var biggest = 0f;
            var shrankBack = false;
            var seconds = 0f;
            while (seconds < 2f * effect.loopTime)
            {
                engine.RunFrame(1f / 60f);
                seconds += 1f / 60f;
                biggest = MathF.Max(biggest, light.Rect.LocalScale.X);
                // The light also starts at scale zero, so a small scale counts as shrinking back
                // only after it has passed 0.4.
                shrankBack |= biggest > 0.4f && light.Rect.LocalScale.X < 0.01f;
                Assert.True(Vector2.Distance(light.Rect.AnchoredPosition, effect.originalPos) <= effect.randomRange + 0.001f);
            }

            // Frames may miss the exact peak, hence the tenth of slack below minSize.
            Assert.InRange(biggest, effect.minSize * 0.9f, effect.maxSize);
            Assert.True(shrankBack);
            Assert.NotEqual(new Vector2(100f, 200f), light.Rect.AnchoredPosition);
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
