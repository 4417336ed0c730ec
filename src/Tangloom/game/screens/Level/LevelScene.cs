using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateLevel;

/// <summary>
/// Builds the level list: a back button and the pack's name, and a card with the scrolling
/// grid of level buttons. The one description serves both arrangements: in a landscape window
/// the canvas is as wide as the window, the grid takes as many columns as the card holds and
/// the card starts higher, as the heading takes less of a wide screen.
/// </summary>
public static class LevelScene
{
    private const float ButtonSize = 204f;
    private const float ButtonGap = Level.ROW_HEIGHT - ButtonSize;

    // A pack of 25 in as few rows as a wide window allows, and never a row of one.
    private const int MaxColumns = 10;

    /// <summary>
    /// ScreenOpener refuses names that aren't registered, so this must run before the level list
    /// can be opened.
    /// </summary>
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_LEVEL, Build);

    public static void Build(Scene scene)
    {
        var root = new Entity(GameDefine.SCENE_NAME_LEVEL);
        var state = root.AddComponent<Level>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Get<CanvasScaler>().Landscape = LandscapeMode.FillHeight;
        canvas.Rect.SetParent(root.Transform, false);
        LookBuilder.Background(canvas.Rect);

        var back = UiBuilder.Image(canvas.Rect, "Back", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
            .Anchor(0f, 1f).Pivot(0f, 1f).Size(144f, 144f).Pos(Look.Margin, -Look.Margin).Shadow(Look.SecondaryShadow, 0f, -Look.ButtonDepth);
        back.Entity.AddComponent<GButtonShadow>();
        var backButton = back.Entity.AddComponent<GButton>();
        HomeLook.Icon(back.Rect, "Icon", "icon_back", 96f).Anchor(0.5f, 0.5f).Color(Look.Text);
        var title = LookBuilder.Heading(canvas.Rect, "Title", GText.Get("levels.title")).Wrap(false).Fit(Look.BodySize).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-432f, 144f)
            .Pos(0f, -Look.Margin);
        LookBuilder.Caption(canvas.Rect, "Subtitle", GText.Get("levels.subtitle")).Wrap(false).Fit(24f)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 60f).Pos(0f, -192f);

        var card = LookBuilder.Panel(canvas.Rect, "Card", 0f, 0f).Stretch(Look.Margin, 96f, Look.Margin, 300f);
        card.Get<LandscapePlacement>().Landscape = RectPlacement.Stretch(Look.Margin, Look.Margin, Look.Margin, 276f);
        var list = UiBuilder.ScrollView(card.Rect, "List", out var content).Stretch(24f, 36f, 24f, 36f);
        var grid = content.Entity.AddComponent<GridLayout>();
        grid.CellSize = new System.Numerics.Vector2(ButtonSize, ButtonSize);
        grid.Spacing = new System.Numerics.Vector2(ButtonGap, ButtonGap);
        grid.PaddingTop = ButtonGap * 0.5f;
        grid.PaddingBottom = ButtonGap * 0.5f;
        grid.MinColumns = Level.NUMBER_OF_ITEM_PER_ROW;
        grid.MaxColumns = MaxColumns;
        grid.FitHeight = true;
        var listView = list.Entity.AddComponent<LevelListView>();
        listView.ScrollView = list.Get<ScrollView>();
        listView.Grid = grid;
        listView.ButtonTemplate = BuildButton;

        state.ListView = listView;
        state.Title = title.Get<Label>();
        state.BackButton = backButton;
    }

    private static RowItem BuildButton(RectTransform content)
    {
        var slot = UiBuilder.Node(content, "Slot" + content.ChildCount).Size(ButtonSize, ButtonSize).Group();
        var face = UiBuilder.Image(slot.Rect, "Button", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Primary)
            .Stretch().Shadow(Look.PrimaryShadow, 0f, -Look.ButtonDepth);
        face.Entity.AddComponent<GButtonShadow>();
        var button = face.Entity.AddComponent<GButton>();
        var number = LookBuilder.Text(face.Rect, "Text", "0", Look.HeadingSize, Look.TextOnPrimary, bold: true).Stretch(0f, 24f, 0f, 0f);
        var cleared = HomeLook.Icon(face.Rect, "Cleared", "star", 60f).Anchor(0.5f, 0f).Pos(0f, 42f);
        var best = LookBuilder.Text(face.Rect, "BestTime", string.Empty, Look.CaptionSize, Look.TextOnPrimary, bold: true)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 44f).Pos(0f, -10f);

        // A level left unsolved: a round mark beside the star, a play sign in it.
        var inProgress = UiBuilder.Image(face.Rect, "InProgress", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(1f, 0f).Size(48f, 48f).Pos(-36f, 42f).RaycastTarget(false);
        HomeLook.Icon(inProgress.Rect, "Icon", "icon_play", 30f).Anchor(0.5f, 0.5f).Pos(2f, 0f);
        inProgress.Entity.SetActive(false);
        var rowItem = slot.Entity.AddComponent<RowItem>();
        rowItem.Container = slot.Get<CanvasGroup>();
        rowItem.Text = number.Get<Label>();
        rowItem.Cleared = cleared.Entity;
        rowItem.InProgress = inProgress.Entity;
        rowItem.BestTime = best.Get<Label>();
        button.OnClick.AddListener(rowItem.OnClick);
        return rowItem;
    }
}
