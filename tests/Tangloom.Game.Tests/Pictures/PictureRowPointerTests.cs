/*
 * Imports three pictures, opens the list and records where each row control stands, then compares
 * that record with the positions while Play is hovered, held, and back on the list after the
 * click. Places takes the record in window pixels and AssertKept compares two of them by key. The
 * first record is made before the pointer is injected, so it is the reference for all later ones.
 * The click is also followed to the size popup, which must carry the pressed row's picture.
 */
using System.Numerics;
using Kestrune;
using StatePictures;
using StatePictureSize;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace Tangloom.Tests.Pictures;

/// <summary>The picture list under the pointer: rows are built while the game runs and reused, and their buttons must stay where the layout put them.</summary>
[Collection("Engine")]
public sealed class PictureRowPointerTests : IDisposable
{
    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-rows-").FullName;

    [Fact]
    public void Hovering_and_pressing_play_moves_no_row_control_and_the_click_plays_that_picture()
    {
        using var run = new PictureRun(m_Data);
        run.UntilIdleOn("Home");
        var files = Path.Combine(m_Data, "files");
        Directory.CreateDirectory(files);
        // The names must differ because the records are keyed by picture name; the differing
        // widths also make three different images.
        foreach (var (name, width) in new[] { ("meadow", 160), ("harbour", 170), ("forest", 180) })
        {
            var file = Path.Combine(files, name + ".png");
            File.WriteAllBytes(file, PictureFiles.Png(width, 120));
            Assert.NotNull(run.Library.Add(file));
        }

        GScenePopup.Show(GameDefine.SCENE_NAME_PICTURES);
        run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
        var list = ((StatePictures.Pictures)run.Top!).ListView!;
        // Inactive rows are left out, so only those that show a picture are counted and measured.
        var rows = list.Rows.Where(r => r.Entity.ActiveSelf).ToArray();
        Assert.Equal(3, rows.Length);
        var before = Places(rows);
        // The middle row has a neighbour on either side, so a shift in either direction would show
        // up in the records.
        var row = rows[1];
        var play = (RectTransform)row.ButtonPlay!.Transform;
        var at = play.LocalToScreenPoint(play.Rect.Center);

        // The pointer comes over Play, from outside the row, and rests there.
        run.Engine.Input.InjectPointerMove(at + new Vector2(0f, 400f));
        run.Frames(2);
        run.Engine.Input.InjectPointerMove(at);
        run.Frames(30);
        AssertKept(before, Places(rows), "under the pointer");

        // Held down, only Play itself sits lower, by its shadow's depth.
        run.Engine.Input.InjectPointerDown(at);
        run.Frames(30);
        // Projecting two local points ButtonDepth apart gives the depth in window pixels, with the
        // sign of the screen's Y axis. If local Y 0 lands at 100 and the upper point at 90, the
        // depth is 10 and is added to Y.
        var depth = play.LocalToScreenPoint(Vector2.Zero).Y - play.LocalToScreenPoint(new Vector2(0f, Look.ButtonDepth)).Y;
        var held = row.Picture!.Name + "/ButtonPlay";
        // The expected record is the first one with a single entry shifted; every other control,
        // the neighbours in the same row included, must still be at its old place.
        var pressed = before.ToDictionary(p => p.Key, p => p.Key == held ? p.Value with { Y = p.Value.Y + depth } : p.Value);
        AssertKept(pressed, Places(rows), "while Play is held");

        run.Engine.Input.InjectPointerUp(at);
        run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_SIZE);
        // Same compares references: the popup must hold the very object the row shows, not an
        // equal one.
        Assert.Same(row.Picture, ((PictureSize)run.Top!).Picture);
        GScenePopup.Close(run.Top!, GScenePopup.DefaultHide);
        run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
        run.Frames(30);
        AssertKept(before, Places(rows), "back on the list");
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

    private static void AssertKept(Dictionary<string, Tangloom.Engine.Rendering.Rect> expected, Dictionary<string, Tangloom.Engine.Rendering.Rect> actual, string when)
    {
        // Goes by the expected names: a control missing from the actual record throws at the
        // lookup, while an additional one passes unnoticed. Half a pixel is the limit for position
        // and size alike, so a shift of 0.4 passes and 0.5 fails.
        foreach (var (name, a) in expected)
        {
            var b = actual[name];
            var near = MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f && MathF.Abs(a.Height - b.Height) < 0.5f;
            Assert.True(near, $"{name} {when} is at {b.Min}..{b.Max}, its place is {a.Min}..{a.Max}");
        }
    }

    /// <summary>Every control of every row, by picture and control name, as a rectangle in window pixels.</summary>
    private static Dictionary<string, Tangloom.Engine.Rendering.Rect> Places(PictureRow[] rows)
    {
        var places = new Dictionary<string, Tangloom.Engine.Rendering.Rect>();
        foreach (var row in rows)
        {
            foreach (var child in row.Transform.Children)
            {
                var rect = (RectTransform)child;
                var a = rect.LocalToScreenPoint(new Vector2(rect.Rect.X, rect.Rect.Y));
                var b = rect.LocalToScreenPoint(new Vector2(rect.Rect.XMax, rect.Rect.YMax));
                // Minimum and absolute difference keep the rectangle upright whichever way the
                // screen's Y axis runs. Two children of one row with the same name would share a
                // key, and the later would replace the earlier.
                places[row.Picture!.Name + "/" + child.Entity.Name] = new Tangloom.Engine.Rendering.Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            }
        }

        return places;
    }
}
