/*
 * Checks that an idle OnUpdate of the save manager, called 10,000 times, allocates no memory on
 * the calling thread.
 */
using Kestrune;

namespace Tangloom.Tests.Save;

[Collection("Engine")]
public sealed class SaveAllocationTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_per_frame_auto_save_step_allocates_nothing()
    {
        var engine = _folder.Boot();
        engine.RunFrame(1f / 60f);
        var manager = GSaveGameManager.Instance;
        // One call before measuring keeps memory that only a first call may need out of the count.
        manager.OnUpdate();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            manager.OnUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
