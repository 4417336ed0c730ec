using System.Collections;
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>The solved board: progress and tracking, then the clear sequence with the star and the five-level coin reward.</summary>
public sealed partial class Game
{
    /// <summary>The coin counter the level rewards fly to.</summary>
    public GPanelCurrency? CoinCounter;

    /// <summary>The star counter; it comes in with the level-clear panel and catches the level's star.</summary>
    public CanvasGroup? StarCounterGroup;

    public void OnPuzzleClear(int moveCount)
    {
        IsComplete = true;
        ForgetProgress();
        GameSceneRecords.Arrange(this, Data?.Picture != null);
        if (Data?.Picture is { } picture)
        {
            // Own pictures count for the daily quests as replays do, and touch no pack or star.
            MarkHomeDirty();
            CountDailyQuestLevel();
            var library = Tangloom.Game.Pictures.OwnPictureLibrary.Of(Entity.Engine);
            var best = library.Find(picture.Picture.Id)?.RecordAt(picture.Shape, picture.Pieces, PlaysTurned)?.BestSeconds ?? 0f;
            library.RecordClear(picture.Picture.Id, picture.Shape, picture.Pieces, m_RunTime, PlaysTurned);
            ShowPictureRecord(best, moveCount);
            StartRoutine(IEClearPicture());
            return;
        }

        if (Data != null && Package != null && Level != null)
        {
            MarkHomeDirty();
            CountDailyQuestLevel();

            // A pack is cleared in order: only its next level moves it on; a replay from the level list does not count twice.
            if (Data.LevelIndex == Package.GetClearCount())
            {
                Package.Clear();
            }

            var tracking = GTrackingManager.Instance;
            var cell = HomeCellAt(Data.PackageIndex);
            tracking.TrackEvent(GameDefine.TRACK_COMPLETE_LEVEL, new Dictionary<string, object>
            {
                ["name"] = cell?.Name ?? Package.Name,
                ["levelIndex"] = Data.LevelIndex,
            });
            if (Package.IsComplete())
            {
                tracking.TrackEvent(GameDefine.TRACK_PACK_COMPLETED, new Dictionary<string, object> { ["name"] = Package.Name });
            }

            tracking.TrackEvent(PlayTimeEvent(m_PlayTime), new Dictionary<string, object> { ["name"] = Package.Name + "_" + Level.Name });
            GLeaderBoard.Instance.PostScore(TotalClearedLevels(), LeaderboardKey.TotalLevelComplete);
        }

        RecordClear(moveCount);

        StartRoutine(IEClear());
    }

    /// <summary>The event of the first play-time threshold above <paramref name="seconds"/>, or the one for longer plays.</summary>
    public static string PlayTimeEvent(float seconds)
    {
        // The first match wins, so the table has to be in ascending order of Time. The comparison
        // is strict: a play exactly as long as an entry's Time falls through to the next entry.
        foreach (var entry in GameDefine.GAME_TRACK_DATA)
        {
            if (entry.Time > seconds)
            {
                return entry.EventName;
            }
        }

        return GameDefine.GAME_TRACK_OUTSIDE_DATA;
    }

    /// <summary>
    /// Walks the pack list from index 0 until HomeCellAt returns null, which it does past the end,
    /// so no separate count is needed.
    /// </summary>
    private long TotalClearedLevels()
    {
        long total = 0;
        for (var i = 0; HomeCellAt(i) is { } cell; i++)
        {
            total += cell.PackageDefinition.GetClearCount();
        }

        return total;
    }

    /// <summary>Tells the home screen to refresh its cells on its next entry; the home screen keeps that flag.</summary>
    private static void MarkHomeDirty() => StateHome.Home.IsDirty = true;

    /// <summary>Counts the cleared level for the daily quests; the quest service keeps that count.</summary>
    private static void CountDailyQuestLevel() => DailyQuestService.Instance.LevelClear = Saturating.Add(DailyQuestService.Instance.LevelClear, 1);

