using System.Globalization;
using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Builds the size popup: the picture's thumbnail and name and one button per size.</summary>
public static class PictureSizeScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURE_SIZE, Build);

    public static void Build(Scene scene)
    {
        // From the top: title, thumbnail, name; from the bottom: the hint, then two rows of sizes.
        var state = PicturePopup.Build<PictureSize>(GameDefine.SCENE_NAME_PICTURE_SIZE, 1224f + TurnRowHeight + Look.Grid, GText.Get("pictures.size.title"), 360f);
        var panel = state.Panel;
        var buttons = new GButton[PictureCut.Sizes.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * 204f;
            var y = 144f + ((1 - (i / 2)) * 192f);
            var pieces = PictureCut.Sizes[i];
            var button = HomeLook.Fit(LookBuilder.PrimaryButton(panel, "ButtonSize" + pieces.ToString(CultureInfo.InvariantCulture), GText.Plural("pictures.size.button", pieces), null, 384f), 28f)
                .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x, y);
            buttons[i] = button.Entity.GetComponent<GButton>()!;
        }

        LookBuilder.Caption(panel, "Hint", GText.Get("pictures.size.hint")).Wrap(false).Fit(24f).Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-144f, 60f).Pos(0f, 60f);
        state.SizeButtons = buttons;
        TurnRow(state, PicturePopup.NameBottom(360f) + Look.Grid);
    }

    private const float TurnRowHeight = 144f;

    /// <summary>The "Turn pieces" switch: a whole row is its button, its two looks at the right end.</summary>
    private static void TurnRow(PictureSize state, float top)
    {
        var row = UiBuilder.Image(state.Panel, "RowTurn", LookArt.ButtonSprite, ImageType.Sliced).Color(LookPopup.Row)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(PicturePopup.PanelWidth - (2f * Look.Margin) - 48f, TurnRowHeight).Pos(0f, -top)
            .Shadow(Look.SecondaryShadow, 0f, -8f);
        row.Entity.AddComponent<GButtonShadow>();
        state.ButtonTurn = row.Entity.AddComponent<GButton>();
        var badge = UiBuilder.Image(row.Rect, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Primary)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(96f, 96f).Pos(24f, 0f).RaycastTarget(false);
        LookPopup.IconImage(badge.Rect, "Icon", GameDefine.SPRITE_ICON_TURN, 64f, Look.TextOnPrimary);
        LookPopup.RowText(row.Rect, "Label", GText.Get("pictures.size.turn"), Look.BodySize, Look.Text, 152f, 220f, bold: true);
        var toggle = UiBuilder.Node(row.Rect, "Toggle").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(160f, 88f).Pos(-28f, 0f);
        state.Turn.On = UiBuilder.Image(toggle.Rect, "On", LookPopup.Icon(GameDefine.SPRITE_TOGGLE_ON)).Stretch().RaycastTarget(false).Group().Get<CanvasGroup>();
        state.Turn.Off = UiBuilder.Image(toggle.Rect, "Off", LookPopup.Icon(GameDefine.SPRITE_TOGGLE_OFF)).Stretch().RaycastTarget(false).Group().Get<CanvasGroup>();
        state.Turn.Set(false);
    }
}
