/*
 * Creates the game screen's entity trees in code and stores the parts that must be driven later
 * (groups, labels, sliders, rects) on the Game passed in; the class keeps no state of its own.
 * BuildPlay lays out the bars and, through BuildCounters, the two currency counters; BuildFinish
 * makes the clear panel and has GameSceneRecords fill in its records; BuildShareCard makes a
 * separate camera and canvas. Game.Layout has to be set before the first two run, because the
 * landscape placements are handed to it with a null check and are otherwise skipped.
 * GameSceneLayout and GameSceneRecords later move, scale and resize what is built here.
 */
using System.Numerics;
using Kestrune;
using ModuleHeader;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>The game screen's canvas: the bars while playing, the level-clear panel, and the share card.</summary>
public static class GameSceneUi
{
    /// <summary>
    /// GameSceneLayout divides the room beside the picture by this width to get the panel's scale,
    /// so at the 0.7 minimum the panel is 888 * 0.7 = 621.6 units wide.
    /// </summary>
    public const float PanelWidth = 888f;
    /// <summary>
    /// A level's panel is 912 + 192 = 1104 high. GameSceneRecords.Arrange starts from this constant
    /// each time and takes off 504 - 336 = 168 for an own picture, giving 936, so repeated calls
    /// don't shrink the panel further.
    /// </summary>
    public const float PanelHeight = 912f + GameSceneRecords.Height;

    /// <summary>The coin counter's width at the top right.</summary>
    public const float CoinCounterWidth = 280f;