    /// <summary>Pays the level's star; <paramref name="complete"/> runs when the payment has been shown.</summary>
    private void GrantStar(Action complete) => Grant(GameDefine.CURRENCY_NAME_STAR, 1, RewardStarPosition, complete);

    /// <summary>Pays the five-level coin reward; <paramref name="complete"/> runs when the payment has been shown.</summary>
    private void GrantRewardCoins(int amount, Action complete) => Grant(GameDefine.CURRENCY_NAME_COIN, amount, RewardCoinPosition, complete);

    /// <summary>Credits the amount at once and flies it as icons from <paramref name="from"/> to the currency's counter.</summary>
    private static void Grant(string currency, int amount, Transform? from, Action complete)
        => GCurrencyEffect.Instance.Spawn(currency, amount, from, complete: complete);

    private IEnumerator IEClear()
    {
        if (FinishTitle != null)
        {
            FinishTitle.Text = GText.Get("game.clear.level");
        }

        var last = RewardCount;
        var next = last + 1;
        if (last == GameDefine.GAME_REWARD_COUNT - 1)
        {
            RewardCount = 0;
            GTrackingManager.Instance.TrackEvent(GameDefine.TRACK_COMPLETE_COIN_PROGRESS);
        }
        else
        {
            RewardCount = last + 1;
        }

        yield return IEClearBoard(StarCounterGroup);

        var starDone = false;
        GrantStar(() =>
        {
            GAudio.Instance.PlaySfx(StarCollected, 1f, 1f);
            starDone = true;
        });
        yield return Wait.Until(() => starDone);

        if (FinishGroup != null)
        {
            TakeInput(FinishGroup, true);
            GAudio.Instance.PlaySfx(LevelComplete, 0.4f, 1f);
            FinishGroup.Entity.Transform.LocalScale = new Vector3(1.1f * FinishScale);
            FinishGroup.Entity.Transform.TweenScale(FinishScale, 0.5f);
            FadeInSlide(FinishGroup);
        }

        if (LastRecord != null)
        {
            FadeInSlide(RecordGroup);
        }

        yield return Wait.Seconds(0.5f);

        if (FinishGroup != null)
        {
            TakeInput(FinishGroup, true);
        }

        SetProgressText(last);
        if (SliderProgress != null)
        {
            SliderProgress.MaxValue = GameDefine.GAME_REWARD_COUNT;
            SliderProgress.SetValueWithoutNotify(last);
        }

        FadeInSlide(ProgressGroup);
        FadeInSlide(RewardCoinIconGroup);
        yield return Wait.Seconds(0.5f);

        GAudio.Instance.PlaySfx(ProgressBarIncrease, 0.4f, 1f);
        SliderProgress?.TweenValue(next, 0.5f);
        yield return Wait.Seconds(0.5f / 3f);
        SetProgressText(next);
        yield return Wait.Seconds(0.5f * 2f / 3f);

        if (next < GameDefine.GAME_REWARD_COUNT)
        {
            yield return IEShowComplete();
            yield break;
        }

        ProgressGroup?.TweenAlpha(0f, 0.5f);
        yield return Wait.Seconds(0.5f);
        var x5 = ButtonX5 != null && ButtonX5.ActiveSelf;
        if (RewardCoinIconGroup?.Entity.Transform is RectTransform iconRect)
        {
            iconRect.TweenAnchoredPosition(x5 ? new Vector2(20f, -276f) : new Vector2(20f, -300f), 0.25f).SetEase(Ease.InBack);
        }

        GAudio.Instance.PlaySfx(ProgressBarFull, 1f, 1f);
        GoldIcon?.TweenScale(1f, 0.25f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.3f);

        for (var i = 0; i <= GameDefine.GAME_REWARD_AMOUNT; i++)
        {
            if (TextRewardCoin != null)
            {
                TextRewardCoin.Text = GText.Number(i);
            }

            yield return Wait.Seconds(0.1f);
        }

        RewardCoinStatus = -1;
        if (x5 && ButtonMultiple != null)
        {
            TakeInput(ButtonMultiple, true);
            FadeInSlide(ButtonMultiple);
            yield return Wait.Seconds(1.5f);
        }

        FadeInSlide(ButtonClaim);
        yield return Wait.Seconds(0.5f);
        if (ButtonClaim != null)
        {
            TakeInput(ButtonClaim, true);
        }

        yield return Wait.Until(() => RewardCoinStatus >= 0);
        yield return Wait.Seconds(0.1f);

        RewardCoinIconGroup?.TweenAlpha(0f, 0.3f);
        var amount = GameDefine.GAME_REWARD_AMOUNT * (RewardCoinStatus == 1 ? GameDefine.GAME_REWARD_MULTIPLE : 1);
        var coinsDone = false;
        GrantRewardCoins(amount, () => coinsDone = true);
        yield return Wait.Until(() => coinsDone);

        foreach (var group in new[] { ButtonMultiple, ButtonClaim })
        {
            if (group != null)
            {
                TakeInput(group, false);
                group.TweenAlpha(0f, 0.5f);
            }
        }

        yield return Wait.Seconds(0.5f);
        yield return IEShowComplete();
    }

