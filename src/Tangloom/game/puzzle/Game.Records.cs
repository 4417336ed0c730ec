using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>The player's records on the game screen: play time, hints and days are counted, a clear is compared with the level's best.</summary>
public sealed partial class Game
{
    public CanvasGroup? RecordGroup;
    public Label? TextRecordTime;
    public Label? TextRecordMoves;
    public Entity? NewBestMark;

    /// <summary>What the last clear did to the level's record; set when the board is solved.</summary>
    public RecordResult? LastRecord { get; private set; }

    // This run's time: from the entry or the last retry. The records and the clear panel count it.
    private float m_RunTime;

    /// <summary>Seconds played since the level was entered or last retried.</summary>
    public float RunTime => m_RunTime;

    // The part of this level's play time already in the totals: it is added at the clear, when
    // the game goes to the background and when the screen goes away unsolved.
    private float m_PlayTimeCounted;

    private bool KeepsRecords => Data != null && Level != null && GSaveGameManager.HasInstance;

    private void MarkDayPlayed()
    {
        if (KeepsRecords)
        {
            PlayerRecords.MarkDayPlayed(GClock.LocalNow);
        }
    }

    private void RecordClear(int moveCount)
    {
        if (!KeepsRecords)
        {
            return;
        }

        LastRecord = PlayerRecords.Submit(RecordKey, m_RunTime, moveCount);
        CountPlayTime();
        ShowRecord(LastRecord.Value, moveCount);
    }

    private void CountPlayTime()
    {
        if (KeepsRecords && m_PlayTime > m_PlayTimeCounted)
        {
            PlayerRecords.AddPlayTime(m_PlayTime - m_PlayTimeCounted);
            m_PlayTimeCounted = m_PlayTime;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            CountPlayTime();
            KeepProgress();
        }
    }

    private void CountHint()
    {
        if (KeepsRecords)
        {
            PlayerRecords.CountHint();
        }
    }

    private void ShowRecord(RecordResult record, int moveCount)
    {
        var runTime = LevelRecord.FormatTime(Math.Max(1, (int)Math.Ceiling(m_RunTime * 1000.0)));
        if (TextRecordTime != null)
        {
            TextRecordTime.Text = GText.Format(PlaysTurned ? "records.clear.time_turned" : "records.clear.time", runTime, LevelRecord.FormatTime(record.After.BestMilliseconds));
        }

        if (TextRecordMoves != null)
        {
            TextRecordMoves.Text = GText.Format(PlaysTurned ? "records.clear.moves_best_turned" : "records.clear.moves_best", GText.Number(moveCount), GText.Number(record.After.FewestMoves));
        }

        NewBestMark?.SetActive(record.IsNewBest);
    }
}
