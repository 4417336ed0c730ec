/*
 * Casts rays along +Z at box colliders and checks which are hit, in what order and at what
 * distance. The constructor lays out a shared scene of three boxes under the test ray, one off to
 * the side, one disabled and one of zero size; tests add their own boxes well away from these.
 * Raycast fills the caller's buffer and returns the number of hits, so only that many leading
 * entries are meaningful.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Physics;
using Tangloom.Engine.Rendering;
using Tangloom.Tests.Engine.Rendering;

namespace Tangloom.Tests.Engine.Physics;

[Collection("Engine")]
public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the engine exists by the time the
    /// boxes are created.
    /// </summary>
    private readonly HeadlessEngine _host = new();

    public RaycastTests()
    {
        // Enabled in this order on purpose: far, near, middle.
        Box("board z0", new Vector3(0f, 0f, 0f));
        // The boxes are one unit wide unless resized, so despite their shifted centres this one (x
        // -0.3..0.7) and the next (x -0.8..0.2) both contain the ray at x 0.1.
        Box("held z-9", new Vector3(0.2f, 0.1f, -9f));
        Box("piece z-2", new Vector3(-0.3f, 0f, -2f));
        Box("elsewhere", new Vector3(5f, 5f, -5f));
        // This box and the next lie right on the ray's path, so they would turn up in the results
        // if being disabled or having no area did not exclude them.
        Box("switched off", new Vector3(0f, 0f, -4f)).Enabled = false;
        Box("no size", new Vector3(0f, 0f, -3f)).Size = Vector2.Zero;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(8, new[] { "held z-9", "piece z-2", "board z0" })]
    [InlineData(3, new[] { "held z-9", "piece z-2", "board z0" })]
    [InlineData(2, new[] { "held z-9", "piece z-2" })] // too small: the nearest ones
    [InlineData(1, new[] { "held z-9" })]
    [InlineData(0, new string[0])]
    public void Hits_fill_the_buffer_nearest_first(int bufferSize, string[] expected)
    {
        var buffer = new RaycastHit[bufferSize];
        // The full name is needed because plain Physics would mean the enclosing test namespace
        // here.
        var count = Tangloom.Engine.Physics.Physics.Raycast(new Vector3(0.1f, 0.1f, -10f), buffer);

        Assert.Equal(expected, buffer.Take(count).Select(h => h.Collider.Name).ToArray());
        for (var i = 0; i < count; i++)
        {
            // The ray starts at z -10, so a box at z -2 is 8 away.
            Assert.Equal(buffer[i].Collider.Transform.Position.Z + 10f, buffer[i].Distance, 4);
            Assert.Equal(new Vector2(0.1f, 0.1f), new Vector2(buffer[i].Point.X, buffer[i].Point.Y));
        }
    }

    [Fact]
    public void Max_distance_and_the_ray_start_limit_the_hits()
    {
        var buffer = new RaycastHit[8];
        // The hits lie at distances 1, 8 and 10, so a limit of 8.5 drops only the board.
        Assert.Equal(2, Tangloom.Engine.Physics.Physics.Raycast(new Vector3(0.1f, 0.1f, -10f), buffer, 8.5f));

        // Starting between the colliders, the ones behind the start are not hit.
        Assert.Equal(2, Tangloom.Engine.Physics.Physics.Raycast(new Vector3(0.1f, 0.1f, -5f), buffer));
        Assert.Equal("piece z-2", buffer[0].Collider.Name);
    }

    [Fact]
    public void The_box_follows_scale_rotation_and_offset_and_its_far_edges_are_open()
    {
        var buffer = new RaycastHit[8];
        var box = Box("turned", new Vector3(10f, 0f, 0f));
        box.Size = new Vector2(2f, 1f);
        box.Offset = new Vector2(1f, 0f);
        box.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        box.Transform.LocalRotation = 90f;

        // Local box x 0..2, y -0.5..0.5, doubled and turned a quarter: world x 9..11, y 0..4.
        Assert.Equal(new Vector3(10f, 2f, 0f), Round(box.Bounds.Center));
        Assert.Equal(new Vector3(2f, 4f, 0f), Round(box.Bounds.Size));
        // This point and the next tell the turned box from an unturned one, which would span x
        // 10..14, y -1..1: it would miss the first point and contain the second.
        Assert.Equal(1, Tangloom.Engine.Physics.Physics.Raycast(new Vector3(9.05f, 3.9f, -1f), buffer));
        Assert.Equal(0, Tangloom.Engine.Physics.Physics.Raycast(new Vector3(10f, -0.1f, -1f), buffer));

        // Two cells side by side: a point on their shared edge touches only the right-hand one.
        var left = Box("left", new Vector3(20f, 0f, 0f));
        var right = Box("right", new Vector3(21f, 0f, 0f));
        // The left box spans x 19.5..20.5 and the right 20.5..21.5; the minimum edge belongs to a
        // box and the maximum does not, so neighbouring cells never both claim a point.
        Assert.Equal(1, Tangloom.Engine.Physics.Physics.Raycast(new Vector3(20.5f, 0f, -1f), buffer));
        Assert.Same(right, buffer[0].Collider);
        Assert.NotSame(left, buffer[0].Collider);
    }

    [Fact]
    public void A_ray_through_a_camera_pixel_hits_what_is_drawn_there()
    {
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(5f, 5f, -10f);
        var buffer = new RaycastHit[4];

        // Projecting a world point to the screen and casting back through that pixel should meet
        // the box around (5, 5), which spans 4.5..5.5 on both axes.
        var count = Tangloom.Engine.Physics.Physics.Raycast(camera, camera.WorldToScreen(new Vector3(5.2f, 5.3f, 0f)), buffer, 100f);

        Assert.Equal(1, count);
        Assert.Equal("elsewhere", buffer[0].Collider.Name);
    }

    /// <summary>
    /// Removes the small float error that the quarter turn leaves, so exact comparison works.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static BoxCollider Box(string name, Vector3 position)
    {
        var box = new Entity(name).AddComponent<BoxCollider>();
        box.Transform.LocalPosition = position;
        return box;
    }
}
