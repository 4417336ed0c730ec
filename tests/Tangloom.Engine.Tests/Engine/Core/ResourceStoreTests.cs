/*
 * Drives a ResourceStore through a loader that counts its reads, and uses forced garbage
 * collection to tell assets the store keeps alive from those it lets go. The constructor installs
 * the loader, which answers only Texture requests under "pictures/". The first two tests drop
 * their references inside helpers, collect, and load again; the last checks which textures lose
 * their pixel arrays on request.
 */
using System.Runtime.CompilerServices;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Core;

/// <summary>What the resource store keeps: loaded assets while in use, registered ones for good.</summary>
public sealed class ResourceStoreTests
{
    private readonly ResourceStore _store = new();
    private int _reads;

    public ResourceStoreTests()
    {
        _store.AddLoader((path, type) =>
        {
            if (type != typeof(Texture) || !path.StartsWith("pictures/", StringComparison.Ordinal))
            {
                return null;
            }

            _reads++;
            return new Texture(path, 2, 2, new byte[16]);
        });
    }

    [Fact]
    public void A_loaded_asset_in_use_is_shared_and_one_nobody_holds_is_read_again()
    {
        var held = _store.Load<Texture>("pictures/a");
        Assert.Same(held, _store.Load<Texture>("pictures/a"));
        Assert.Equal(1, _reads);

        LoadAndDrop("pictures/b");
        Collect();
        var again = _store.Load<Texture>("pictures/b");

        Assert.NotNull(again);
        // One read for pictures/a plus two for pictures/b, whose first texture was collected
        // before the second load.
        Assert.Equal(3, _reads);
        Assert.Same(held, _store.Load<Texture>("pictures/a"));
        GC.KeepAlive(held);
    }

    [Fact]
    public void A_registered_asset_stays_when_nothing_holds_it_and_only_read_pictures_give_up_their_pixels()
    {
        RegisterAndDrop("made/in-code");
        Collect();

        var registered = _store.Load<Texture>("made/in-code");
        Assert.NotNull(registered);
        Assert.False(registered.ReleasePixelsAfterUpload);
        Assert.True(_store.Load<Texture>("pictures/c")!.ReleasePixelsAfterUpload);
    }

    [Fact]
    public void Only_pictures_read_from_files_and_never_drawn_give_up_their_pixels_to_be_read_again()
    {
        var undrawn = _store.Load<Texture>("pictures/undrawn")!;
        var drawn = _store.Load<Texture>("pictures/drawn")!;
        var noSource = _store.Load<Texture>("pictures/no-source")!;
        undrawn.Reload = drawn.Reload = () => new byte[16];
        // A non-null Handle is what makes this texture count as drawn, so it keeps its pixels
        // although it has a Reload.
        drawn.Handle = new object();
        var registered = new Texture("made", 2, 2, new byte[16]) { Reload = () => new byte[16] };
        _store.Register("made", registered);

        // Only undrawn qualifies: 2 x 2 pixels at 4 bytes each give 16. The others each miss one
        // condition: drawn has a Handle, noSource was given no Reload, and registered did not come
        // from a loader.
        Assert.Equal(16, _store.ReleaseUndrawnPixels());

        Assert.Null(undrawn.Pixels);
        Assert.NotNull(undrawn.Reload!());
        Assert.NotNull(drawn.Pixels);
        Assert.NotNull(noSource.Pixels);
        Assert.NotNull(registered.Pixels);
        Assert.Equal(0, _store.ReleaseUndrawnPixels());
    }

    private static void Collect()
    {
        // The second pass reclaims objects that the first one only queued for finalization.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// Kept out of line so the sole reference dies with this frame; inlined, it could linger in the
    /// caller and keep the texture alive through Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LoadAndDrop(string path) => Assert.NotNull(_store.Load<Texture>(path));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RegisterAndDrop(string path) => _store.Register(path, new Texture(path, 2, 2, new byte[16]));
}
