using SkiaSharp;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>How a four-legged animal is built, in body lengths of its size.</summary>
/// <param name="Coat">Main colour.</param>
/// <param name="Belly">Underside and muzzle colour.</param>
/// <param name="Length">Body length (1 is a fox, 1.4 a bear).</param>
/// <param name="Depth">Body height.</param>
/// <param name="Legs">Leg length.</param>
/// <param name="Neck">Neck rise (0 for a boar, 1.5 for a giraffe).</param>
/// <param name="Head">Head radius.</param>
/// <param name="Snout">How far the muzzle reaches forward.</param>
/// <param name="Ears">Pointed (fox), round (bear) or long (deer).</param>
/// <param name="Tail">Tail length; bushy tails are wide.</param>
/// <param name="Bushy">A bushy tail (fox, squirrel) or a thin one with a tuft (lion, zebra).</param>
/// <param name="Thick">Leg width.</param>
public sealed record Beast(SKColor Coat, SKColor Belly, float Length, float Depth, float Legs, float Neck, float Head, float Snout, Ears Ears, float Tail, bool Bushy, float Thick = 0.12f);

public enum Ears
{
    Pointed,
    Round,
    Long,
}

/// <summary>Where a drawn animal's parts ended up, so a subject can add antlers, stripes or a mane.</summary>
public readonly record struct Pose(SKPoint Head, SKRect Body, float Size, float Facing);