    /// <summary>
    /// The solved board's exit, for a level and an own picture alike: the outlines between the
    /// pieces fade, so the picture shows whole; then the bars, the start area (its tray, slots and
    /// any piece left in it) and the picture slide down and fade, and <paramref name="counter"/>
    /// (the star counter, for a level) comes in. Input is blocked meanwhile.
    /// </summary>
    private IEnumerator IEClearBoard(CanvasGroup? counter)
    {
        var blocker = GInputBlocker.Instance;
        blocker.Block();
        GAudio.Instance.PlaySfx(FadeEmboss, 1f, 1f);
        _clearStage = 1;

        var outlined = false;
        if (puzzleCtrl != null)
        {
            foreach (var root in puzzleCtrl.boxRootWidgets)
            {
                foreach (var sub in root.SubBoxWidgets)
                {
                    sub.Shadow?.TweenAlpha(0.5f, 0.5f).SetDelay(0.4f);
                    foreach (var outline in sub.Outlines)
                    {
                        if (outline.Entity.ActiveSelf && outline.SpriteRenderer != null)
                        {
                            outline.SpriteRenderer.TweenAlpha(0f, 0.5f).SetEase(Ease.InFlash);
                            outlined = true;
                        }
                    }
                }
            }
        }

        yield return Wait.Seconds((outlined ? 0.5f : 0f) + 0.5f + 0.1f);

        blocker.UnBlock();
        blocker.Block();
        _clearStage = 2;
        GameGroup?.TweenAlpha(0f, 0.5f);
        FadeInSlide(counter);
        SlideWorldDown(bottom);
        SlideWorldDown(puzzleControl);
        SlideCanvasDown(GameGroup);
        foreach (var renderer in GameSpriteRendererList)
        {
            renderer.TweenAlpha(0f, 0.5f);
        }

        if (puzzleCtrl != null)
        {
            foreach (var slot in puzzleCtrl.boxInitRootWidgets)
            {
                foreach (var cell in slot.BoxWidgets)
                {
                    cell.SpriteRenderer?.TweenAlpha(0f, 0.5f);
                }
            }

            foreach (var root in puzzleCtrl.boxRootWidgets)
            {
                if (!root.IsSet)
                {
                    root.SpriteRenderer?.TweenAlpha(0f, 0.5f);
                }
            }
        }

        yield return Wait.Seconds(0.5f);

        GameGroup?.Entity.SetActive(false);
        blocker.UnBlock();
    }

