/*
 * Plays what the player sees after entering the home screen. The routine first handles a waiting
 * pack reward or the last played pack's progress, then a newly opened star pack, then glides to
 * the next playable pack, and last may open one popup for rating, daily reward or daily quests.
 * Its steps share two flags: m_ShowRating stays true while nothing else was shown, and
 * ScrollToPlayablePack asks for the glide. Enter starts the routine; Enter and Deactive stop it
 * and return the input blocks counted in m_HeldBlocks. The geometry helpers turn a cell into a
 * scroll position, 1 being the list's top and 0 its bottom.
 */
using System.Collections;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateHome;

// The entry sequence and the list's scrolling.
public sealed partial class Home
{
    /// <summary>
    /// The order matters: a reward or an unlock clears m_ShowRating before the closing popups test
    /// it, and each of those clears it in turn, so at most one of the three opens in a run.
    /// </summary>
    private IEnumerator IEAnimation()
    {
        // Comes before the wait, so that the list already stands at its starting place when the
        // transition ends.
        PrepareFirstScroll();
        while (GFlow.Instance.IsTransitioning())
        {
            yield return null;
        }

        m_ShowRating = true;
        yield return IECheckPackageReward();
        yield return IECheckPackageUnlock();
        yield return IEScrollToPlayable();
        ShowRating();
        if (m_ShowRating && DailyRewardService.HasInstance && DailyRewardService.Instance.HasClaimReward
            && ScreenOpener.Exists(GameDefine.SCENE_NAME_DAILY_REWARD))
        {
            m_ShowRating = false;
            ScreenOpener.Popup(GameDefine.SCENE_NAME_DAILY_REWARD);
        }

        if (m_ShowRating && CheckedQuests().HasClaimReward
            && ScreenOpener.Exists(GameDefine.SCENE_NAME_DAILY_QUEST))
        {
            m_ShowRating = false;
            ScreenOpener.Popup(GameDefine.SCENE_NAME_DAILY_QUEST);
        }
    }

    /// <summary>At the first entry only: the list starts one cell short of the next playable pack, and the sequence glides the rest.</summary>
    private void PrepareFirstScroll()
    {
        if (!IsFirstScroll)
        {
            return;
        }

        // Cleared before the checks below, so a first entry that returns early uses up the jump as
        // well.
        IsFirstScroll = false;
        for (var i = 0; i < ItemList.Length; i++)
        {
            var cell = ItemList[i];
            // A waiting reward or a star pack not yet announced is dealt with first by the
            // sequence, which does its own scrolling, so the list is left where it is.
            if (cell.IsRewardWaiting() || (cell.Type == HomeCellItem.eType.Star && cell.State != HomeCellItem.eState.Lock && !cell.IsStartUnlock))
            {
                return;
            }
        }

        var target = FindPlayable();
        if (target == null || ScrollView == null)
        {
            return;
        }

        var range = ScrollRange();
        if (range <= 0f)
        {
            return;
        }

        // Positions grow towards the top, so adding the cell's height and the margin as a share of
        // the range stops one cell higher. With a range of 2000, a height of 380 and a margin of
        // 20 this adds 0.2, and 0.5 becomes 0.7. Near the top the sum can pass 1, hence the clamp.
        var position = FindPosition(target) + ((CellHeight(target) + GameDefine.HOME_SCROLL_MARGIN) / range);
        ScrollView.VerticalNormalizedPosition = Math.Clamp(position, 0f, 1f);
    }

