/*
 * Assembles the home scene in code: it creates the root entity with a Home component, builds the
 * canvas below it and stores the parts Home works with in its properties. Register hands Build to
 * the engine under the home scene's name. From top to bottom come the header, the title row, the
 * scroll list and the bottom bar. HomeCellBuilder makes the pack cells and DailyButton the two
 * buttons; Home adds the click handlers later, in InitializeView.
 */
using Kestrune;
using ModuleHeader;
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
    /// <summary>
    /// Buttons are 456 wide, so centres 252 from the middle leave a gap of 2 x (252 - 228) = 48
    /// between them.
    /// </summary>
    private const float DailyButtonOffset = 252f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_HOME, Build);

    public static void Build(Scene scene)
    {
        var root = new Entity(GameDefine.SCENE_NAME_HOME);
        var state = root.AddComponent<Home>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Rect.SetParent(root.Transform, false);
        LookBuilder.Background(canvas.Rect);

        state.HeaderSlot = UiBuilder.Node(canvas.Rect, "HeaderSlot").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, HeaderHeight).Rect;
        // The header goes into the slot's parent, not into the slot. The slot was just created
        // under the canvas, so Parent isn't null.
        HeaderBuilder.Build(state.HeaderSlot.Parent!);

        var titleRow = UiBuilder.Node(canvas.Rect, "TitleRow").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f)
            .Size(-2f * Look.Margin, TitleRowHeight).Pos(0f, -HeaderHeight);
        LookBuilder.Title(titleRow.Rect, "Title", "Worlds").Anchor(0f, 0f, 0.6f, 1f).Inset(0f, 0f, 0f, 0f).Align(HorizontalAlignment.Left);
        HeaderBuilder.CurrencyCounter(titleRow.Rect, "Stars", GameDefine.CURRENCY_NAME_STAR, 288f, plus: false).Anchor(1f, 0.5f).Pivot(1f, 0.5f);

        // The list leaves 300 free at the bottom and 216 + 168 = 384 at the top.
        var list = UiBuilder.ScrollView(canvas.Rect, "List", out var content)
            .Stretch(0f, BottomBarHeight, 0f, HeaderHeight + TitleRowHeight);
        var view = list.Get<ScrollView>();
        view.Inertia = true;

        // The player's own pictures come first, one cell above the packs; the cell is built last
        // because a pack cell's sibling index is its pack index.
        var packs = StateGame.PackLibrary.Of(GameEngine.Current).Cells;
        for (var i = 0; i < packs.Count; i++)
        {
            // Row 0 is left free for the player's pictures, so pack 0 sits at -(36 + 348) = -384
            // and pack 1 at -732.
            var y = -(ListPadding + ((i + 1) * (CellHeight + CellSpacing)));
            HomeCellBuilder.Build(content, packs[i], y);
        }

        MyPicturesCellBuilder.Build(content, -ListPadding);

        // Counting 348 per row includes one gap too many, hence the last subtraction. Three packs
        // give 72 + 4 x 348 - 36 = 1428.
        content.SizeDelta = new System.Numerics.Vector2(0f, (2f * ListPadding) + ((packs.Count + 1) * (CellHeight + CellSpacing)) - CellSpacing);

        // The bar is 36 taller than its visible height and moved down by as much, so its lower
        // edge lies off the canvas.
        var bar = UiBuilder.Image(canvas.Rect, "BottomBar", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Panel)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, BottomBarHeight + 36f).Pos(0f, -36f)
            .Shadow(Look.PanelShadow, 0f, 12f, 20f);
        var reward = DailyButton(bar.Rect, "ButtonDailyReward", "icon_gift", "Daily gift", -DailyButtonOffset, Look.Primary, Look.PrimaryShadow,
            out var rewardBadge, out var rewardReady, out var rewardDone);
        var quest = DailyButton(bar.Rect, "ButtonDailyQuest", "icon_quest", "Quests", DailyButtonOffset, Look.Vip, Look.Vip.WithAlpha(0.7f),
            out var questBadge, out var questReady, out var questDone);

        state.ScrollView = view;
        state.MaskTransform = list.Rect;
        state.FlyCoinFrom = UiBuilder.Node(canvas.Rect, "FlyCoinFrom").Anchor(0.5f, 0.5f).Rect;
        // InitializeView attaches its listeners to the two daily buttons, so they must be assigned
        // before it runs.
        state.ButtonDailyReward = reward;
        state.DailyRewardNotification = rewardBadge;
        state.DailyRewardProgress = rewardReady;
        state.DailyRewardComplete = rewardDone;
        state.ButtonDailyQuest = quest;
        state.DailyQuestNotification = questBadge;
        state.DailyQuestProgress = questReady;
        state.DailyQuestComplete = questDone;
    }

    private static GButton DailyButton(Transform parent, string name, string icon, string text, float x, Color face, Color shadow,
        out Entity badge, out Entity ready, out Entity done)
    {
        // Sits 18 above the bar's centre to make up for the 36 hidden below: 168 - 36 + 18 = 150,
        // the middle of the visible 300.
        var button = UiBuilder.Image(parent, name, LookArt.ButtonSprite, ImageType.Sliced).Color(face)
            .Anchor(0.5f, 0.5f).Size(456f, 180f).Pos(x, 18f).Shadow(shadow, 0f, -Look.ButtonDepth);
        button.Entity.AddComponent<GButtonShadow>();
        var gbutton = button.Entity.AddComponent<GButton>();
        HomeLook.Icon(button.Rect, "Icon", icon, 120f).Anchor(0f, 0.5f).Pos(96f, 0f);
        LookBuilder.Text(button.Rect, "Label", text, Look.BodySize, Look.TextOnPrimary, bold: true)
            .Anchor(0f, 0.5f, 1f, 1f).Inset(168f, 0f, 24f, 24f).Align(HorizontalAlignment.Left);
        // Both status texts take the same rectangle, so only one may be active; the second starts
        // hidden and Home's refresh methods switch them. RefreshDailyQuest finds the Label on this
        // entity to change its text.
        ready = LookBuilder.Text(button.Rect, "Progress", "Ready to collect", Look.CaptionSize, Look.TextOnPrimary)
            .Anchor(0f, 0f, 1f, 0.5f).Inset(168f, 24f, 24f, 0f).Align(HorizontalAlignment.Left).Entity;
        done = LookBuilder.Text(button.Rect, "Complete", "Done for today", Look.CaptionSize, Look.TextOnPrimary)
            .Anchor(0f, 0f, 1f, 0.5f).Inset(168f, 24f, 24f, 0f).Align(HorizontalAlignment.Left).Active(false).Entity;
        badge = HomeLook.Badge(button.Rect, "Notification").Entity;
        return gbutton;
    }
}
