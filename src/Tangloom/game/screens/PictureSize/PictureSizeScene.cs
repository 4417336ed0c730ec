using System.Globalization;
using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Builds the size popup: the picture's thumbnail and name, its "Turn pieces" switch, the grid to cut on and one button per size.</summary>
public static class PictureSizeScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURE_SIZE, Build);

    private const float ThumbSize = 300f;
    private const float TurnRowHeight = 144f;
    private const float SizeColumns = 3f;
    private const float SizeWidth = 280f;
    private const float SizeGap = 24f;

    // From the bottom: the hint, two rows of sizes, the grid row.
    private const float HintBottom = 48f;
    private const float SizesBottom = 132f;
    private const float ShapeBottom = SizesBottom + (2f * Look.ButtonHeight) + (3f * SizeGap) + Look.Grid;

    public static void Build(Scene scene)
    {
        // From the top: title, thumbnail, name, the "Turn pieces" switch.
        var top = PicturePopup.NameBottom(ThumbSize) + Look.Grid;
        var height = top + TurnRowHeight + Look.Grid + ShapeBottom + Look.ButtonHeight + Look.Grid;
        var state = PicturePopup.Build<PictureSize>(GameDefine.SCENE_NAME_PICTURE_SIZE, height, GText.Get("pictures.size.title"), ThumbSize);
        SizeRows(state);
        ShapeRow(state);
        TurnRow(state, top);
    }

    /// <summary>The sizes, three to a row, the fewest pieces first.</summary>
    private static void SizeRows(PictureSize state)
    {
        var panel = state.Panel;
        var buttons = new GButton[PictureCut.Sizes.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var column = i % (int)SizeColumns;
            var row = i / (int)SizeColumns;
            var x = (column - ((SizeColumns - 1f) * 0.5f)) * (SizeWidth + SizeGap);
            var y = SizesBottom + ((1 - row) * (Look.ButtonHeight + SizeGap + Look.ButtonDepth));
            var pieces = PictureCut.Sizes[i];
            var button = HomeLook.Fit(LookBuilder.PrimaryButton(panel, "ButtonSize" + pieces.ToString(CultureInfo.InvariantCulture), GText.Plural("pictures.size.button", pieces), null, SizeWidth), 28f)
                .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x, y);
            buttons[i] = button.Entity.GetComponent<GButton>()!;
        }

        LookBuilder.Caption(panel, "Hint", GText.Get("pictures.size.hint")).Wrap(false).Fit(24f).Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-144f, 60f).Pos(0f, HintBottom);
        state.SizeButtons = buttons;
    }

    /// <summary>The grid the picture is cut on: one button per shape, the chosen one lit.</summary>
    private static void ShapeRow(PictureSize state)
    {
        var shapes = PictureSize.Shapes;
        var buttons = new GButton[shapes.Length];
        var lit = new CanvasGroup[shapes.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            var x = (i - ((shapes.Length - 1) * 0.5f)) * (SizeWidth + SizeGap);
            var text = GText.Get(PictureSize.ShapeTextKey(shapes[i]));
            var button = LookBuilder.SecondaryButton(state.Panel, "ButtonShape" + shapes[i], text, null, SizeWidth)
                .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x, ShapeBottom);
            FitLabel(button.Rect.Find("Label"));

            // The lit face covers the plain one while its shape is the chosen grid.
            var on = UiBuilder.Image(button.Rect, "Chosen", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Text).Stretch().RaycastTarget(false).Group(0f);
            FitLabel(LookBuilder.Text(on.Rect, "Label", text, Look.BodySize, Look.TextOnPrimary, bold: true).Rect);
            buttons[i] = button.Entity.GetComponent<GButton>()!;
            lit[i] = on.Get<CanvasGroup>();
        }

        state.ShapeButtons = buttons;
        state.ShapeLit = lit;
    }

    /// <summary>A button's word on one line, shrunk in a language whose word is long.</summary>
    private static void FitLabel(Transform? label)
    {
        if (label?.Entity.GetComponent<Label>() is { } text)
        {
            var rect = (RectTransform)label;
            rect.OffsetMin = new System.Numerics.Vector2(Look.Grid, 0f);
            rect.OffsetMax = new System.Numerics.Vector2(-Look.Grid, 0f);
            text.WordWrap = false;
            text.MinFontSize = Look.CaptionSize - 6f;
        }
    }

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
