/*
 * Registers the builder of the double-or-plain reward popup under its scene name. When Build runs,
 * it makes the root with its PackageReward state, lays out the panel from the message down to the
 * two buttons, and last hands the labels, buttons and sound to the state. The two texts start
 * empty because PackageReward.Enter fills them at each showing, and PackageReward.InitializeView
 * adds the button handlers.
 */
using Kestrune;
using StateDailyReward;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StatePackageReward;

/// <summary>Builds the pack reward popup: the message, the coin reward, the double-by-video button and the plain claim below it.</summary>
public static class PackageRewardScene
{
    private static readonly Color RewardRow = Color.FromHex(0xFFF1DC);
    private static readonly Color VipShadow = Color.FromHex(0x7447B0);

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PACKAGE_REWARD, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<PackageReward>(GameDefine.SCENE_NAME_PACKAGE_REWARD, out var canvas);
        var panel = LookPopup.Panel(canvas, 888f, 1160f, GText.Get("offers.package_reward.title"));

        // Stretched over the panel's width less 96, so 792 of 888 units, and 200 to 400 units
        // below its top.
        var message = LookBuilder.Text(panel.Rect, "Message", string.Empty, Look.HeadingSize * 0.8f, Look.Text).Wrap(true, 1.15f)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 200f).Pos(0f, -200f);
        PopupParts.Wrapped(message, Look.CaptionSize);

        var row = LookPopup.RowAt(panel, "Reward", 440f, 200f, RewardRow);
        LookPopup.IconImage(row.Rect, "Coin", GameDefine.SPRITE_COIN, 144f, Color.White).Anchor(0.5f, 0.5f).Pos(-150f, 0f);
        // Left-aligned from a fixed start at -50, so a longer amount grows to the right, away from
        // the coin centred at -150.
        var reward = LookBuilder.Text(row.Rect, "RewardText", string.Empty, Look.TitleSize * 0.8f, Look.Text, bold: true)
            .Align(HorizontalAlignment.Left).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).Size(420f, 120f).Pos(-50f, 0f);
        PopupParts.OneLine(reward, Look.BodySize);

        var x2 = LookBuilder.Button<GButtonReward>(panel.Rect, "ButtonX2", GText.Get("offers.package_reward.claim_x2"), null, 600f, Look.Vip, VipShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 240f);
        // Equal insets keep the label centred while leaving the left end free for the video icon.
        PopupParts.ButtonLabel(x2, left: 140f, right: 140f);
        // Not a raycast target, so a tap on the icon still reaches the button under it.
        UiBuilder.Image(x2.Rect, "Video", Resources.Load<Sprite>(GameDefine.SPRITE_ICON_VIDEO)).Anchor(0f, 0.5f).Pos(84f, 0f).Size(80f, 80f).RaycastTarget(false);
        var video = x2.Entity.GetComponent<GButtonReward>()!;
        video.Reward.Reason = GameDefine.ADS_REASON_PACKAGE_REWARD_X2;

        var plain = LookBuilder.SecondaryButton(panel.Rect, "ButtonNoThanks", GText.Get("offers.package_reward.collect"), null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 64f);
        PopupParts.ButtonLabel(plain);

        // InitializeView and Enter skip whatever is null here: a button left unassigned would show
        // but do nothing when tapped.
        state.MessageText = message.Get<Label>();
        state.RewardText = reward.Get<Label>();
        state.ButtonReward = video;
        state.ButtonNoThanks = plain.Entity.GetComponent<GButton>();
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
    }
}