    public static void BuildPlay(RectTransform canvas, Game game)
    {
        // The counters have to be added before GameGroup: siblings draw in the order they are
        // added, and the shield inside GameGroup can only cover what was added earlier.
        BuildCounters(canvas, game);
        var group = UiBuilder.Node(canvas, "GameGroup").Stretch().Group();
        var g = group.Rect;

        var home = IconButton(g, "ButtonHome", "icon_home", game.OnButtonHome, Look.Secondary, Look.SecondaryShadow)
            .Anchor(0f, 1f).Pivot(0f, 1f).Pos(Look.Margin, -Look.Margin);
        game.ButtonHome = home.Entity.GetComponent<GButton>();
        // The lookup relies on the child name that IconButton gives its icon; under another name
        // the field would silently stay null.
        game.ButtonHomeIcon = home.Rect.Find("Icon")?.Entity.GetComponent<Image>();
        // Index 0 is the full text colour and index 1 the same colour at 30% alpha.
        game.ButtonHomeColor = [Look.Text, Look.Text.WithAlpha(0.3f)];
        // 144 is the width IconButton gives the home button, so this one starts a grid step to its
        // right; change the two together.
        IconButton(g, "ButtonRetry", "icon_retry", game.OnButtonRetry, Look.Secondary, Look.SecondaryShadow)
            .Anchor(0f, 1f).Pivot(0f, 1f).Pos(Look.Margin + 144f + Look.Grid, -Look.Margin);
        // The title is centred 16 units right of the middle because the two buttons on the left
        // (144 + a grid step + 144) take more width than the 280-unit coin counter on the right.
        var title = LookBuilder.Heading(g, "TextLevel", GText.Format("game.level.title", 1)).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(344f, 132f).Pos(16f, -Look.Margin)
            .Wrap(false).Fit(Look.BodySize);
        game.TextLevel = title.Entity.GetComponent<Label>();

        // The tutorial's shield sits under the bottom bar, so the hint button stays reachable.
        var shield = UiBuilder.Panel(g, "Shield").Stretch(-600f, -600f, -600f, -600f).Color(Look.Shield).Group(0f, false, false);
        // The negative insets carry the shield 600 units past each edge of the play group, so it
        // also covers screen outside that group.
        game.Shield = shield.Entity.GetComponent<CanvasGroup>();
        shield.Entity.SetActive(false);

        // The label is created empty and filled in below, once its insets can leave room for the
        // bulb and the price. The button is raised by ButtonDepth so that its lower edge stays
        // inside the margin.
        var hint = LookBuilder.Button(g, "ButtonHint", string.Empty, game.OnButtonHint, 456f, Look.Primary, Look.PrimaryShadow, Look.TextOnPrimary)
            .Anchor(1f, 0f).Pivot(1f, 0f).Pos(-Look.Margin, Look.Margin + Look.ButtonDepth);
        // The anchors above serve portrait; in a landscape frame GameSceneLayout.Place writes the
        // frame's hint rectangle into this placement.
        game.Layout?.Hint = hint.Get<LandscapePlacement>();
        Icon(hint.Rect, "Bulb", "hint", 88f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 4f);
        var hintLabel = hint.Rect.Find("Label")!;
        // The left inset of 116 clears the bulb, which ends at 20 + 88 = 108, and the right inset
        // of 160 clears the price plate, which takes 20 + 136 = 156. That leaves 180 of the
        // button's 456 units for the text.
        new UiElement(hintLabel.Entity).Text(GText.Get("game.hint")).Align(HorizontalAlignment.Left).Stretch(116f, 0f, 160f, 0f)
            .Wrap(false).Fit(Look.CaptionSize * 0.8f);
        // The plate is no raycast target, so a tap on the price still counts as a tap on the hint
        // button.
        var price = UiBuilder.Panel(hint.Rect, "Price").Sprite(LookArt.ButtonSprite, ImageType.Sliced).Color(Look.PrimaryShadow)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(136f, 84f).Pos(-20f, 0f).RaycastTarget(false);
        Icon(price.Rect, "Coin", "coin", 56f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(12f, 0f);
        LookBuilder.Text(price.Rect, "Amount", GText.Number(GameDefine.GAME_HINT_PRICE), Look.CounterSize, Look.TextOnPrimary, bold: true)
            .Stretch(60f, 0f, 8f, 0f);

        // The offer slides in to this place from a little to its left.
        var free = UiBuilder.Node(g, "ButtonFreeHint").Anchor(0f, 0f).Pivot(0f, 0f).Size(432f, 216f).Pos(Look.Margin, Look.Margin).Group(0f, false, false);
        game.Layout?.FreeHint = free.Get<LandscapePlacement>();
        game.ButtonFreeHint = free.Entity.GetComponent<CanvasGroup>();
        // No click action is passed: the button works through its Reward, which calls OnSuccess or
        // OnFail on the game, so both listeners are attached below.
        var freeButton = LookBuilder.Button<GButtonReward>(free.Rect, "Button", string.Empty, null, 432f, Look.Positive, Shade(Look.Positive, 0.25f), Look.TextOnPrimary)
            .Anchor(0f, 0f).Pivot(0f, 0f).Pos(0f, Look.ButtonDepth);
        var freeVideo = freeButton.Entity.GetComponent<GButtonReward>()!;
        freeVideo.Reward.Reason = GameDefine.AD_LOCATION_FREE_HINT;
        freeVideo.Reward.OnSuccess.AddListener(game.OnButtonFreeHint);
        freeVideo.Reward.OnFail.AddListener(game.OnButotnFreeHintFail);
        Icon(freeButton.Rect, "Video", "icon_video", 88f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(28f, 2f);
        new UiElement(freeButton.Rect.Find("Label")!.Entity).Text(GText.Get("game.hint.free")).Align(HorizontalAlignment.Left).Stretch(136f, 0f, 24f, 0f)
            .Wrap(true, 0.95f).Fit(Look.CaptionSize * 0.8f);
        var slider = UiBuilder.Slider(free.Rect, "FreeHintSlider", 0f, 1f, 1f, 0f).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-48f, 20f).Pos(0f, -8f);
        StyleBar(slider.Rect, Look.Positive);
        game.FreeHintSlider = slider.Entity.GetComponent<Slider>();
        // The bar only displays a value; without this the player could drag it.
        game.FreeHintSlider!.Interactable = false;

        // The tutorial: a bubble over the hint button and a bulb bobbing above it.
        var finger = UiBuilder.Node(g, "Finger").Anchor(1f, 0f).Pivot(1f, 0f).Size(760f, 112f).Pos(-Look.Margin, Look.Margin + Look.ButtonHeight + Look.Grid).Group(0f, false, false);
        // The 760-unit node holds the 640-unit bubble at its right and the bulb in the 120 units
        // left over: centred at 56 and 96 wide, the bulb spans 8 to 104. GameSceneLayout reuses
        // this node's size in landscape and changes only its position.
        game.Layout?.Finger = finger.Get<LandscapePlacement>();
        var bubble = LookBuilder.Panel(finger.Rect, "Bubble", 640f, 96f).Anchor(1f, 0f).Pivot(1f, 0f).RaycastTarget(false);
        LookBuilder.Text(bubble.Rect, "Tip", GText.Get("game.tutorial.hint"), Look.CaptionSize, Look.Text, bold: true).Stretch(24f, 0f, 24f, 0f)
            .Wrap(true).Fit(Look.CaptionSize * 0.6f);
        var bob = Icon(finger.Rect, "Bulb", "hint", 96f).Anchor(0f, 0f).Pivot(0.5f, 0f).Pos(56f, 24f);
        game.FingerIcon = bob.Rect;
        game.Finger = finger.Entity.GetComponent<CanvasGroup>();
        finger.Entity.SetActive(false);
        game.GameGroup = group.Entity.GetComponent<CanvasGroup>();

    }

    /// <summary>
    /// The coin counter (a tap opens the shop) stays while the level-clear panel shows, since
    /// the reward flies onto it; the star counter comes in with the panel to catch the level's star.
    /// Both sit under the play group, so the tutorial's shield covers them.
    /// </summary>
    private static void BuildCounters(RectTransform canvas, Game game)
    {
        // GameSceneLayout subtracts the same width constant to keep the clear panel's star off
        // this counter, so resize it through the constant.
        var coins = HeaderBuilder.CurrencyCounter(canvas, "CoinCounter", GameDefine.CURRENCY_NAME_COIN, CoinCounterWidth, plus: false)
            .Anchor(1f, 1f).Pivot(1f, 1f).Pos(-Look.Margin, -Look.Margin - 16f);
        var header = coins.Entity.AddComponent<Header>();
        coins.Entity.AddComponent<GButton>().OnClick.AddListener(header.OnClickCoin);
        game.CoinCounter = coins.Get<GPanelCurrency>();

        // This takes the same top left corner as ButtonHome, so it starts transparent and inactive
        // and must not show while the home button is in use.
        var stars = HeaderBuilder.CurrencyCounter(canvas, "StarCounter", GameDefine.CURRENCY_NAME_STAR, 240f, plus: false)
            .Anchor(0f, 1f).Pivot(0f, 1f).Pos(Look.Margin, -Look.Margin - 16f).RaycastTarget(false).Group(0f, false, false);
        game.StarCounterGroup = stars.Get<CanvasGroup>();
        stars.Entity.SetActive(false);
    }

    public static void BuildFinish(RectTransform canvas, Game game)
    {
        // The pivot is at the bottom centre, as in the landscape placement, so scaling the panel
        // keeps its lower edge in place. Upper content is anchored to the top and the buttons to
        // the bottom; when an own picture shortens the panel the two halves move together, and the
        // records end 408 units above the bottom either way (1104 - 504 - 192 and 936 - 336 -
        // 192).
        var finish = LookBuilder.Panel(canvas, "FinishGroup", PanelWidth, PanelHeight).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, Look.Margin + 24f).Group(0f, false, false);
        game.FinishGroup = finish.Entity.GetComponent<CanvasGroup>();
        game.Layout?.Finish = finish.Get<LandscapePlacement>();
        var p = finish.Rect;
        game.FinishTitle = LookBuilder.Title(p, "Title", GText.Get("game.clear.level")).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 120f).Pos(0f, -156f)
            .Wrap(false).Fit(Look.HeadingSize * 0.75f).Get<Label>();

