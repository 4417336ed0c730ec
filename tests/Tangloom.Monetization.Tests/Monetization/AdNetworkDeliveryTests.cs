/*
 * Tests how the simulated ad network hands finished loads to its listeners, without starting a
 * game. A load becomes due by the FrameClock, Tick finishes it, and the listeners then run on
 * another thread, so WaitForCallbacks must be called before their results are read.
 * AdNetwork.Current decides whether a network's events are delivered at all; it is static, so each
 * test puts the previous one back in a finally block, and the class shares the "Engine" collection
 * to avoid running beside others that use it.
 */
using Tangloom.Platform.Ads;
using Tangloom.Platform.Cloud;

namespace Tangloom.Tests.Monetization;

[Collection("Engine")]
public sealed class AdNetworkDeliveryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finished_loads_reach_listeners_in_order_and_allocate_nothing_on_the_game_thread(bool noFill)
    {
        var clock = new FrameClock(DateTimeOffset.UnixEpoch);
        var network = new AdNetwork(clock, new AdNetworkSettings { LoadDelay = TimeSpan.FromSeconds(1), FailLoads = noFill });
        var previous = AdNetwork.Current;
        AdNetwork.Current = network;
        try
        {
            var seen = new List<string>();
            network.InterstitialAdReadyEvent += () => seen.Add("interstitial");
            network.InterstitialAdLoadFailedEvent += e => seen.Add($"interstitial failed {e.Code}");
            network.BannerAdLoadedEvent += () => seen.Add("banner");
            network.BannerAdLoadFailedEvent += e => seen.Add($"banner failed {e.Code}");

            // One full round: two requests, a jump of 2 seconds past the 1-second delay, and the
            // tick that finishes both loads.
            void Cycle()
            {
                network.LoadInterstitial();
                network.LoadBanner(AdBannerPosition.Bottom);
                clock.Advance(TimeSpan.FromSeconds(2));
                network.Tick();
            }

            // Failed banner loads place no strip, so the cycles need no engine; a loaded one does.
            if (noFill)
            {
                // The first round is left out of the measurement, because one-time work such as
                // JIT compilation and first buffers may allocate.
                Cycle();
                Assert.True(network.WaitForCallbacks(TimeSpan.FromSeconds(10)));
                // The counter covers the current thread alone. The listeners build strings, and
                // the result can still be 0 because they run on another thread.
                var before = GC.GetAllocatedBytesForCurrentThread();
                // Results are gathered in a bool so that no assertion runs inside the measured
                // loop.
                var delivered = true;
                for (var i = 0; i < 200; i++)
                {
                    Cycle();
                    delivered &= network.WaitForCallbacks(TimeSpan.FromSeconds(10));
                }

                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
                Assert.True(delivered);
                // One warm-up round and 200 measured ones, with two failures each: 201 * 2 = 402.
                Assert.Equal(402, seen.Count);
                for (var i = 0; i < seen.Count; i += 2)
                {
                    // The network's step finishes the banner's load before the interstitial's.
                    Assert.Equal("banner failed 606", seen[i]);
                    Assert.Equal("interstitial failed 606", seen[i + 1]);
                }
            }
            else
            {
                // This first load is the warm-up for the measured one below.
                network.LoadInterstitial();
                clock.Advance(TimeSpan.FromSeconds(2));
                network.Tick();
                var before = GC.GetAllocatedBytesForCurrentThread();
                network.LoadInterstitial();
                clock.Advance(TimeSpan.FromSeconds(2));
                network.Tick();
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
                // The wait comes after the measurement and before the list is read, since the
                // other thread is still allowed to write to it until then.
                Assert.True(network.WaitForCallbacks(TimeSpan.FromSeconds(10)));
                Assert.Equal(["interstitial", "interstitial"], seen);
            }
        }
        finally
        {
            AdNetwork.Current = previous;
        }
    }

    [Fact]
    public void A_failing_listener_does_not_stop_later_events_and_a_replaced_network_stays_quiet()
    {
        var clock = new FrameClock(DateTimeOffset.UnixEpoch);
        // With no delay a load is due at once, so Tick finishes it without moving the clock.
        var network = new AdNetwork(clock, new AdNetworkSettings { LoadDelay = TimeSpan.Zero, FailLoads = true });
        var previous = AdNetwork.Current;
        AdNetwork.Current = network;
        try
        {
            var calls = 0;
            network.InterstitialAdLoadFailedEvent += _ =>
            {
                // Counted before the throw, so the total shows how often the listener was reached
                // although it fails each time.
                calls++;
                throw new InvalidOperationException("listener fault");
            };
            network.LoadInterstitial();
            network.Tick();
            network.LoadInterstitial();
            network.Tick();
            Assert.True(network.WaitForCallbacks(TimeSpan.FromSeconds(10)));
            Assert.Equal(2, calls);

            // The network still works through the load, but as it is no longer the current one its
            // failure must not reach the listener, and the count stays at 2.
            AdNetwork.Current = null;
            network.LoadInterstitial();
            network.Tick();
            Assert.True(network.WaitForCallbacks(TimeSpan.FromSeconds(10)));
            Assert.Equal(2, calls);
        }
        finally
        {
            AdNetwork.Current = previous;
        }
    }
}
