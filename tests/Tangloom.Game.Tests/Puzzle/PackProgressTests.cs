/*
 * Follows one pack of 25 levels through unlocking, clearing and its reward, and checks that the
 * values land in the sync store under keys built from the ids. The steps share the pack and the
 * store, so their order matters: the count left by one step is the starting point of the next.
 */
using Kestrune;
using StateGame;

namespace Tangloom.Tests.Puzzle;

[Collection("Engine")]
public sealed class PackProgressTests
{
    [Fact]
    public void Clear_counts_rewards_and_keys_go_straight_to_the_sync_store()
    {
        using var run = new PuzzleRun();
        var levels = Enumerable.Range(0, 25).Select(i => new LevelDefinition { Key = "sea." + i }).ToArray();
        var pack = new PackageDefinition { Id = "sea", Levels = levels };
        var store = GSaveGameManager.Instance.SyncSave;

        Assert.Equal("UserData.Package.sea.Unlock", pack.UnlockKey);
        Assert.Equal("UserData.Package.sea.RewardReceived", pack.RewardReceivedKey);
        Assert.Equal("UserData.Package.sea.ClearCount", pack.ClearCountKey);
        Assert.Equal("UserData.Level.sea.3.ClearCount", levels[3].ClearCountKey);

        Assert.False(pack.IsUnlock);
        Assert.True(pack.UnLock());
        Assert.True(store.Load("UserData.Package.sea.Unlock", false));

        // One short of the 25 levels, so the next Clear is the one that completes the pack.
        pack.ClearCount = 24;
        Assert.False(pack.IsComplete());
        pack.Clear();
        Assert.Equal(25, store.Load(pack.ClearCountKey, 0));
        Assert.True(pack.IsComplete());
        pack.Clear();
        Assert.Equal(26, pack.GetClearCount());

        // A count past the end is still a complete pack, never one with a level 26 to play.
        Assert.True(pack.IsComplete());

        // The first call records the reward as received, which is why the second one returns
        // false.
        Assert.True(pack.ReceiveReward());
        Assert.False(pack.ReceiveReward());

        // Written to the store directly and not through the level, so IsClear can only be true if
        // the level takes its count from there.
        store.Save(levels[3].ClearCountKey, 2);
        Assert.True(levels[3].IsClear);
        Assert.False(levels[4].IsClear);

        // The key strings are built once per asset.
        pack.Id = "other";
        // The key was first read above while the id was still sea, so the new id does not change
        // it and the saved count of 26 stays reachable.
        Assert.Equal("UserData.Package.sea.ClearCount", pack.ClearCountKey);
        Assert.Equal(26, pack.ClearCount);
    }
}