        // Centred on the panel's top edge, the 260-unit group rises 130 above it.
        // GameSceneLayout.StarOverhang holds that 130, so a new size here needs a new value there.
        var starGroup = UiBuilder.Node(p, "RewardStarGroup").Anchor(0.5f, 1f).Pivot(0.5f, 0.5f).Size(260f, 260f).Pos(0f, 0f).Group();
        game.RewardStarGroup = starGroup.Entity.GetComponent<CanvasGroup>();
        var star = Icon(starGroup.Rect, "Star", "star", 240f);
        game.RewardStarPosition = star.Rect;
        for (var i = 0; i < 5; i++)
        {
            // Five lights stand 72 degrees apart, starting at 18, on an ellipse 170 wide and 150
            // high from its centre. For i = 1 the angle is 90 degrees, which puts the light at (0,
            // 150), straight above the star.
            var angle = (i * 72f + 18f) * MathF.PI / 180f;
            var light = Icon(starGroup.Rect, "Light" + i, "star", 44f).Color(Color.White.WithAlpha(0.9f))
                .Pos(MathF.Cos(angle) * 170f, MathF.Sin(angle) * 150f);
            var effect = light.Entity.AddComponent<LightEffect>();
            effect._rect = light.Rect;
            effect.randomRange = 24f;
        }

