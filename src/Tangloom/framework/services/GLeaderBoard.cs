using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Platform.Leaderboard;

namespace Kestrune;

/// <summary>
/// The leaderboard service the game posts scores to. This platform has no sign-in: the
/// sign-in flags stay false and <see cref="SignIn"/> never answers. Scores go to the
/// desktop's local board in the data folder, which keeps the best score of each board.
/// Nothing here raises: a failed post is the board's business.
/// </summary>
public sealed class GLeaderBoard : GSingleton<GLeaderBoard>, ISaveData, IInitialize, IPreStart, IStart
{
    private LocalLeaderboard? _board;

    public bool IsSignIn { get; private set; }

    public bool WasSignIn { get; private set; }

    public bool TrySignIn { get; private set; }

    public bool DataChanged { get; set; }

    /// <summary>The local board, in the data folder of the running engine.</summary>
    public LocalLeaderboard Board => _board ??= new LocalLeaderboard(GameEngine.Current.DataPath);

    public void OnInitialize()
    {
    }

    public int GetPreStartOrder() => GTemplateDefine.FLOW_ORDER_LEADERBOARD;

    public void OnPreStart()
    {
    }

    public void OnStart()
    {
    }

    /// <summary>No platform sign-in here; <paramref name="callback"/> is not called.</summary>
    public void SignIn(Action<bool>? callback)
    {
    }

    public void PostScore(long score, string id) => Board.Post(id, score);

    /// <summary>There is no board screen on this platform.</summary>
    public void ShowLeaderBoard()
    {
    }

    public bool IsAutoSignIn() => WasSignIn;

    /// <summary>For a platform sign-in screen that holds a session block: waits <paramref name="tick"/> frames, then releases it.</summary>
    public IEnumerator IEWaitToUnBlockSession(int tick)
    {
        yield return Wait.Frames(tick);
        GSession.Instance.UnBlock();
    }

    /// <summary>The sign-in memory ("Kestrune.Leaderboard.WasSignIn") is reserved; nothing is kept yet.</summary>
    public void Load(ISaveHandler handler)
    {
    }

    public void Save(ISaveHandler handler)
    {
    }
}
