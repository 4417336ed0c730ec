/*
 * Draws one daily quest's progress, reward and buttons from DailyQuestService and pays out its
 * claims. Awake fixes which quest the row stands for and wires the buttons; Active and Deactive
 * join and leave the GUI updates that run DoGUI. The claim handlers ask the service first and only
 * on its consent spawn coins, track the event and redraw. The labels, fill and buttons are
 * assigned from outside, and one left null is skipped.
 */
using System.Globalization;
using Kestrune;
using StateDailyReward;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateDailyQuestComplete;

/// <summary>
/// One quest row. Its quest is its sibling index, taken when it wakes. While the popup is
/// active it refreshes with the GUI (every 0.1 s), rewriting a text only when it changed.
/// </summary>
public sealed class DailyQuestItem : Component, IGUI
{
    /// <summary>
    /// Keeps AddGUI and RemoveGUI in pairs: a second Active adds nothing, and a Deactive without an
    /// Active removes nothing.
    /// </summary>
    private bool _registered;
    /// <summary>
    /// The -1 here and below stands for nothing written yet, so the first DoGUI fills the texts.
    /// </summary>
    private int _shownProgress = -1;
    private int _shownGoal = -1;
    private int _shownReward = -1;

    // The language the texts were written in: a change of language writes them again.
    private int _shownRevision = -1;

    public int Index { get; private set; }

    public Label? TextProgress { get; set; }

    public Label? Description { get; set; }

    public Label? Reward { get; set; }

    /// <summary>The progress bar's fill, stretched from the left by the share done.</summary>
    public RectTransform? ProgressFill { get; set; }

    /// <summary>One child per state, named as the states.</summary>
    public Transform? StateParent { get; set; }

    public GButton? ButtonClaim { get; set; }

    public GButton? ButtonGo { get; set; }

    public VideoClaimButton? ButtonClaimAgain { get; set; }

    private static DailyQuestService Service => DailyQuestService.Instance;

    public void Active()
    {
        if (!_registered)
        {
            _registered = true;
            GUpdateManager.Instance.AddGUI(this);
        }
    }

    public void Deactive()
    {
        if (_registered)
        {
            _registered = false;
            GUpdateManager.Instance.RemoveGUI(this);
        }
    }

    public void DoGUI()
    {
        // A row with no entry in the service's list keeps what it shows instead of reading past
        // the end.
        if (Index >= Service.Data.Count)
        {
            return;
        }

        var quest = Service.Data[Index];
        var state = Service.StateOf(Index);
        var goal = quest.Goal;
        // Capped at the goal, so 7 done of 5 reads as 5 of 5 and the bar cannot outgrow its track.
        var progress = Math.Min(quest.Progress, goal);
        // Compared before the new revision is stored; the other way round a change of language
        // would go unnoticed.
        var relanguage = _shownRevision != GText.Revision;
        _shownRevision = GText.Revision;
        if (progress != _shownProgress || goal != _shownGoal || relanguage)
        {
            _shownProgress = progress;
            _shownGoal = goal;
            if (TextProgress != null)
            {
                TextProgress.Text = GText.Format("quests.progress", GText.Number(progress), GText.Number(goal));
            }

            if (ProgressFill != null)
            {
                // The right anchor is the share of the track: 3 of 4 gives 0.75. The cast avoids
                // integer division, which would give 0 until the goal is met, and a goal of 0
                // shows a full bar instead of dividing by zero.
                ProgressFill.AnchorMax = new System.Numerics.Vector2(goal > 0 ? progress / (float)goal : 1f, 1f);
            }
        }

        if (Description != null && relanguage)
        {
            Description.Text = quest.Description;
        }

        if (Reward != null && (quest.Reward != _shownReward || relanguage))
        {
            _shownReward = quest.Reward;
            Reward.Text = GText.Number(quest.Reward);
        }

        // The child whose entity name equals the state's name is shown and the others are hidden,
        // so renaming a child in the scene breaks the match.
        if (StateParent != null)
        {
            var name = StateName(state);
            for (var i = 0; i < StateParent.ChildCount; i++)
            {
                var child = StateParent.GetChild(i);
                var show = child.Entity.Name == name;
                if (child.Entity.ActiveSelf != show)
                {
                    child.Entity.SetActive(show);
                }
            }
        }

        // Both buttons sit under the Progressing child, so they need choosing only in that state:
        // claim once the quest is complete, go until then.
        if (state == DailyQuestService.eState.Progressing)
        {
            var complete = quest.IsComplete();
            SetShown(ButtonClaim, complete);
            SetShown(ButtonGo, !complete);
        }
    }