/// <summary>Animals drawn side on from a few round parts, in the pack style.</summary>
public sealed partial class Kit
{
    /// <summary>Draws a standing animal with its feet on <paramref name="ground"/>, facing right (or left when facing is -1).</summary>
    public Pose Animal(Beast b, float x, float ground, float size, float facing = 1f, Action<Pose>? extras = null)
    {
        Shadow(x, ground, size * b.Length * 0.55f, size * 0.08f);
        Canvas.Save();
        if (facing < 0)
        {
            Canvas.Scale(-1, 1, x, 0);
        }

        var legH = size * b.Legs;
        var bodyH = size * b.Depth;
        var bodyW = size * b.Length;
        var body = new SKRect(x - bodyW / 2, ground - legH - bodyH, x + bodyW / 2, ground - legH + bodyH * 0.1f);
        var legW = size * b.Thick;
        var hoof = Dark(b.Coat, 0.55f);

        // Far legs first, a shade darker, so the body reads in depth.
        foreach (var (lx, near) in new[] { (body.Left + bodyW * 0.2f, false), (body.Right - bodyW * 0.16f, false), (body.Left + bodyW * 0.12f, true), (body.Right - bodyW * 0.24f, true) })
        {
            var c = near ? b.Coat : Dark(b.Coat, 0.18f);
            Box2(lx - legW / 2, body.Bottom - bodyH * 0.4f, lx + legW / 2, ground, c, legW * 0.4f);
            Box2(lx - legW / 2, ground - legW * 0.45f, lx + legW / 2, ground, hoof, legW * 0.2f, 0.6f);
        }

        // Tail
        var tx = body.Left + bodyW * 0.04f;
        var ty = body.Top + bodyH * 0.3f;
        if (b.Bushy)
        {
            Blob(b.Coat, 1f, tx, ty, tx - size * b.Tail * 0.5f, ty - size * 0.15f, tx - size * b.Tail, ty + size * 0.2f, tx - size * b.Tail * 0.6f, ty + size * 0.35f, tx - size * 0.05f, ty + size * 0.2f);
            Oval(tx - size * b.Tail * 0.92f, ty + size * 0.18f, size * 0.12f, size * 0.1f, b.Belly, 0.6f);
        }
        else if (b.Tail > 0)
        {
            Curve(Dark(b.Coat, 0.3f), size * 0.05f, tx, ty, tx - size * b.Tail * 0.3f, ty + size * b.Tail * 0.5f, tx - size * b.Tail * 0.35f, ty + size * b.Tail);
            Oval(tx - size * b.Tail * 0.35f, ty + size * b.Tail, size * 0.05f, size * 0.09f, Dark(b.Coat, 0.45f), 0.5f);
        }

        // Body: a smooth bean, higher at the shoulder than at the rump, with a paler belly.
        Blob(b.Coat, 1f,
            body.Left, body.MidY,
            body.Left + bodyW * 0.15f, body.Top + bodyH * 0.05f,
            body.MidX, body.Top + bodyH * 0.08f,
            body.Right - bodyW * 0.12f, body.Top - bodyH * 0.05f,
            body.Right, body.MidY - bodyH * 0.1f,
            body.Right - bodyW * 0.1f, body.Bottom - bodyH * 0.1f,
            body.MidX, body.Bottom - bodyH * 0.02f,
            body.Left + bodyW * 0.1f, body.Bottom - bodyH * 0.12f);
        Oval(body.MidX + bodyW * 0.05f, body.Bottom - bodyH * 0.22f, bodyW * 0.3f, bodyH * 0.16f, Mix(b.Coat, b.Belly, 0.7f), 0f);

        // Neck and head
        var head = new SKPoint(body.Right + size * (0.05f + b.Snout * 0.15f), body.Top - size * b.Neck + bodyH * 0.1f);
        var hr = size * b.Head;
        if (b.Neck > 0.1f)
        {
            Blob(b.Coat, 1f,
                body.Right - bodyW * 0.3f, body.Top + bodyH * 0.5f,
                head.X - hr * 0.8f, head.Y + hr * 0.1f,
                head.X, head.Y - hr * 0.2f,
                head.X + hr * 0.4f, head.Y + hr * 0.7f,
                body.Right, body.Top + bodyH * 0.55f);
            Oval(body.Right - bodyW * 0.04f, body.Top + bodyH * 0.3f, bodyW * 0.09f, bodyH * 0.25f, Mix(b.Coat, b.Belly, 0.6f), 0f);
        }

        switch (b.Ears)
        {
            case Ears.Pointed:
                Poly(b.Coat, head.X - hr * 0.75f, head.Y - hr * 0.35f, head.X - hr * 0.55f, head.Y - hr * 1.6f, head.X - hr * 0.05f, head.Y - hr * 0.7f);
                Poly(b.Coat, head.X - hr * 0.1f, head.Y - hr * 0.7f, head.X + hr * 0.25f, head.Y - hr * 1.7f, head.X + hr * 0.6f, head.Y - hr * 0.5f);
                PolyEdge(Dark(b.Coat, 0.45f), 0f, head.X + hr * 0.05f, head.Y - hr * 0.8f, head.X + hr * 0.25f, head.Y - hr * 1.45f, head.X + hr * 0.45f, head.Y - hr * 0.65f);
                break;
            case Ears.Round:
                Circle(head.X - hr * 0.55f, head.Y - hr * 0.8f, hr * 0.35f, b.Coat);
                Circle(head.X + hr * 0.35f, head.Y - hr * 0.9f, hr * 0.35f, b.Coat);
                Circle(head.X + hr * 0.35f, head.Y - hr * 0.9f, hr * 0.17f, Dark(b.Coat, 0.3f), 0f);
                break;
            case Ears.Long:
                Oval(head.X - hr * 0.9f, head.Y - hr * 0.8f, hr * 0.55f, hr * 0.22f, b.Coat);
                Oval(head.X - hr * 0.95f, head.Y - hr * 0.85f, hr * 0.35f, hr * 0.1f, b.Belly, 0f);
                break;
        }

        // Head with a muzzle that tapers forward; the lower jaw in the belly colour.
        var reach = hr * (0.6f + b.Snout * 1.2f);
        Blob(b.Coat, 1f,
            head.X - hr, head.Y,
            head.X - hr * 0.2f, head.Y - hr,
            head.X + hr * 0.7f, head.Y - hr * 0.55f,
            head.X + reach, head.Y + hr * 0.1f,
            head.X + reach * 0.9f, head.Y + hr * 0.55f,
            head.X + hr * 0.2f, head.Y + hr * 0.9f,
            head.X - hr * 0.7f, head.Y + hr * 0.6f);
        var snout = new SKPoint(head.X + reach, head.Y + hr * 0.15f);
        if (b.Snout > 0)
        {
            Oval(head.X + reach * 0.55f, head.Y + hr * 0.5f, reach * 0.4f, hr * 0.22f, b.Belly, 0f);
        }

        Oval(snout.X - hr * 0.05f, snout.Y - hr * 0.05f, hr * 0.16f, hr * 0.12f, C(0x2B1D16), 0f);
        Bead(head.X + hr * 0.3f, head.Y - hr * 0.2f, hr * 0.15f);
        var pose = new Pose(head, body, size, 1f);
        extras?.Invoke(pose);
        Canvas.Restore();
        return pose with { Facing = facing };
    }

