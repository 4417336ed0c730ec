/*
 * Builds the splash's entity tree and gives the Splash component its loading bar and music.
 * Register stores Build under the splash's scene name; Build makes the background, three pack
 * pictures, the texts and the bar. Nothing is driven from here: Splash fills the bar while it
 * waits and starts the music as it leaves.
 */
using Kestrune;
using StateHome;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateSplash;

/// <summary>Builds the splash: the title over a fan of pack pictures, and the loading bar.</summary>
public static class SplashScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_SPLASH, Build);

    public static void Build(Scene scene)
    {
        var root = new Entity(GameDefine.SCENE_NAME_SPLASH);
        var state = root.AddComponent<Splash>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Rect.SetParent(root.Transform, false);
        LookBuilder.Background(canvas.Rect);

        var resources = GameEngine.Current.Resources;
        var fan = UiBuilder.Node(canvas.Rect, "Pictures").Anchor(0.5f, 0.5f).Size(720f, 720f).Pos(0f, 240f);
        // The three arrays are read with one index, so they must keep the same length and order.
        string[] thumbnails = ["Game/Thumbnails/Pack03", "Game/Thumbnails/Pack02", "Game/Thumbnails/Pack01"];
        float[] angles = [14f, -12f, 0f];
        float[] offsets = [150f, -150f, 0f];
        for (var i = 0; i < thumbnails.Length; i++)
        {
            // Index 2 is the upright middle card, made after the two it overlaps. The others stand
            // 150 to either side, 40 lower and tilted.
            var card = LookBuilder.Panel(fan.Rect, "Card" + i, 468f, 468f).Anchor(0.5f, 0.5f)
                .Pos(offsets[i], i == 2 ? 0f : -40f).Rotate(angles[i]);
            UiBuilder.Image(card.Rect, "Picture", resources.Load<Sprite>(thumbnails[i])).Stretch(24f, 24f, 24f, 24f).RaycastTarget(false);
        }

        LookBuilder.Title(canvas.Rect, "Title", GText.Get("home.splash.title"))
            .Anchor(0f, 0.5f, 1f, 0.5f).Size(0f, 160f).Pos(0f, -260f).Font(132f, bold: true);
        LookBuilder.Body(canvas.Rect, "Tagline", GText.Get("home.splash.tagline")).Fit(34f)
            .Anchor(0f, 0.5f, 1f, 0.5f).Size(-96f, 72f).Pos(0f, -380f);

        var bar = HomeLook.Bar(canvas.Rect, "LoadingBar", 720f, 48f, Look.Primary).Anchor(0.5f, 0f).Pos(0f, 300f);
        LookBuilder.Caption(canvas.Rect, "Loading", GText.Get("home.splash.loading"))
            .Anchor(0f, 0f, 1f, 0f).Size(0f, 60f).Pos(0f, 216f);

        // Splash.Update only raises this slider's value, so the bar must start empty to show the
        // whole wait.
        state.LoadingBar = bar.Get<Slider>();
        state.Music = resources.Load<AudioClip>(GameDefine.MUSIC_HOME_PATH);
    }
}