    public void OnButtonClaim()
    {
        // The service decides whether the claim counts; a refusal ends here, before coins or
        // tracking.
        if (!Service.ClaimReward(Index))
        {
            return;
        }

        GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, Service.GetReward(Index));
        GTrackingManager.Instance.TrackEvent(GameDefine.TRACKING_CLAIM_DAILY_QUEST + Index.ToString(CultureInfo.InvariantCulture));
        // Redraws at once, so the row does not show the old state until the next GUI update.
        DoGUI();
    }

    /// <summary>
    /// Reached through the video button's OnSuccess, so only after a finished video. It makes the
    /// same service call as the first claim but pays triple: a reward of 50 spawns 150.
    /// </summary>
    public void OnButtonClaimAgain()
    {
        if (!Service.ClaimReward(Index))
        {
            return;
        }

        GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, 3 * Service.GetReward(Index));
        GTrackingManager.Instance.TrackEvent(GameDefine.TRACKING_CLAIM_AGAIN_DAILY_QUEST + Index.ToString(CultureInfo.InvariantCulture));
        DoGUI();
    }

    public void OnButtonGo()
    {
        if (Service.Data[Index] is DailyQuestService.MasterQuestWatchVideo)
        {
            // Free coins for a video wait in the shop; until it exists the tap does nothing.
            if (GameEngine.Current.Scenes.IsRegistered(DailyQuest.SceneShop))
            {
                GScenePopup.Show(DailyQuest.SceneShop);
            }

            return;
        }

        // The row holds no reference to its popup, so it looks it up by scene name; if none is
        // found, nothing closes.
        if (GFlow.Instance.GetScene(GameDefine.SCENE_NAME_DAILY_QUEST) is { } popup)
        {
            GScenePopup.Close(popup, GScenePopup.DefaultHide);
        }
    }

    protected override void Awake()
    {
        // Read once, so rows must already stand in quest order here, and moving one later does not
        // change its quest. The buttons must be assigned by now too, as they are wired nowhere
        // else.
        Index = Transform.GetSiblingIndex();
        ButtonClaim?.OnClick.AddListener(OnButtonClaim);
        ButtonGo?.OnClick.AddListener(OnButtonGo);
        if (ButtonClaimAgain != null)
        {
            ButtonClaimAgain.OnSuccess = OnButtonClaimAgain;
        }
    }

    /// <summary>
    /// Leaves the GUI updates even when the row is destroyed while active; after an earlier
    /// Deactive this does nothing.
    /// </summary>
    protected override void OnDestroy() => Deactive();

    /// <summary>
    /// These names must equal the child names that DailyQuestScene gives under States; both sides
    /// take them from the enum with nameof. A state not listed falls back to Progressing.
    /// </summary>
    private static string StateName(DailyQuestService.eState state) => state switch
    {
        DailyQuestService.eState.Claim => nameof(DailyQuestService.eState.Claim),
        DailyQuestService.eState.ClaimAgain => nameof(DailyQuestService.eState.ClaimAgain),
        _ => nameof(DailyQuestService.eState.Progressing),
    };

    private static void SetShown(GButton? button, bool show)
    {
        if (button != null && button.Entity.ActiveSelf != show)
        {
            button.Entity.SetActive(show);
        }
    }
}
