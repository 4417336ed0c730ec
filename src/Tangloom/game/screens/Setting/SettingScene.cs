using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateSetting;

/// <summary>Builds the settings popup: a panel with the four switch rows, the feedback mail button and the close button.</summary>
public static class SettingScene
{
    private const float RowHeight = 168f;

    // The statistics button sits between the switches and the feedback part.
    private const float StatisticsRow = 168f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_SETTING, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Setting>(GameDefine.SCENE_NAME_SETTING, out var canvas);
        // The turned-replay row grows the panel downwards: the rows above stay where they were.
        var panel = LookPopup.Panel(canvas, 888f, 1104f + StatisticsRow + RowHeight + 24f, "Settings", -(RowHeight + 24f) / 2f);
        LookPopup.CloseButton(panel);

        state.ButtonMusic = Switch(panel, "Music", "Music", GameDefine.SPRITE_ICON_MUSIC, 216f, state.Music);
        state.ButtonSfx = Switch(panel, "Sfx", "Sound", GameDefine.SPRITE_ICON_SOUND, 216f + RowHeight + 24f, state.Sfx);
        state.ButtonVibrate = Switch(panel, "Vibrate", "Vibration", GameDefine.SPRITE_ICON_VIBRATE, 216f + ((RowHeight + 24f) * 2f), state.Vibrate);
        state.ButtonTurnReplays = Switch(panel, "TurnReplays", GameDefine.TEXT_SETTING_TURN_REPLAYS, GameDefine.SPRITE_ICON_TURN, 216f + ((RowHeight + 24f) * 3f), state.TurnReplays);

        LookBuilder.Caption(panel.Rect, "Feedback", "Something to tell us?")
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 60f).Pos(0f, 240f);
        var statistics = LookBuilder.SecondaryButton(panel.Rect, "ButtonStatistics", "Statistics", null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 240f + 60f + Look.Grid);
        state.ButtonStatistics = statistics.Get<GButton>();
        LookBuilder.Button<GButtonContactUs>(panel.Rect, "ButtonContactUs", "Contact us", null, 600f, Look.Secondary, Look.SecondaryShadow, Look.Text)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 72f);
        LookBuilder.Caption(panel.Rect, "Version", string.Format(System.Globalization.CultureInfo.InvariantCulture, GameDefine.FORMAT_SETTING_VERSION, GVersion.Number))
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 48f).Pos(0f, 16f);
    }

    /// <summary>A whole row is the switch's button (a big target); the toggle's two looks sit at its right end.</summary>
    private static GButton Switch(UiElement panel, string name, string text, string icon, float top, Setting.DataClass data)
    {
        var row = LookPopup.RowAt(panel, "Row" + name, top, RowHeight, LookPopup.Row).Shadow(Look.SecondaryShadow, 0f, -8f);
        row.Entity.AddComponent<GButtonShadow>();
        var button = row.Entity.AddComponent<GButton>();

        var badge = UiBuilder.Image(row.Rect, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Primary)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(112f, 112f).Pos(28f, 0f).RaycastTarget(false);
        LookPopup.IconImage(badge.Rect, "Icon", icon, 76f, Look.TextOnPrimary);
        LookPopup.RowText(row.Rect, "Label", text, Look.BodySize, Look.Text, 176f, 220f, bold: true);

        var toggle = UiBuilder.Node(row.Rect, "Toggle").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(160f, 88f).Pos(-28f, 0f);
        data.On = ToggleLook(toggle, "On", GameDefine.SPRITE_TOGGLE_ON);
        data.Off = ToggleLook(toggle, "Off", GameDefine.SPRITE_TOGGLE_OFF);
        data.Set(true);
        return button;
    }

    private static CanvasGroup ToggleLook(UiElement toggle, string name, string sprite)
        => UiBuilder.Image(toggle.Rect, name, LookPopup.Icon(sprite)).Stretch().RaycastTarget(false).Group().Get<CanvasGroup>();
}
