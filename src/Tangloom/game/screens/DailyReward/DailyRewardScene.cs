/*
 * Lays out the daily reward popup in code and hands its parts to the DailyReward state. Register
 * ties Build to the scene's name; Build makes the root and its state, the panel, one cell per
 * entry of DAILY_REWARD_DAY_AMOUNT, the controls at the bottom and the header. DayCell stacks the
 * looks of one day and links them to its DailyRewardItem. What is visible is not settled here: the
 * state and the items switch parts on and off when the popup is entered.
 */
using Kestrune;
using ModuleHeader;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateDailyReward;

/// <summary>
/// Builds the daily reward popup: the panel (the canvas's first child, which the popup
/// animation moves) with a gift badge, the title, the seven day cells (three rows, the
/// seventh day wide) and the claim and video buttons; the coin header above it.
/// </summary>
public static class DailyRewardScene
{
    /// <summary>
    /// Three cells and two gaps make 3 * 240 + 2 * 24 = 768, which leaves 60 on either side of the
    /// 888 wide panel.
    /// </summary>
    private const float Cell = 240f;
    private const float Gap = 24f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_DAILY_REWARD, Build);

    public static void Build(Scene scene)
    {
        var root = new Entity(GameDefine.SCENE_NAME_DAILY_REWARD);
        // Added before the panel because the close button below needs its Back method.
        var state = root.AddComponent<DailyReward>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Rect.SetParent(root.Transform, false);

        var panel = LookBuilder.Panel(canvas.Rect, "Panel", 888f, 1344f).Anchor(0.5f, 0.5f).Pos(0f, -48f).Group()
            .Shadow(Color.FromHex(0x1A0A20, 0.28f), 0f, -20f, 20f);
        PopupParts.Badge(panel.Rect, "Sprites/UI/icon_gift", Look.Coin);
        PopupParts.CloseButton(panel.Rect, state.Back);
        PopupParts.Title(panel.Rect, GText.Get("rewards.daily.title"));
        PopupParts.OneLine(LookBuilder.Caption(panel.Rect, "Subtitle", GText.Get("rewards.daily.subtitle"))
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 56f).Pos(0f, -252f), 24f);

        // The state reads the same array by day index, so cells and amounts agree in number and
        // order.
        var days = GameDefine.DAILY_REWARD_DAY_AMOUNT.Length;
        var items = new DailyRewardItem[days];
        // Where the grid starts, measured down from the panel's top edge, below the title and
        // subtitle.
        var top = -336f;
        for (var i = 0; i < days; i++)
        {
            // The last day takes a full row, which works only if it would open a row of its own,
            // as the seventh does: 6 / 3 = 2 and 6 % 3 = 0. With eight days the wide cell would
            // cover the seventh.
            var wide = i == days - 1;
            var row = i / 3;
            var column = i % 3;
            var width = wide ? (3f * Cell) + (2f * Gap) : Cell;
            // Columns 0, 1 and 2 land at -264, 0 and 264 around the panel's middle; the wide cell
            // is centred.
            var x = wide ? 0f : (column - 1) * (Cell + Gap);
            var height = wide ? 200f : 264f;
            // The position is the cell's centre, hence the half height. Day index 4 lies at -336 -
            // 288 - 132 = -756, the wide seventh at -336 - 576 - 100 = -1012. The row step uses
            // 264, the height of the normal cells, as only they have rows below them.
            var y = top - (row * (264f + Gap)) - (height * 0.5f);
            items[i] = DayCell(panel.Rect, i, width, height, wide).Anchor(0.5f, 1f).Pos(x, y).Get<DailyRewardItem>();
        }

        var claim = LookBuilder.PrimaryButton(panel.Rect, "ButtonClaim", GText.Get("rewards.daily.claim"), null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 72f);
        PopupParts.ButtonLabel(claim);
        // Takes the same place as the claim button; the state's SetButtons never shows both at
        // once.
        var again = LookBuilder.Button(panel.Rect, "ButtonClaimAgain", GText.Get("rewards.daily.claim_x3"), null, 600f, Look.Vip, Color.FromHex(0x7447B0), Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 72f);
        PopupParts.VideoIcon(again.Rect);
        // The inset clears the video mark on the left and is repeated on the right to keep the
        // label centred.
        PopupParts.ButtonLabel(again, left: 140f, right: 140f);
        // Plays the video on a tap; DailyReward sets its OnSuccess in InitializeView, so the
        // triple reward follows only a finished video.
        var video = again.Entity.AddComponent<VideoClaimButton>();
        video.Reason = GameDefine.REWARD_REASON_DAILY_REWARD;
        // Once the day is collected: a word and the time left to the next day's reward.
        var comeBack = UiBuilder.Node(panel.Rect, "ComeBack").Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-96f, 168f).Pos(0f, 56f);
        PopupParts.OneLine(LookBuilder.Body(comeBack.Rect, "Text", GText.Get("rewards.daily.come_back"))
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f), Look.CaptionSize);
        // Starts empty; the countdown in DailyReward.DoGUI writes it.
        var nextReward = PopupParts.OneLine(LookBuilder.Caption(comeBack.Rect, "NextReward", string.Empty)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 64f).Pos(0f, 8f), Look.CaptionSize * 0.75f);

        // Built after the panel, which has to stay the canvas's first child for the popup
        // animation.
        var header = HeaderBuilder.Build(canvas.Rect, withSetting: false, panel: panel.Rect);
        LookPopup.FitLandscape(canvas, panel, above: PopupParts.BadgeRise, beside: PopupParts.HeaderRoom);

        state.ButtonClaim = claim.Entity.GetComponent<GButton>();
        state.ButtonClaimAgain = video;
        // In day order: InitializeView passes each item its array position as the day, and
        // ShowCycle compares that position with the service's index.
        state.DailyRewardItemList = items;
        state.Header = header.Entity.GetComponent<CanvasGroup>();
        state.ComeBack = comeBack.Entity;
        state.NextReward = nextReward.Get<Label>();
        state.Show = Resources.Load<AudioClip>("Audio/PopupShow");
    }

    /// <summary>A day: its three looks below, then the day, the coin and the amount on top.</summary>
    private static UiElement DayCell(Transform parent, int index, float width, float height, bool wide)
    {
        // The index counts from 0 but names and labels count from 1, so index 0 is Day1.
        var cell = UiBuilder.Node(parent, "Day" + (index + 1)).Size(width, height);
        var item = cell.Entity.AddComponent<DailyRewardItem>();

        // The three looks fill the same cell, one over another, until DailyRewardItem leaves a
        // single one active.
        var notClaimed = UiBuilder.Image(cell.Rect, "NotClaimed", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Secondary).Stretch();

        var claiming = UiBuilder.Image(cell.Rect, "Claiming", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Primary).Stretch()
            .Shadow(Look.PrimaryShadow, 0f, -10f, 16f);
        // Inset by 10 on each side, so the primary colour behind it shows as a rim. As a child it
        // appears and vanishes with the claiming look.
        UiBuilder.Image(claiming.Rect, "Inner", LookArt.PanelSprite, ImageType.Sliced).Color(Color.FromHex(0xFFF1DC)).Stretch(10f, 10f, 10f, 10f);

        var claimed = UiBuilder.Image(cell.Rect, "Claimed", LookArt.PanelSprite, ImageType.Sliced).Color(Color.FromHex(0xDDF1E2)).Stretch();
        // A child of the claimed look, so the check mark needs no switching of its own.
        var check = UiBuilder.Image(claimed.Rect, "Check", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(1f, 1f).Pos(-36f, -36f).Size(64f, 64f);
        UiBuilder.Image(check.Rect, "Icon", Resources.Load<Sprite>("Sprites/UI/icon_check")).Size(44f, 44f);

        PopupParts.OneLine(LookBuilder.Text(cell.Rect, "Day", GText.Format("rewards.daily.day", GText.Number(index + 1)), Look.CaptionSize, Look.Text, bold: true)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-24f, 56f).Pos(0f, -16f), 24f);
        var coin = UiBuilder.Image(cell.Rect, "Coin", Resources.Load<Sprite>("Sprites/UI/coin")).Anchor(0.5f, 0.5f).Size(96f, 96f).RaycastTarget(false);
        // Empty until DailyRewardItem.Setup writes the day's coins.
        var amount = LookBuilder.Text(cell.Rect, "Amount", string.Empty, Look.CaptionSize, Look.TextMuted, bold: true);
        if (wide)
        {
            // The last day is the big one: its coin and amount side by side.
            coin.Pos(-96f, -20f).Size(112f, 112f);
            amount.Font(Look.BodySize, bold: true).Anchor(0.5f, 0.5f).Size(280f, 64f).Pos(72f, -20f);
        }
        else
        {
            coin.Pos(0f, 4f);
            amount.Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-24f, 52f).Pos(0f, 16f);
        }

        // Applied after both layouts, so the larger text of the wide cell may shrink to 24 as
        // well.
        PopupParts.OneLine(amount, 24f);

        // The looks are passed as entities because the item switches whole branches, children
        // included; the amount is passed as a label because only its text changes.
        item.Text = amount.Get<Label>();
        item.NotClaimed = notClaimed.Entity;
        item.Claiming = claiming.Entity;
        item.Claimed = claimed.Entity;
        return cell;
    }
}