    /// <summary>The clear sequence of an own picture: the board leaves as a level's does and the finish panel comes in with the records, without star or coin rewards.</summary>
    private IEnumerator IEClearPicture()
    {
        yield return IEClearBoard(null);
        if (RewardStarGroup != null)
        {
            // No star is earned here: its place on the panel stays empty.
            RewardStarGroup.Alpha = 0f;
        }

        if (FinishTitle != null)
        {
            // An own picture is no level of a pack.
            FinishTitle.Text = GText.Get("game.clear.picture");
        }

        if (FinishGroup != null)
        {
            GAudio.Instance.PlaySfx(LevelComplete, 0.4f, 1f);
            FadeInSlide(FinishGroup);
            TakeInput(FinishGroup, true);
        }

        FadeInSlide(RecordGroup);
        yield return Wait.Seconds(0.5f);
        yield return IEShowComplete();
    }

    private IEnumerator IEShowComplete()
    {
        FadeInSlide(CompleteGroup);
        yield return Wait.Seconds(0.5f);
        if (CompleteGroup != null)
        {
            TakeInput(CompleteGroup, true);
        }

        // Set last, after the group has faded in and takes input, so whoever polls it finds the
        // closing buttons usable.
        IsSequenceDone = true;
    }

    /// <summary>An own picture keeps its best time only: this run's time beside it, the moves alone, "New best" on a first or faster solve.</summary>
    private void ShowPictureRecord(float bestBefore, int moveCount)
    {
        var best = bestBefore > 0f ? MathF.Min(bestBefore, m_RunTime) : m_RunTime;
        if (TextRecordTime != null)
        {
            TextRecordTime.Text = GText.Format(PlaysTurned ? "records.clear.time_turned" : "records.clear.time", PictureTime(m_RunTime), PictureTime(best));
        }

        if (TextRecordMoves != null)
        {
            TextRecordMoves.Text = GText.Format("records.clear.moves", GText.Number(moveCount));
        }

        NewBestMark?.SetActive(bestBefore <= 0f || m_RunTime < bestBefore);
    }

    private static string PictureTime(float seconds) => LevelRecord.FormatTime(Math.Max(1, (int)Math.Ceiling(seconds * 1000.0)));

    private void SetProgressText(int value)
    {
        if (TextProgress != null)
        {
            TextProgress.Text = GText.Format("game.clear.progress", value, GameDefine.GAME_REWARD_COUNT);
        }
    }

    /// <summary>
    /// Sets both flags together and leaves alpha and the active state alone; those are up to the
    /// caller's fade.
    /// </summary>
    private static void TakeInput(CanvasGroup group, bool on)
    {
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }

    /// <summary>Shows a group from above its place: it fades in and slides down into it.</summary>
    private void FadeInSlide(CanvasGroup? group)
    {
        if (group == null)
        {
            return;
        }

        group.Entity.SetActive(true);
        group.TweenAlpha(1f, 0.5f);
        if (group.Entity.Transform is RectTransform rect)
        {
            // The current position is taken as the resting place. With SlideCanvas at 40, a group
            // resting at y -300 starts at -260 and slides back to -300. Calling this again during
            // the slide would make the halfway position the new resting place.
            var end = rect.AnchoredPosition;
            rect.AnchoredPosition = end + new Vector2(0f, SlideCanvas);
            rect.TweenAnchoredPosition(end, 0.5f);
        }
    }

    /// <summary>
    /// Moves relative to the current position and does not restore it, so every call shifts the
    /// group further down.
    /// </summary>
    private void SlideCanvasDown(CanvasGroup? group)
    {
        if (group?.Entity.Transform is RectTransform rect)
        {
            rect.TweenAnchoredPosition(rect.AnchoredPosition - new Vector2(0f, SlideCanvas), 0.5f);
        }
    }

    /// <summary>
    /// The counterpart for entities outside the canvas: it moves the Y of Position by SlideWorld,
    /// not an anchored position by SlideCanvas.
    /// </summary>
    private void SlideWorldDown(Entity? entity)
    {
        if (entity != null)
        {
            var t = entity.Transform;
            t.TweenPositionY(t.Position.Y - SlideWorld, 0.5f);
        }
    }
}
