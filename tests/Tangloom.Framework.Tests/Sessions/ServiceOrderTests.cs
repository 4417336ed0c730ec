/*
 * Checks the order in which the services are registered for each phase of the update manager, for
 * syncing save data and for remote config updates. Each list is cut down to the services named and
 * compared with the expected order.
 */
using Kestrune;
using Tangloom.Tests.Services;

namespace Tangloom.Tests.Sessions;

[Collection("Engine")]
public sealed class ServiceOrderTests
{
    [Fact]
    public void Sessions_rating_promotion_and_leaderboard_run_at_their_places_in_each_phase()
    {
        // The lists are read before any frame is stepped, so registration has to be complete once
        // the run is built.
        using var run = new GameRun();
        var manager = GUpdateManager.Instance;

        InOrder(manager.InitializeList, typeof(GLeaderBoard), typeof(GPromo), typeof(GRate), typeof(GSession));
        // Each phase has its own order: GLeaderBoard is the first of the named services to
        // initialize but the last of them here.
        InOrder(manager.PreStartList, typeof(GCheat), typeof(GTrackingManager), typeof(GSaveGameManager), typeof(GLeaderBoard));
        InOrder(manager.StartList, typeof(GFirebaseMessaging), typeof(GFirebaseRemoteConfig), typeof(GLeaderBoard), typeof(GPromo), typeof(GSession));
        InOrder(manager.ApplicationPauseList, typeof(GSaveGameManager), typeof(GSession), typeof(GTrackingManager));
        InOrder(GSaveGameManager.Instance.SyncSaveDataList, typeof(GRate), typeof(GSession));
        Assert.Contains(GPromo.Instance, GRemoteConfigVariable.Instance.ListenerList);
    }

    /// <summary>The listed services appear in <paramref name="services"/> once each, in this order (others may sit between).</summary>
    private static void InOrder<T>(IEnumerable<T> services, params Type[] expected)
        => Assert.Equal(expected, services.Select(s => s!.GetType()).Where(expected.Contains).ToList());
}