        // Centred 396 below the top and 120 high, the group begins at 336, which is
        // GameSceneRecords.PictureTop: on an own picture the records start exactly where this
        // would.
        var progress = UiBuilder.Node(p, "ProgressGroup").Anchor(0.5f, 1f).Pivot(0.5f, 0.5f).Size(600f, 120f).Pos(-40f, -396f).Group(0f, false, false);
        game.ProgressGroup = progress.Entity.GetComponent<CanvasGroup>();
        LookBuilder.Caption(progress.Rect, "Caption", GText.Plural("game.clear.coins_every", GameDefine.GAME_REWARD_COUNT)).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 48f)
            .Wrap(false).Fit(Look.CaptionSize * 0.7f);
        // The range runs to GAME_REWARD_COUNT, so the slider's value is the count itself and needs
        // no conversion to a fraction.
        var bar = UiBuilder.Slider(progress.Rect, "SliderProgress", 0f, GameDefine.GAME_REWARD_COUNT, 0f, 0f).Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 48f).Pos(0f, 0f);
        StyleBar(bar.Rect, Look.Coin);
        game.SliderProgress = bar.Entity.GetComponent<Slider>();
        game.SliderProgress!.Interactable = false;
        var text = LookBuilder.Text(bar.Rect, "TextProgress", GText.Format("game.clear.progress", 0, GameDefine.GAME_REWARD_COUNT), Look.CaptionSize, Look.Text, bold: true).Stretch();
        game.TextProgress = text.Entity.GetComponent<Label>();

        // The spot's 148 and the coin group's 284 add up to 432 below the panel's top, level with
        // the middle of the progress bar, which spans 408 to 456.
        var coinSpot = UiBuilder.Node(p, "CoinSpot").Anchor(0.5f, 1f).Size(0f, 0f).Pos(0f, -148f);
        var coinGroup = UiBuilder.Node(coinSpot.Rect, "RewardCoinIconGroup").Anchor(0.5f, 0.5f).Size(200f, 120f).Pos(320f, -284f).Group(0f, false, false);
        game.RewardCoinIconGroup = coinGroup.Entity.GetComponent<CanvasGroup>();
        var gold = Icon(coinGroup.Rect, "GoldIcon", "coin", 112f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Scale(0.7f);
        game.GoldIcon = gold.Rect;
        // The inset is the coin's unscaled width of 112, so the amount stays clear even if the
        // icon grows from 0.7 to full size.
        var reward = LookBuilder.Text(coinGroup.Rect, "TextRewardCoin", GText.Number(GameDefine.GAME_REWARD_AMOUNT), Look.HeadingSize, Shade(Look.Coin, 0.2f), bold: true)
            .Anchor(0f, 0f, 1f, 1f).Stretch(112f, 0f, 0f, 0f).Align(HorizontalAlignment.Left);
        game.TextRewardCoin = reward.Entity.GetComponent<Label>();
        // GoldIcon and RewardCoinPosition are one and the same rect, so moving or scaling the icon
        // also changes the position read here.
        game.RewardCoinPosition = gold.Rect;

        var x5 = LookBuilder.Button<GButtonReward>(p, "ButtonMultiple", GText.Format("game.clear.get", GText.Number(GameDefine.GAME_REWARD_AMOUNT * GameDefine.GAME_REWARD_MULTIPLE)), null, 600f, Look.Vip, Shade(Look.Vip, 0.25f), Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 252f).Group(0f, false, false);
        var x5Video = x5.Entity.GetComponent<GButtonReward>()!;
        x5Video.FocusFirst = true;
        x5Video.Reward.Reason = GameDefine.AD_LOCATION_REWARD_X5;
        x5Video.Reward.OnSuccess.AddListener(game.OnButtonX5);
        new UiElement(x5.Rect.Find("Label")!.Entity).Stretch(120f, 0f, 24f, 0f).Wrap(false).Fit(Look.CaptionSize * 0.8f);
        Icon(x5.Rect, "Video", "icon_video", 84f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(36f, 2f);
        // Two handles to one button: the group for its opacity and input, the entity for switching
        // it off altogether.
        game.ButtonMultiple = x5.Entity.GetComponent<CanvasGroup>();
        game.ButtonX5 = x5.Entity;
        var claim = LookBuilder.SecondaryButton(p, "ButtonClaim", GText.Format("game.clear.claim", GText.Number(GameDefine.GAME_REWARD_AMOUNT)), game.OnButtonNoThanks, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 72f).Group(0f, false, false);
        new UiElement(claim.Rect.Find("Label")!.Entity).Stretch(24f, 0f, 24f, 0f).Wrap(false).Fit(Look.CaptionSize * 0.8f);
        game.ButtonClaim = claim.Entity.GetComponent<CanvasGroup>();
        claim.Get<GButton>().FocusFirst = true;

        GameSceneRecords.Build(p, game);

        // ButtonNext and ButtonShare stand at the same heights, 252 and 72, as ButtonMultiple and
        // ButtonClaim, so this group and that pair must not be shown together.
        var complete = UiBuilder.Node(p, "CompleteGroup").Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 420f).Pos(0f, 0f).Group(0f, false, false);
        game.CompleteGroup = complete.Entity.GetComponent<CanvasGroup>();
        // The panel's buttons take the first Tab, not the coin counter above them.
        LookBuilder.PrimaryButton(complete.Rect, "ButtonNext", GText.Get("game.clear.next"), game.OnButtonNext, 600f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 252f)
            .Get<GButton>().FocusFirst = true;
        var share = LookBuilder.SecondaryButton(complete.Rect, "ButtonShare", string.Empty, game.OnButtonShare, 600f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 72f);
        Icon(share.Rect, "Icon", "icon_share", 72f).Color(Look.Text).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(150f, 2f);
        // The text starts at 230, just past the icon, which ends at 150 + 72 = 222.
        new UiElement(share.Rect.Find("Label")!.Entity).Text(GText.Get("game.clear.share")).Stretch(230f, 0f, 24f, 0f)
            .Wrap(false).Fit(Look.CaptionSize * 0.8f);
        // The panel starts inactive, yet GameSceneLayout still reaches it through FinishGroup and
        // sets its scale while it is hidden.
        finish.Entity.SetActive(false);
        progress.Entity.SetActive(false);
        coinGroup.Entity.SetActive(false);
        // Unlike its neighbours this entity stays active; inside the panel only its transparent
        // group hides it.
        x5.Entity.SetActive(true);
        complete.Entity.SetActive(false);
    }

    /// <summary>The card a share captures: the level's picture on the look's panel, drawn by a camera of its own into a target.</summary>
    public static void BuildShareCard(Entity root, Game game)
    {
        var camera = new Entity("ScreenshotCamera").AddComponent<Camera>();
        camera.Transform.SetParent(root.Transform, false);
        // The camera stands 1000 units to the side, away from the board around the world's origin,
        // so the puzzle doesn't get into the card.
        camera.Transform.LocalPosition = new Vector3(1000f, 0f, -10f);
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Look.BackgroundTop;
        // The target has the canvas's design size of 720 by 960, so a canvas unit is one pixel and
        // the card isn't stretched; change both sizes together.
        camera.TargetTexture = new RenderTarget(720, 960);
        // The camera stays off and its canvas inactive, so the card costs no drawing during play;
        // a capture needs the canvas active again.
        camera.Enabled = false;

        var canvas = UiBuilder.Canvas("ScreenshotCanvas", 0, new Vector2(720f, 960f));
        canvas.Rect.SetParent(root.Transform, false);
        LookBuilder.Background(canvas.Rect);
        var card = LookBuilder.Panel(canvas.Rect, "Card", 624f, 820f).Anchor(0.5f, 0.5f);
        var image = UiBuilder.Image(card.Rect, "ScreenshotImage", null).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(528f, 528f).Pos(0f, -48f);
        // The picture's sprite is set later and may not be square; it is fitted inside the
        // 528-unit box without distortion.
        image.Entity.GetComponent<Image>()!.PreserveAspect = true;
        LookBuilder.Heading(card.Rect, "Title", GText.Get("game.share.title")).Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 96f).Pos(0f, 120f);
        LookBuilder.Caption(card.Rect, "Caption", GText.Get("game.share.caption")).Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-48f, 60f).Pos(0f, 60f)
            .Wrap(false).Fit(Look.CaptionSize * 0.6f);
        Icon(card.Rect, "Star", "star", 72f).Anchor(1f, 1f).Pivot(0.5f, 0.5f).Pos(-36f, -36f);
        // This ties the canvas to the share camera, which draws it into the target.
        camera.TargetLayers.Add(canvas.Entity.GetComponent<Canvas>()!);
        canvas.Entity.SetActive(false);
        game.ScreenshotCamera = camera;
        game.ScreenshotImage = image.Entity.GetComponent<Image>();
        game.ScreenshotCanvas = canvas.Entity.GetComponent<Canvas>();
    }

    /// <summary>
    /// Mixes the colour towards black and puts its own alpha back, since black is opaque and the
    /// mix would raise a translucent colour's alpha. With an amount of 0.25 a channel of 0.8
    /// becomes 0.6.
    /// </summary>
    private static Color Shade(Color color, float amount) => Color.Lerp(color, Color.Black, amount).WithAlpha(color.A);

    private static UiElement IconButton(Transform parent, string name, string icon, Action onClick, Color face, Color shadow)
    {
        var button = LookBuilder.Button(parent, name, string.Empty, onClick, 144f, face, shadow, Look.Text);
        Icon(button.Rect, "Icon", icon, 88f).Color(Look.Text);
        return button;
    }

    /// <summary>
    /// The icon starts anchored to its parent's centre; callers that want an edge chain another
    /// Anchor, which replaces this one.
    /// </summary>
    private static UiElement Icon(Transform parent, string name, string sprite, float size)
        => HomeLook.Icon(parent, name, sprite, size).Anchor(0.5f, 0.5f);

    /// <summary>Colours a slider made by the builder as the look's bar: a quiet track and a rounded fill.</summary>
    private static void StyleBar(RectTransform slider, Color fill)
    {
        // The child names are those UiBuilder.Slider gives its parts; if one is missing, the
        // lookup fails here with a null reference.
        new UiElement(slider.Find("Background")!.Entity).Sprite(LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary).RaycastTarget(false);
        new UiElement(slider.Find("Fill Area/Fill")!.Entity).Sprite(LookArt.ButtonSprite, ImageType.Sliced).Color(fill);
        // Both bars styled here are displays, so the drag handle is hidden.
        slider.Find("Handle Area")!.Entity.SetActive(false);
    }
}
