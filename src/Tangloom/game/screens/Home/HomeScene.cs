using Kestrune;
using ModuleHeader;
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateHome;

/// <summary>
/// Builds the home screen: the header slot, the title row with the star count, the
/// scrolling list of pack cells (one per pack of the content, in order) and the bottom
/// bar with the two daily buttons.
/// </summary>
public static class HomeScene
{
    public const float HeaderHeight = 216f;
    public const float TitleRowHeight = 168f;
    public const float BottomBarHeight = 300f;
    public const float CellWidth = 984f;
    public const float CellHeight = 312f;
    public const float CellSpacing = 36f;
    public const float ListPadding = 36f;
    private const float DailyButtonOffset = 252f;
    private const float DailyButtonWidth = 456f;
    private const float DailyButtonHeight = 180f;

    // The landscape side column: a daily button's width with margins, and the star count under the title.
    private const float SideContentWidth = DailyButtonWidth;
    private const float SideWidth = SideContentWidth + (2f * Look.Margin);
    private const float SideStarsHeight = 132f;

    /// <summary>Landscape cells are the portrait ones drawn at this scale: two columns beside the side column in a 16:9 window, three at 21:9.</summary>
    public const float LandscapeCellScale = 0.625f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_HOME, Build);

    public static void Build(Scene scene)
    {
        var root = new Entity(GameDefine.SCENE_NAME_HOME);
        var state = root.AddComponent<Home>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Get<CanvasScaler>().Landscape = LandscapeMode.FillHeight;
        canvas.Rect.SetParent(root.Transform, false);
        LookBuilder.Background(canvas.Rect);

        state.HeaderSlot = UiBuilder.Node(canvas.Rect, "HeaderSlot").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, HeaderHeight).Rect;
        HeaderBuilder.Build(state.HeaderSlot.Parent!);

        var list = UiBuilder.ScrollView(canvas.Rect, "List", out var content)
            .Stretch(0f, BottomBarHeight, 0f, HeaderHeight + TitleRowHeight);
        var view = list.Get<ScrollView>();
        view.Inertia = true;
        var grid = content.Entity.AddComponent<GridLayout>();

        // The player's own pictures come first, then the packs in order, one slot each. The
        // pictures cell itself hangs in the last slot, so that it is drawn over the packs (its
        // shadow on the first pack's frame) and reached last by Tab; the layout keeps it on its
        // own slot.
        var picturesSlot = Slot(content, "MyPicturesSlot");
        var packs = StateGame.PackLibrary.Of(GameEngine.Current).Cells;
        var lastSlot = picturesSlot;
        for (var i = 0; i < packs.Count; i++)
        {
            lastSlot = Slot(content, packs[i].Asset + "Slot");
            HomeCellBuilder.Build(lastSlot, packs[i], i);
        }

        var pictures = MyPicturesCellBuilder.Build(lastSlot);

        var layout = list.Entity.AddComponent<HomeListLayout>();
        layout.ScrollView = view;
        layout.Grid = grid;
        layout.CellSize = new Vector2(CellWidth, CellHeight);
        layout.Spacing = CellSpacing;
        layout.Padding = ListPadding;
        layout.LandscapeScale = LandscapeCellScale;
        layout.Landscape = RectPlacement.Stretch(SideWidth, 0f, 0f, HeaderHeight);
        layout.Borrowed = (RectTransform)pictures.Transform;
        layout.BorrowedSlot = picturesSlot;
        layout.Refresh();

        var bar = UiBuilder.Image(canvas.Rect, "BottomBar", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Panel)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, BottomBarHeight + 36f).Pos(0f, -36f)
            .Shadow(Look.PanelShadow, 0f, 12f, 20f);

        // The bar's edges past the window hide its rounded corners there, in both arrangements.
        bar.Get<LandscapePlacement>().Landscape = RectPlacement.Stretch(Vector2.Zero, new Vector2(0f, 1f), -36f, -36f, -SideWidth, HeaderHeight);
        var reward = DailyButton(bar.Rect, "ButtonDailyReward", "icon_gift", GText.Get("home.daily.reward"), -DailyButtonOffset, 1, Look.Primary, Look.PrimaryShadow,
            out var rewardBadge, out var rewardReady, out var rewardDone);
        var quest = DailyButton(bar.Rect, "ButtonDailyQuest", "icon_quest", GText.Get("home.daily.quests"), DailyButtonOffset, 0, Look.Vip, Look.Vip.WithAlpha(0.7f),
            out var questBadge, out var questReady, out var questDone);

        // Landscape: the title and the star count head the side column (so they are drawn over the bar).
        var titleRow = UiBuilder.Node(canvas.Rect, "TitleRow").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f)
            .Size(-2f * Look.Margin, TitleRowHeight).Pos(0f, -HeaderHeight);
        titleRow.Get<LandscapePlacement>().Landscape = RectPlacement.At(0f, 1f, SideContentWidth, TitleRowHeight + SideStarsHeight)
            .Moved(Look.Margin, -HeaderHeight - 24f);
        LookBuilder.Title(titleRow.Rect, "Title", GText.Get("home.title")).Wrap(false).Fit(Look.HeadingSize).Anchor(0f, 0f, 0.6f, 1f).Inset(0f, 0f, 0f, 0f).Align(HorizontalAlignment.Left)
            .Get<LandscapePlacement>().Landscape = RectPlacement.Stretch(new Vector2(0f, 1f), Vector2.One, 0f, -TitleRowHeight, 0f, 0f);
        HeaderBuilder.CurrencyCounter(titleRow.Rect, "Stars", GameDefine.CURRENCY_NAME_STAR, 288f, plus: false).Anchor(1f, 0.5f).Pivot(1f, 0.5f)
            .Get<LandscapePlacement>().Landscape = RectPlacement.At(0f, 0f, 288f, 112f);

        state.ScrollView = view;
        state.ListLayout = layout;
        state.MaskTransform = list.Rect;
        state.FlyCoinFrom = UiBuilder.Node(canvas.Rect, "FlyCoinFrom").Anchor(0.5f, 0.5f).Rect;
        state.ButtonDailyReward = reward;
        state.DailyRewardNotification = rewardBadge;
        state.DailyRewardProgress = rewardReady;
        state.DailyRewardComplete = rewardDone;
        state.ButtonDailyQuest = quest;
        state.DailyQuestNotification = questBadge;
        state.DailyQuestProgress = questReady;
        state.DailyQuestComplete = questDone;
    }

    /// <summary>A grid slot for one cell: the grid places and sizes the slot, the cell hangs from its top at the drawn scale.</summary>
    private static RectTransform Slot(RectTransform content, string name)
        => UiBuilder.Node(content, name).Anchor(0f, 1f).Pivot(0.5f, 1f).Size(CellWidth, CellHeight).Rect;

    /// <summary>A daily button: side by side in the bar in portrait; in landscape stacked at the column's foot, <paramref name="fromBottom"/> counting from the lowest.</summary>
    private static GButton DailyButton(Transform parent, string name, string icon, string text, float x, int fromBottom, Color face, Color shadow,
        out Entity badge, out Entity ready, out Entity done)
    {
        var button = UiBuilder.Image(parent, name, LookArt.ButtonSprite, ImageType.Sliced).Color(face)
            .Anchor(0.5f, 0.5f).Size(DailyButtonWidth, DailyButtonHeight).Pos(x, 18f).Shadow(shadow, 0f, -Look.ButtonDepth);
        button.Get<LandscapePlacement>().Landscape = RectPlacement.At(0f, 0f, DailyButtonWidth, DailyButtonHeight)
            .Moved(36f + Look.Margin, 36f + Look.Margin + (fromBottom * (DailyButtonHeight + CellSpacing)));
        button.Entity.AddComponent<GButtonShadow>();
        var gbutton = button.Entity.AddComponent<GButton>();
        HomeLook.Icon(button.Rect, "Icon", icon, 120f).Anchor(0f, 0.5f).Pos(96f, 0f);
        // Names and lines run long in some languages: they shrink to stay on the button.
        LookBuilder.Text(button.Rect, "Label", text, Look.BodySize, Look.TextOnPrimary, bold: true).Wrap(false).Fit(26f)
            .Anchor(0f, 0.5f, 1f, 1f).Inset(168f, 0f, 24f, 24f).Align(HorizontalAlignment.Left);
        ready = LookBuilder.Text(button.Rect, "Progress", GText.Get("home.daily.ready"), Look.CaptionSize, Look.TextOnPrimary).Wrap(true, 1f).Fit(22f)
            .Anchor(0f, 0f, 1f, 0.5f).Inset(168f, 24f, 24f, 0f).Align(HorizontalAlignment.Left).Entity;
        done = LookBuilder.Text(button.Rect, "Complete", GText.Get("home.daily.done"), Look.CaptionSize, Look.TextOnPrimary).Wrap(true, 1f).Fit(22f)
            .Anchor(0f, 0f, 1f, 0.5f).Inset(168f, 24f, 24f, 0f).Align(HorizontalAlignment.Left).Active(false).Entity;
        badge = HomeLook.Badge(button.Rect, "Notification").Entity;
        return gbutton;
    }
}
