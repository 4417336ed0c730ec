/*
 * Switches one day's cell between its claimed, unclaimed and claimable looks and writes its coin
 * amount. DailyReward calls Setup once with the day's index, then one of the look methods each
 * time it redraws the cycle.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateDailyReward;

/// <summary>One day of the seven-day cycle; exactly one of its three looks is shown.</summary>
public sealed class DailyRewardItem : Component
{
    public Label? Text { get; set; }

    public Entity? Claimed { get; set; }

    public Entity? NotClaimed { get; set; }

    public Entity? Claiming { get; set; }

    public void Setup(int index)
    {
        if (Text != null)
        {
            // The index must lie within DAILY_REWARD_DAY_AMOUNT.
            Text.Text = GText.Plural("rewards.daily.coins", GameDefine.DAILY_REWARD_DAY_AMOUNT[index]);
        }
    }

    public void SetClaimed() => Show(Claimed);

    public void SetNotClaimed() => Show(NotClaimed);

    public void ReadyToClaim() => Show(Claiming);

    /// <summary>
    /// Each look is compared with the one asked for, so turning one on turns the other two off.
    /// </summary>
    private void Show(Entity? look)
    {
        Claimed?.SetActive(look == Claimed);
        NotClaimed?.SetActive(look == NotClaimed);
        Claiming?.SetActive(look == Claiming);
    }
}
