/*
 * Builds the language popup from GText.Languages, sizing the panel to the row count and wiring
 * each button to Language.Choose with its own code.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateLanguage;

/// <summary>Builds the language list: every shipped language by its own name, two to a row; the one on now in the primary colour.</summary>
public static class LanguageScene
{
    private const float Top = 216f;
    private const float ButtonWidth = 372f;
    private const float RowStep = Look.ButtonHeight + Look.Grid;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_LANGUAGE, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Language>(GameDefine.SCENE_NAME_LANGUAGE, out var canvas);
        // Rounds up, so an odd count gets a last row with only its left button: 5 languages give 3
        // rows.
        var rows = (GText.Languages.Count + 1) / 2;
        // Each row step includes a gap below it; the last gap is taken off and 72 left as the
        // bottom margin.
        var panel = LookPopup.Panel(canvas, 888f, Top + (rows * RowStep) - Look.Grid + 72f, GText.Get("settings.language"));
        LookPopup.CloseButton(panel);
        for (var i = 0; i < GText.Languages.Count; i++)
        {
            // Declared inside the loop, so each button's handler captures its own code.
            var code = GText.Languages[i];
            var x = (i % 2 == 0 ? -1f : 1f) * ((ButtonWidth / 2f) + (Look.Grid / 2f));
            // Integer division gives both buttons of a pair the same row: indexes 2 and 3 land in
            // row 1.
            var y = -(Top + ((i / 2) * RowStep));
            var name = LanguageNames.Of(code);
            var button = code == GText.Language
                ? LookBuilder.PrimaryButton(panel.Rect, "Button" + code, name, () => state.Choose(code), ButtonWidth)
                : LookBuilder.SecondaryButton(panel.Rect, "Button" + code, name, () => state.Choose(code), ButtonWidth);
            button.Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(x, y);
        }
    }
}
