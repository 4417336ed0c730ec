/*
 * Lays out the daily quest popup in code and hands its parts to the components that run it.
 * Register ties Build to the scene's name; Build makes the root with its DailyQuest state, then
 * the panel, sized by the number of quests, the rows and the header, and last gives the state its
 * references. Row builds one quest's row and fills in its DailyQuestItem, which later writes the
 * texts and switches the parts on and off.
 */
using Kestrune;
using ModuleHeader;
using StateDailyReward;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateDailyQuestComplete;

/// <summary>
/// Builds the daily quest popup: the panel (the canvas's first child, which the popup
/// animation moves) with a quest badge, the title and one row per quest; the coin header above.
/// </summary>
public static class DailyQuestScene
{
    /// <summary>
    /// Height plus gap is the step from row to row, 184. The panel height, the list height and the
    /// row positions share it, so a change here moves all three together.
    /// </summary>
    private const float RowHeight = 168f;
    private const float RowGap = 16f;
    private const float RowWidth = 840f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_DAILY_QUEST, Build);

    public static void Build(Scene scene)
    {
        var root = new Entity(GameDefine.SCENE_NAME_DAILY_QUEST);
        // Added before the panel because the close button below needs its Back method.
        var state = root.AddComponent<DailyQuest>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Rect.SetParent(root.Transform, false);

        var count = GameDefine.DAILY_QUEST_DATA.Count;
        // 300 above the list for badge and title, matching the list's own offset, and 72 below it.
        // Three quests, for example, give 300 + 552 + 72 = 924.
        var height = 300f + (count * (RowHeight + RowGap)) + 72f;
        var panel = LookBuilder.Panel(canvas.Rect, "Panel", 936f, height).Anchor(0.5f, 0.5f).Pos(0f, -72f).Group()
            .Shadow(Color.FromHex(0x1A0A20, 0.28f), 0f, -20f, 20f);
        PopupParts.Badge(panel.Rect, "Sprites/UI/icon_quest", Look.Positive);
        PopupParts.CloseButton(panel.Rect, state.Back);
        PopupParts.Title(panel.Rect, GText.Get("quests.title"));

        // The rows are the list's only children: a row's sibling index is its quest.
        var list = UiBuilder.Node(panel.Rect, "List").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, count * (RowHeight + RowGap)).Pos(0f, -300f);
        var items = new DailyQuestItem[count];
        for (var i = 0; i < count; i++)
        {
            // Rows are created in quest order, which makes the sibling index right. Each hangs
            // from the list's top edge: row 2 lies at -368.
            items[i] = Row(list.Rect, i).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -i * (RowHeight + RowGap)).Get<DailyQuestItem>();
        }

        // Built after the panel, which has to stay the canvas's first child for the popup
        // animation.
        var header = HeaderBuilder.Build(canvas.Rect, withSetting: false, panel: panel.Rect);
        // Tells the fitting how much room to keep: above for the half of the badge that rises over
        // the panel, beside for the coin header.
        LookPopup.FitLandscape(canvas, panel, above: PopupParts.BadgeRise, beside: PopupParts.HeaderRoom);
        state.DailyQuestItemList = items;
        state.Header = header.Entity.GetComponent<CanvasGroup>();
        state.Show = Resources.Load<AudioClip>("Audio/PopupShow");
    }

    /// <summary>
    /// Returns the row unplaced, so Build can set its anchor and position.
    /// </summary>
    private static UiElement Row(Transform list, int index)
    {
        var row = UiBuilder.Image(list, "Quest" + index, LookArt.PanelSprite, ImageType.Sliced).Color(Look.Secondary).Size(RowWidth, RowHeight);
        var item = row.Entity.AddComponent<DailyQuestItem>();

        // The description, progress and reward texts start empty; DailyQuestItem.DoGUI writes
        // them.
        var description = LookBuilder.Text(row.Rect, "Description", string.Empty, Look.CaptionSize, Look.Text, bold: true)
            .Anchor(0f, 1f).Pivot(0f, 1f).Size(420f, 56f).Pos(32f, -28f).Align(HorizontalAlignment.Left);
        PopupParts.OneLine(description, 24f);
        var track = UiBuilder.Image(row.Rect, "Track", LookArt.ButtonSprite, ImageType.Sliced).Color(Color.FromHex(0xE8CDBB))
            .Anchor(0f, 0f).Pivot(0f, 0f).Size(300f, 40f).Pos(32f, 32f);
        // Starts with no width: both horizontal anchors are 0 and so is the size. DoGUI widens it
        // by moving the right anchor alone, so any size set here would be added to the share
        // shown.
        var fill = UiBuilder.Image(track.Rect, "Fill", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Size(0f, 0f);
        // The track ends at 32 + 300 = 332, so 348 leaves a gap of 16 before the text.
        var progress = LookBuilder.Text(row.Rect, "Progress", string.Empty, Look.CaptionSize, Look.TextMuted, bold: true)
            .Anchor(0f, 0f).Pivot(0f, 0f).Size(140f, 40f).Pos(348f, 32f).Align(HorizontalAlignment.Left);
        PopupParts.OneLine(progress, 24f);

        UiBuilder.Image(row.Rect, "Coin", Resources.Load<Sprite>("Sprites/UI/coin")).Anchor(1f, 0.5f).Pos(-356f, 0f).Size(64f, 64f).RaycastTarget(false);
        // Runs from 316 to 236 in from the right edge, which is just where the States box begins
        // (20 + 216). Widening either one makes them overlap.
        var reward = LookBuilder.Text(row.Rect, "Reward", string.Empty, Look.BodySize, Look.Text, bold: true)
            .Anchor(1f, 0.5f).Pivot(0f, 0.5f).Size(80f, 64f).Pos(-316f, 0f).Align(HorizontalAlignment.Left);
        PopupParts.OneLine(reward, Look.CaptionSize);

        // Holds one child per state, all filling the same box. DoGUI picks the child by name, so
        // they must be named from the enum and nothing else may be put in here.
        var states = UiBuilder.Node(row.Rect, "States").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(216f, 144f).Pos(-20f, 0f);
        var progressing = UiBuilder.Node(states.Rect, nameof(DailyQuestService.eState.Progressing)).Stretch();
        // Claim and go share one place; DoGUI shows one of them by whether the quest is complete.
        var claim = LookBuilder.PrimaryButton(progressing.Rect, "ButtonClaim", GText.Get("quests.claim"), null, 216f);
        var go = LookBuilder.Button(progressing.Rect, "ButtonGo", GText.Get("quests.go"), null, 216f, Look.Panel, Look.SecondaryShadow, Look.Text);
        PopupParts.ButtonLabel(claim, 26f, 16f, 16f);
        PopupParts.ButtonLabel(go, 26f, 16f, 16f);

        // The Claim state means the plain reward has been taken, so what it offers is the triple
        // claim for a video.
        var claimed = UiBuilder.Node(states.Rect, nameof(DailyQuestService.eState.Claim)).Stretch();
        var again = LookBuilder.Button(claimed.Rect, "ButtonClaimAgain", GText.Get("quests.claim_x3"), null, 216f, Look.Vip, Color.FromHex(0x7447B0), Look.TextOnPrimary);
        UiBuilder.Image(again.Rect, "Video", Resources.Load<Sprite>("Sprites/UI/icon_video")).Anchor(0f, 0.5f).Pos(56f, 0f).Size(64f, 64f).RaycastTarget(false);
        // The wider left inset keeps the label clear of the video mark.
        PopupParts.ButtonLabel(again, 26f, 96f, 16f);
        // Handles the tap itself by playing the video; the row hears of it only through OnSuccess,
        // which DailyQuestItem sets in Awake.
        var video = again.Entity.AddComponent<VideoClaimButton>();
        video.Reason = GameDefine.REWARD_REASON_DAILY_QUEST;

        // The last state has no button, only a check mark and a word.
        var done = UiBuilder.Node(states.Rect, nameof(DailyQuestService.eState.ClaimAgain)).Stretch();
        var mark = UiBuilder.Image(done.Rect, "Mark", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive).Anchor(0.5f, 0.5f).Size(88f, 88f).Pos(-56f, 0f);
        UiBuilder.Image(mark.Rect, "Icon", Resources.Load<Sprite>("Sprites/UI/icon_check")).Size(60f, 60f).RaycastTarget(false);
        PopupParts.OneLine(LookBuilder.Text(done.Rect, "Done", GText.Get("quests.done"), Look.CaptionSize, Look.Positive, bold: true).Anchor(0.5f, 0.5f).Size(120f, 60f).Pos(48f, 0f), 22f);

        // DailyQuestItem skips parts that are null, so one forgotten here raises no error: its
        // text stays empty or its button does nothing.
        item.Description = description.Get<Label>();
        item.TextProgress = progress.Get<Label>();
        item.Reward = reward.Get<Label>();
        item.ProgressFill = fill.Rect;
        item.StateParent = states.Rect;
        item.ButtonClaim = claim.Entity.GetComponent<GButton>();
        item.ButtonGo = go.Entity.GetComponent<GButton>();
        item.ButtonClaimAgain = video;
        return row;
    }
}
