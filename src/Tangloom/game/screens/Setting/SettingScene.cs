/*
 * Registers and builds the settings popup, placing the rows downward from the panel's top and the
 * remaining controls upward from its bottom. Each switch row stores its two looks in one of the
 * state's DataClass objects and returns its button; Setting later adds the click listeners and, on
 * each entry, sets the looks from the current settings.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateSetting;

/// <summary>
/// Builds the settings popup: a panel with the four switch rows, the language row, the
/// statistics and feedback mail buttons and the close button.
/// </summary>
public static class SettingScene
{
    private const float RowHeight = 168f;
    /// <summary>
    /// Top-to-top distance of 168 + 24 = 192, so the row at index n starts at 216 + 192 * n.
    /// </summary>
    private const float RowStep = RowHeight + 24f;
    private const float FirstRow = 216f;

    // The statistics button sits between the rows and the feedback part.
    private const float StatisticsRow = 168f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_SETTING, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Setting>(GameDefine.SCENE_NAME_SETTING, out var canvas);
        // Comes to 1104 + 168 + 384 = 1656. The fifth row starts at 984 and ends at 1152, which
        // leaves 504 for the controls anchored to the bottom; another row needs another RowStep
        // here.
        var panel = LookPopup.Panel(canvas, 888f, 1104f + StatisticsRow + (RowStep * 2f), GText.Get("settings.title"));
        LookPopup.CloseButton(panel);

        state.ButtonMusic = Switch(panel, "Music", GText.Get("settings.music"), GameDefine.SPRITE_ICON_MUSIC, FirstRow, state.Music);
        state.ButtonSfx = Switch(panel, "Sfx", GText.Get("settings.sound"), GameDefine.SPRITE_ICON_SOUND, FirstRow + RowStep, state.Sfx);
        state.ButtonVibrate = Switch(panel, "Vibrate", GText.Get("settings.vibration"), GameDefine.SPRITE_ICON_VIBRATE, FirstRow + (RowStep * 2f), state.Vibrate);
        state.ButtonTurnReplays = Switch(panel, "TurnReplays", GText.Get("settings.turn_replays"), GameDefine.SPRITE_ICON_TURN, FirstRow + (RowStep * 3f), state.TurnReplays);
        state.ButtonLanguage = LanguageRow(panel, FirstRow + (RowStep * 4f));

        LookBuilder.Caption(panel.Rect, "Feedback", GText.Get("settings.feedback"))
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-2f * Look.Margin, 60f).Pos(0f, 240f);
        // Stands one grid unit above the feedback caption, whose bottom is at 240 and height is
        // 60; moving the caption means changing this sum too.
        var statistics = LookBuilder.SecondaryButton(panel.Rect, "ButtonStatistics", GText.Get("settings.statistics"), null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 240f + 60f + Look.Grid);
        state.ButtonStatistics = statistics.Get<GButton>();
        // Isn't handed to the state, which adds no listener to it; what a click does depends on
        // the component type given here.
        LookBuilder.Button<GButtonContactUs>(panel.Rect, "ButtonContactUs", GText.Get("settings.contact"), null, 600f, Look.Secondary, Look.SecondaryShadow, Look.Text)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 72f);
        LookBuilder.Caption(panel.Rect, "Version", GText.Format("settings.version", GVersion.Number))
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 48f).Pos(0f, 16f);
    }

    /// <summary>A whole row is the switch's button (a big target); the toggle's two looks sit at its right end.</summary>
    private static GButton Switch(UiElement panel, string name, string text, string icon, float top, Setting.DataClass data)
    {
        var row = Row(panel, name, top, out var button);
        var badge = UiBuilder.Image(row.Rect, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Primary)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(112f, 112f).Pos(28f, 0f).RaycastTarget(false);
        LookPopup.IconImage(badge.Rect, "Icon", icon, 76f, Look.TextOnPrimary);
        // The insets clear both ends of the row: the badge ends at 28 + 112 = 140, before 176, and
        // the toggle reaches 28 + 160 = 188 from the right, within 220.
        LookPopup.RowText(row.Rect, "Label", text, Look.BodySize, Look.Text, 176f, 220f, bold: true);

        var toggle = UiBuilder.Node(row.Rect, "Toggle").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(160f, 88f).Pos(-28f, 0f);
        data.On = ToggleLook(toggle, "On", GameDefine.SPRITE_TOGGLE_ON);
        data.Off = ToggleLook(toggle, "Off", GameDefine.SPRITE_TOGGLE_OFF);
        // Must follow both assignments, since Set skips a look that is null. It hides the "Off"
        // look so that the two don't overlap; Setting.Enter then replaces this starting value with
        // the real one.
        data.Set(true);
        return button;
    }

    /// <summary>The language row: its name on the left, the language on now (in its own words) on the right; it opens the list.</summary>
    private static GButton LanguageRow(UiElement panel, float top)
    {
        var row = Row(panel, "Language", top, out var button);
        LookPopup.RowText(row.Rect, "Label", GText.Get("settings.language"), Look.BodySize, Look.Text, 48f, 440f, bold: true);
        // The language is read once, while building; Setting.Enter refreshes the switches but not
        // this text.
        LookPopup.RowText(row.Rect, "Current", LanguageNames.Of(GText.Language), Look.BodySize, Look.Primary, 360f, 100f, bold: true)
            .Align(HorizontalAlignment.Right);
        LookPopup.IconImage(row.Rect, "Open", GameDefine.SPRITE_ICON_LANGUAGE_OPEN, 48f, Look.Primary).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-36f, 0f);
        return button;
    }

    /// <summary>
    /// The shell shared by switch and language rows. The button sits on the row's own entity, so
    /// the whole row is the target, and it goes back through the out parameter while the caller
    /// fills the returned element.
    /// </summary>
    private static UiElement Row(UiElement panel, string name, float top, out GButton button)
    {
        var row = LookPopup.RowAt(panel, "Row" + name, top, RowHeight, LookPopup.Row).Shadow(Look.SecondaryShadow, 0f, -8f);
        row.Entity.AddComponent<GButtonShadow>();
        button = row.Entity.AddComponent<GButton>();
        return row;
    }

    /// <summary>
    /// Both looks stretch over the same toggle node. The canvas group lets DataClass swap them by
    /// alpha and touch flags, without activating or deactivating entities.
    /// </summary>
    private static CanvasGroup ToggleLook(UiElement toggle, string name, string sprite)
        => UiBuilder.Image(toggle.Rect, name, LookPopup.Icon(sprite)).Stretch().RaycastTarget(false).Group().Get<CanvasGroup>();
}
