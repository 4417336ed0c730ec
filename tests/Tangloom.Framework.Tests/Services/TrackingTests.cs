/*
 * Checks which events a tracking manager passes to its two lists of trackers, the full and the
 * limited ones, and what it writes to the log. xUnit creates the class anew for each test case, so
 * each starts with a fresh manager, one Recorder in either list and an empty log. Events reach the
 * recorders during the call itself, so the tests look at them straight afterwards. Log and GCheat
 * are static, which is why Dispose puts both back.
 */
using Kestrune;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Services;

[Collection("Engine")]
public sealed class TrackingTests : IDisposable
{
    /// <summary>
    /// Built directly instead of taken from Instance, so these tests need no game run.
    /// </summary>
    private readonly GTrackingManager _tracking = new();
    private readonly Recorder _full = new();
    private readonly Recorder _limited = new();
    /// <summary>
    /// Filled by the sink that the constructor installs, in the order the lines were written.
    /// </summary>
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public TrackingTests()
    {
        Log.Reset();
        Log.Sink = (level, text) => _log.Add((level, text));
        _tracking.Analytics.Add(_full);
        _tracking.LimitedAnalytics.Add(_limited);
    }

    public void Dispose()
    {
        GCheat.Enabled = false;
        Log.Reset();
    }

    /// <summary>
    /// AdsType.Count has no full event, yet the limited view still goes out, with "Count" as its ad
    /// type. The two sends are therefore independent: a type without a full event does not end the
    /// call early.
    /// </summary>
    [Theory]
    [InlineData(AdsType.Banner, "ADS_BANNER")]
    [InlineData(AdsType.Interstitial, "ADS_INTERSTITIAL")]
    [InlineData(AdsType.RewardedVideo, "ADS_REWARD")]
    [InlineData(AdsType.Count, null)]
    public void An_ad_view_sends_its_full_event_with_the_table_and_a_limited_view_with_the_ad_type(AdsType type, string? fullEvent)
    {
        var table = new Dictionary<string, object> { ["location"] = "inter_next_game" };
        _tracking.TrackAdsView(type, table);

        if (fullEvent == null)
        {
            Assert.Empty(_full.Events);
        }
        else
        {
            var sent = Assert.Single(_full.Events);
            Assert.Equal(fullEvent, sent.Name);
            // The caller's own table is passed on, not a copy, so a change made to it afterwards
            // would also show in what a tracker has kept.
            Assert.Same(table, sent.Table);
        }

        // The limited event gets a table of its own that holds only the ad type; the location from
        // the caller's table must not appear in it.
        var limited = Assert.Single(_limited.Events);
        Assert.Equal("af_ad_view", limited.Name);
        Assert.Equal(new Dictionary<string, object> { ["af_adrev_ad_type"] = type.ToString() }, limited.Table);
    }

    [Theory]
    [InlineData(AdsType.Banner, "ADS_BANNER_CLICK")]
    [InlineData(AdsType.Interstitial, "ADS_INTERSTITIAL_CLICK")]
    [InlineData(AdsType.RewardedVideo, "ADS_REWARD_CLICK")]
    [InlineData(AdsType.Count, null)]
    public void An_ad_click_sends_its_full_event_without_parameters_and_a_limited_click_with_the_ad_type(AdsType type, string? fullEvent)
    {
        _tracking.TrackAdsClick(type);

        Assert.Equal(fullEvent == null ? [] : [fullEvent], _full.Events.Select(e => e.Name));
        // A click without parameters must arrive with an empty table, since a null one would fail
        // here. For AdsType.Count there are no full events, so nothing is checked.
        Assert.All(_full.Events, e => Assert.Empty(e.Table!));
        var limited = Assert.Single(_limited.Events);
        Assert.Equal("af_ad_click", limited.Name);
        Assert.Equal(new Dictionary<string, object> { ["af_adrev_ad_type"] = type.ToString() }, limited.Table);
    }

    [Fact]
    public void Only_events_on_the_limited_list_reach_the_limited_trackers_and_no_attribution_id_is_added()
    {
        // With the list as it is by default, this name does not pass to the limited trackers.
        _tracking.TrackEvent("completeLevel", "name", "Pack 1");
        Assert.Empty(_limited.Events);

        _tracking.LimitedEventList = ["purchase"];
        var table = new Dictionary<string, object> { ["value"] = 5 };
        _tracking.TrackEvent("purchase", table);
        _tracking.TrackEvent("completeLevel");

        Assert.Equal(["purchase"], _limited.Events.Select(e => e.Name));
        Assert.Same(table, _limited.Events[0].Table);
        // The full trackers get each event whether or not it is on the limited list, in the order
        // of the calls.
        Assert.Equal(["completeLevel", "purchase", "completeLevel"], _full.Events.Select(e => e.Name));
        Assert.All(_full.Events, e => Assert.False(e.Table!.ContainsKey("appsflyer_id")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_table_is_sent_as_an_empty_one_and_only_diagnostic_mode_logs(bool diagnostics)
    {
        GCheat.Enabled = diagnostics;
        _tracking.TrackEvent("homeFromGame", null);
        _tracking.TrackEvent("completeLevel", new Dictionary<string, object> { ["name"] = "Pack 1", ["levelIndex"] = 4 });

        // The null table is replaced before the trackers are called, so they need not handle null
        // themselves.
        Assert.Empty(_full.Events[0].Table!);
        // With diagnostics off even the error about the null table stays out of the log.
        if (!diagnostics)
        {
            Assert.Empty(_log);
            return;
        }

        // The lines show when the null table is replaced: the Start line still prints null, the
        // error follows, and the End line already prints the empty table as nothing after
        // "parameters:".
        Assert.Equal(
            [
                (LogLevel.Info, "GTrackingManager - TrackEvent Start\n\teventName:homeFromGame\n\tnull"),
                (LogLevel.Error, "TrackEvent parameters is NULL"),
                (LogLevel.Info, "GTrackingManager - TrackEvent End\n\tparameters:"),
                (LogLevel.Info, "GTrackingManager - TrackEvent Start\n\teventName:completeLevel\n\tname = Pack 1, levelIndex = 4"),
                (LogLevel.Info, "GTrackingManager - TrackEvent End\n\tparameters:name = Pack 1, levelIndex = 4"),
            ],
            _log);
    }

    [Fact]
    public void Limited_events_are_logged_in_diagnostic_mode_even_with_no_limited_tracker()
    {
        _tracking.LimitedAnalytics.Clear();
        GCheat.Enabled = true;
        // AdsType.Count sends no full event, so the log holds the two limited lines and nothing
        // else.
        _tracking.TrackAdsClick(AdsType.Count);

        Assert.Equal(
            [
                "GTrackingManager - TrackLimitedEvent Start\n\teventName:af_ad_click\n\taf_adrev_ad_type = Count",
                "GTrackingManager - TrackLimitedEvent End",
            ],
            _log.Select(l => l.Text));
    }

    /// <summary>
    /// Keeps events in order of arrival. A null table marks a call to the overload without
    /// parameters, which tells it apart from a call with an empty table.
    /// </summary>
    private sealed class Recorder : IAnalytic
    {
        public List<(string Name, Dictionary<string, object>? Table)> Events { get; } = new();

        public bool InitSuccess { get; set; }

        public void Init() => InitSuccess = true;

        public void TrackEvent(string eventName) => Events.Add((eventName, null));

        public void TrackEvent(string eventName, Dictionary<string, object> parameters) => Events.Add((eventName, parameters));

        public void ApplicationOnPause(bool paused)
        {
        }
    }
}
