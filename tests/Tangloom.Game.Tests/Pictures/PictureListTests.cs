/*
 * Measures what the picture list costs when the library holds far more pictures than fit on the
 * screen. It adds the pictures through a running headless game, opens the list, scrolls it to the
 * end and then lets it stand. Cost is read from three counters: the rows created, the library's
 * loaded thumbnails, and the bytes allocated on the test's thread.
 */
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Rendering;
using Tangloom.Game;

namespace Tangloom.Tests.Pictures;

/// <summary>The picture list with many pictures: a screenful of rows, thumbnails read only when shown, nothing allocated while it stands.</summary>
[Collection("Engine")]
public sealed class PictureListTests : IDisposable
{
    private const int Count = 200;
    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-list-").FullName;

    [Fact]
    public void Two_hundred_pictures_cost_a_screenful_of_rows_and_thumbnails()
    {
        using var run = new PictureRun(m_Data);
        run.UntilIdleOn("Home");
        var files = Path.Combine(m_Data, "files");
        Directory.CreateDirectory(files);
        var pixels = new byte[8 * 8 * 3];
        for (var i = 0; i < Count; i++)
        {
            // The index goes into the first pixel, so no two files have the same content.
            pixels[0] = (byte)i;
            pixels[1] = (byte)(i >> 8);
            var file = Path.Combine(files, $"p{i:D3}.png");
            File.WriteAllBytes(file, PngEncoder.Encode(pixels, 8, 8, 3));
            Assert.NotNull(run.Library.Add(file));
        }

        // Thumbnails loaded before the list opens are subtracted later, so only the list's own
        // reads count.
        var home = run.Library.LoadedThumbnails;
        GScenePopup.Show(GameDefine.SCENE_NAME_PICTURES);
        run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
        var list = ((StatePictures.Pictures)run.Top!).ListView!;
        Assert.InRange(list.Rows.Count, 2, 12);
        Assert.InRange(run.Library.LoadedThumbnails - home, 1, list.Rows.Count);
        // The picture added last comes first, which is why the end of the list must show p000.
        Assert.Equal("p199", list.Rows[0].Picture!.Name);

        // Scrolled to the end, the same rows show the last pictures.
        var content = list.ScrollView!.Content!;
        var created = list.Rows.Count;
        for (var step = 0; step < 30; step++)
        {
            content.AnchoredPosition = new Vector2(0f, step * 8f);
            run.Engine.RunFrame(PictureRun.Step);
        }

        list.ScrollView.VerticalNormalizedPosition = 0f;
        run.Frames(3);
        Assert.Equal(created, list.Rows.Count);
        Assert.Contains(list.Rows, r => r.Entity.ActiveSelf && r.Picture!.Name == "p000");
        Assert.True(run.Library.LoadedThumbnails - home < 3 * created, $"{run.Library.LoadedThumbnails - home} thumbnails read");

        // Standing still, the list allocates nothing.
        run.Frames(30);
        // The 30 frames before this let loading and scrolling settle. The counter covers only the
        // current thread, which is the one running the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_Data, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