    /// <summary>
    /// Handles one of two cases: the first pack with a waiting reward or, when none waits, the pack
    /// named in Data, whose slider moves on one step. Further waiting packs are left for a later
    /// run.
    /// </summary>
    private IEnumerator IECheckPackageReward()
    {
        HomeCellItem? waiting = null;
        for (var i = 0; i < ItemList.Length; i++)
        {
            if (ItemList[i].IsRewardWaiting())
            {
                waiting = ItemList[i];
                break;
            }
        }

        if (waiting != null)
        {
            m_ShowRating = false;
            // Makes IEScrollToPlayable move on to the next playable pack once this reward is
            // settled.
            ScrollToPlayablePack = true;
            HoldInput();
            if (IsOutOfView(waiting))
            {
                yield return IEScroll(waiting);
            }

            var slider = waiting.OpenSlider;
            if (slider != null)
            {
                yield return slider.TweenValue(slider.MaxValue, GameDefine.HOME_FILL_DURATION).WaitForCompletion();
            }

            // Given back before the popup opens, since the wait below ends through the player's
            // answer to it.
            ReleaseInput();
            // Set through Finish, which runs when the coins have arrived, or at once when
            // ReceiveReward returns false; without that second call the loop below would not end.
            var done = false;
            void Finish() => done = true;
            void OnReward(int multiplier)
            {
                if (waiting.PackageDefinition.ReceiveReward())
                {
                    GrantPackReward(multiplier * GameDefine.PACKAGE_CLEAR_COIN, Finish);
                }
                else
                {
                    Finish();
                }
            }

            var data = new StatePackageReward.PackageRewardData { HomeCellItem = waiting, Callback = OnReward };
            if (!ScreenOpener.Popup(GameDefine.SCENE_NAME_PACKAGE_REWARD, data))
            {
                // Without the reward popup the plain reward is paid, so that nothing is lost.
                OnReward(1);
            }

            while (!done)
            {
                yield return null;
            }

            waiting.Refresh();
            yield return Wait.Seconds(0.15f);
            yield break;
        }

        var played = Data;
        if (played == null || played.PackageIndex < 0 || played.PackageIndex >= ItemList.Length)
        {
            yield break;
        }

        var cell = ItemList[played.PackageIndex];
        HoldInput();
        if (IsOutOfView(cell))
        {
            yield return IEScroll(cell);
        }

        var open = cell.OpenSlider;
        if (open != null && cell.State != HomeCellItem.eState.Lock)
        {
            // One step, capped at the slider's end: 4 of 10 goes to 5, while 10 of 10 stays.
            yield return open.TweenValue(Math.Min(open.Value + 1f, open.MaxValue), GameDefine.HOME_FILL_DURATION).WaitForCompletion();
        }

        cell.Refresh();
        ReleaseInput();
    }

    /// <summary>
    /// Looks for the first star pack that is open now while its IsStartUnlock is still false, and
    /// offers it in a popup. The flag keeps the same pack from being announced at the next entry.
    /// </summary>
    private IEnumerator IECheckPackageUnlock()
    {
        HomeCellItem? opened = null;
        for (var i = 0; i < ItemList.Length; i++)
        {
            var cell = ItemList[i];
            if (cell.Type != HomeCellItem.eType.Star)
            {
                continue;
            }

            var open = cell.GetState() != HomeCellItem.eState.Lock;
            if (opened == null && open && !cell.IsStartUnlock)
            {
                opened = cell;
            }

            // Updated for each star pack, not just the announced one: if two opened together, the
            // first gets the popup and the second is marked as known.
            cell.IsStartUnlock = open;
        }

        if (opened == null)
        {
            yield break;
        }

        m_ShowRating = false;
        var answered = false;
        var play = false;
        var data = new StatePackageUnlock.Data
        {
            HomeCellItem = opened,
            Callback = isPlay =>
            {
                play = isPlay;
                answered = true;
            },
        };
        if (!ScreenOpener.Popup(GameDefine.SCENE_NAME_PACKAGE_UNLOCK, data))
        {
            yield break;
        }

        while (!answered)
        {
            yield return null;
        }

        if (play)
        {
            // The player chose this pack, so the glide to the first playable one, which may be
            // another, is called off.
            ScrollToPlayablePack = false;
            yield return IEScroll(opened);
            SetHighlightIndex(opened.PackageIndex, true);
        }
    }

    /// <summary>
    /// Works as a one-shot request: the flag is cleared even when no playable pack is found.
    /// </summary>
    private IEnumerator IEScrollToPlayable()
    {
        if (!ScrollToPlayablePack)
        {
            yield break;
        }

        ScrollToPlayablePack = false;
        var target = FindPlayable();
        if (target == null)
        {
            yield break;
        }

        yield return IEScroll(target);
        SetHighlightIndex(target.PackageIndex, true);
    }

    /// <summary>At most once a calendar day, and never once the player has rated; only when nothing else was shown.</summary>
    private void ShowRating()
    {
        if (!m_ShowRating || !GRate.HasInstance || !ScreenOpener.Exists(GameDefine.SCENE_NAME_RATE))
        {
            return;
        }

        // Asked last, so that a run which cannot show the popup does not get as far as taking the
        // day.
        if (!GRate.Instance.TryTakePromptDay(GSaveGameManager.Instance.SyncSave, GameDefine.USER_DATA_KEY_RATING_DAILY_CHECK))
        {
            return;
        }

        m_ShowRating = false;
        ScreenOpener.Popup(GameDefine.SCENE_NAME_RATE);
    }