    /// <summary>Branching antlers from a point on top of a head.</summary>
    public void Antlers(float x, float y, float size, SKColor colour)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var tipX = x + side * size * 0.6f;
            var tipY = y - size;
            Curve(colour, size * 0.09f, x, y, x + side * size * 0.2f, y - size * 0.5f, tipX, tipY);
            Curve(colour, size * 0.07f, x + side * size * 0.15f, y - size * 0.4f, x + side * size * 0.5f, y - size * 0.5f);
            Curve(colour, size * 0.07f, x + side * size * 0.3f, y - size * 0.75f, x + side * size * 0.2f, y - size * 1.05f);
        }
    }

    /// <summary>A perched bird: round body, head, beak, wing and tail, facing right.</summary>
    public void Bird(float x, float y, float size, SKColor body, SKColor breast, SKColor beak)
    {
        Poly(Dark(body, 0.15f), x - size * 0.5f, y, x - size * 1.2f, y + size * 0.3f, x - size * 1.1f, y + size * 0.55f, x - size * 0.35f, y + size * 0.35f);
        Oval(x, y, size * 0.65f, size * 0.5f, body);
        Oval(x + size * 0.2f, y + size * 0.15f, size * 0.35f, size * 0.3f, breast, 0f);
        Circle(x + size * 0.55f, y - size * 0.45f, size * 0.35f, body);
        PolyEdge(beak, 0.6f, x + size * 0.82f, y - size * 0.52f, x + size * 1.15f, y - size * 0.42f, x + size * 0.82f, y - size * 0.34f);
        Bead(x + size * 0.65f, y - size * 0.52f, size * 0.07f);
        Blob(Dark(body, 0.1f), 0.8f, x - size * 0.45f, y - size * 0.15f, x, y - size * 0.25f, x + size * 0.25f, y + size * 0.05f, x - size * 0.3f, y + size * 0.25f);
    }

    /// <summary>The drawn body of an animal as a path, to clip stripes or spots to.</summary>
    public static SKPath BodyClip(Pose p)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(p.Body, p.Body.Height * 0.5f, p.Body.Height * 0.5f);
        return b.Detach();
    }

    /// <summary>Irregular blotches inside a clip (giraffe patches, leopard rosettes, cheetah spots).</summary>
    public void Blotches(SKPath clip, SKColor colour, float spacing, float size)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var b = clip.Bounds;
        var row = 0;
        for (var y = b.Top; y < b.Bottom + spacing; y += spacing * 0.85f, row++)
        {
            for (var x = b.Left + (row % 2) * spacing / 2; x < b.Right + spacing; x += spacing)
            {
                var r = size * R(0.7f, 1.1f);
                Blob(colour, 0f, x - r, y, x - r * 0.3f, y - r * 0.9f, x + r * 0.8f, y - r * 0.5f, x + r, y + r * 0.4f, x, y + r * 0.9f);
            }
        }

        Canvas.Restore();
    }

    /// <summary>A sitting rabbit facing right, tall ears up, its feet on <paramref name="ground"/>.</summary>
    public void Rabbit(float x, float ground, float s, SKColor fur)
    {
        Shadow(x, ground, s * 0.6f, s * 0.08f);
        Circle(x - s * 0.5f, ground - s * 0.4f, s * 0.18f, SKColors.White, 0.6f);
        Oval(x - s * 0.1f, ground - s * 0.4f, s * 0.5f, s * 0.4f, fur);
        Oval(x + s * 0.1f, ground - s * 0.05f, s * 0.25f, s * 0.08f, fur, 0.6f);
        Oval(x + s * 0.18f, ground - s * 1.25f, s * 0.1f, s * 0.35f, fur);
        Oval(x + s * 0.38f, ground - s * 1.2f, s * 0.1f, s * 0.33f, fur);
        Oval(x + s * 0.38f, ground - s * 1.2f, s * 0.05f, s * 0.25f, C(0xF4B8C0), 0f);
        Circle(x + s * 0.3f, ground - s * 0.8f, s * 0.3f, fur);
        Bead(x + s * 0.38f, ground - s * 0.85f, s * 0.05f);
        Dot(x + s * 0.58f, ground - s * 0.75f, s * 0.05f, C(0xE07080));
    }
}
