using Kestrune;

namespace Tangloom.Game;

public sealed partial class DailyQuestService
{
    /// <summary>A quest of the daily table: what it shows (its text's key) and pays, and how far it is.</summary>
    public abstract record MasterQuestBase(string DescriptionKey, int Reward)
    {
        /// <summary>The quest's title in the current language, written when asked for.</summary>
        public virtual string Description => GText.Get(DescriptionKey);

        public abstract int Progress { get; }

        public abstract int Goal { get; }

        public virtual bool IsComplete() => Progress >= Goal;
    }

    /// <summary>Clear a number of levels in the quest day.</summary>
    public sealed record MasterQuestClearLevel(string DescriptionKey, int Reward, int Amount) : MasterQuestBase(DescriptionKey, Reward)
    {
        public override string Description => GText.Plural(DescriptionKey, Amount);

        public override int Progress => Instance.LevelClear;

        public override int Goal => Amount;
    }

    /// <summary>Watch rewarded videos to the end in the quest day.</summary>
    public sealed record MasterQuestWatchVideo(string DescriptionKey, int Reward, int Amount) : MasterQuestBase(DescriptionKey, Reward)
    {
        public override string Description => GText.Plural(DescriptionKey, Amount);

        public override int Progress => Instance.VideoWatch;

        public override int Goal => Amount;
    }

    /// <summary>Claim every other quest at least once.</summary>
    public sealed record MasterQuestClearAll(string DescriptionKey, int Reward) : MasterQuestBase(DescriptionKey, Reward)
    {
        public override int Progress
        {
            get
            {
                var service = Instance;
                var data = service.Data;
                var count = 0;
                for (var i = 0; i < data.Count; i++)
                {
                    if (data[i] is not MasterQuestClearAll && service.StateOf(i) != eState.Progressing)
                    {
                        count++;
                    }
                }

                return count;
            }
        }

        public override int Goal => Instance.Data.Count - 1;
    }
}