    /// <summary>Pays the pack reward and calls back when it has arrived; the flying-coin effect mounts here.</summary>
    private void GrantPackReward(int amount, Action complete)
        => GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, amount, FlyCoinFrom, complete: complete);

    // Blocks taken by the sequence are counted, so that a sequence cut short gives them all back.
    private void HoldInput()
    {
        m_HeldBlocks++;
        GInputBlocker.Instance.Block();
    }

    private void ReleaseInput()
    {
        // At zero nothing is given back, so a block that other code took on the same GInputBlocker
        // is not undone here.
        if (m_HeldBlocks > 0)
        {
            m_HeldBlocks--;
            GInputBlocker.Instance.UnBlock();
        }
    }

    /// <summary>
    /// Needed after the routine is stopped, because a stopped coroutine no longer reaches its own
    /// ReleaseInput calls.
    /// </summary>
    private void ReleaseAllInput()
    {
        while (m_HeldBlocks > 0)
        {
            ReleaseInput();
        }
    }

    private HomeCellItem? FindPlayable()
    {
        for (var i = 0; i < ItemList.Length; i++)
        {
            var cell = ItemList[i];
            if (cell.State == HomeCellItem.eState.Normal && !cell.PackageDefinition.IsComplete())
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>
    /// Glides the list to the cell and ends when the glide's time is over. The early exits come
    /// before HoldInput, so they leave no block behind. Holds can nest: when IECheckPackageReward
    /// already has one, the count goes 1, 2, 1.
    /// </summary>
    private IEnumerator IEScroll(HomeCellItem cell)
    {
        if (ScrollView == null)
        {
            yield break;
        }

        var target = FindPosition(cell);
        if (MathF.Abs(target - ScrollView.VerticalNormalizedPosition) < 0.001f)
        {
            yield break;
        }

        HoldInput();
        // The lambdas capture this local, so a running tween stays with one view even if the
        // property changes. The view is also the id under which an earlier glide is killed.
        var view = ScrollView;
        Tweens.Kill(view);
        Tweens.To(() => view.VerticalNormalizedPosition, value => view.VerticalNormalizedPosition = value, target, GameDefine.HOME_SNAP_DURATION)
            .SetEase(Ease.OutCubic).SetId(view);
        // Waits by time and not on the tween, so input is released even if the tween is killed
        // meanwhile.
        yield return Wait.Seconds(GameDefine.HOME_SNAP_DURATION);
        ReleaseInput();
    }

    /// <summary>The normalized position that puts the cell's top edge 20 units below the top of the visible window.</summary>
    public float FindPosition(HomeCellItem cell)
    {
        if (ScrollView?.Content == null)
        {
            return 1f;
        }

        // The first pack is reached at the list's top, with the "My pictures" cell above it in view.
        if (ItemList.Length > 0 && cell == ItemList[0])
        {
            return 1f;
        }

        var current = ScrollView.VerticalNormalizedPosition;
        var range = ScrollRange();
        // Without a range the current position is the answer, so IEScroll finds no distance to
        // cover and ends at once.
        if (range <= 0f)
        {
            return current;
        }

        var scrolled = ScrollView.Content.AnchoredPosition.Y;
        // The scroll offset cancels out, leaving the slot's top minus the margin. For a slot 1020
        // down, a margin of 20, a range of 4000 and a scroll of 300, the top lies at -720 in the
        // view, wanted is 300 + 700 = 1000, and the position is 1 - 0.25 = 0.75.
        var wanted = scrolled + (-GameDefine.HOME_SCROLL_MARGIN - CellTopInView(cell));
        return Math.Clamp(1f - (wanted / range), 0f, 1f);
    }

    private bool IsOutOfView(HomeCellItem cell)
    {
        if (ScrollView == null)
        {
            return false;
        }

        var viewHeight = ScrollView.ViewRect.Rect.Height;
        var height = CellHeight(cell);
        // Measured from the window's middle, upwards positive. For a window of 1000 and a cell of
        // 200 the limit is 700: a top at 0 gives 400, in view; a top at -1150 gives -750, out. A
        // cell counts as out once it lies more than half its height past an edge.
        var centre = CellTopInView(cell) - (height / 2f) + (viewHeight / 2f);
        var limit = (viewHeight / 2f) + height;
        return centre < -limit || centre > limit;
    }

    // Cells hang in their grid slots, the slots from the content's top edge, and the content from the view's.
    private float CellTopInView(HomeCellItem cell)
        => ScrollView!.Content!.AnchoredPosition.Y - HomeListLayout.TopOf(SlotOf(cell));

    /// <summary>
    /// Zero without content, and zero or less when the content fits the window; callers have to
    /// test for that before they divide by it.
    /// </summary>
    private float ScrollRange()
    {
        if (ScrollView?.Content == null)
        {
            return 0f;
        }

        return ScrollView.Content.Rect.Height - ScrollView.ViewRect.Rect.Height;
    }

    private static float CellHeight(HomeCellItem cell) => SlotOf(cell).Size.Y;

    /// <summary>
    /// A cell without a parent serves as its own slot. Either one has to be a RectTransform, or the
    /// cast throws.
    /// </summary>
    private static RectTransform SlotOf(HomeCellItem cell) => (RectTransform)(cell.Transform.Parent ?? cell.Transform);
}
