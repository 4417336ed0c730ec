/*
 * Rasterises vector shapes into a float pixel buffer and turns that buffer into PNG bytes. Circle,
 * Ellipse, RoundRect, Line and Polygon each supply a distance function and a bounding box to
 * Shape, which turns distance into coverage and hands each touched pixel to Blend. Below and
 * DrawScaled work out coverage or colour themselves and also end in Blend. Later drawing covers
 * earlier drawing, so callers paint from back to front. ToRgba and ToPng only read the buffer, so
 * drawing can go on after an export.
 */
using Tangloom.Engine.Rendering;

namespace Tangloom.LevelForge.Pictures;

/// <summary>
/// A float RGBA raster (premultiplied) with anti-aliased shapes drawn from signed distances.
/// Coordinates are pixels, origin top-left, Y down; a pixel's centre is at +0.5.
/// </summary>
public sealed class Canvas
{
    /// <summary>
    /// Four floats a pixel in R, G, B, A order, row by row from the top. A new array is all zeros,
    /// so a canvas starts fully transparent.
    /// </summary>
    private readonly float[] m_Px;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        m_Px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Divides the stored colour by alpha to give back the straight colour. Alpha 0 has no colour
    /// to recover and returns Clear, which also avoids dividing by zero.
    /// </summary>
    public Rgba Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = m_Px[i + 3];
        return a <= 0 ? Rgba.Clear : new Rgba(m_Px[i] / a, m_Px[i + 1] / a, m_Px[i + 2] / a, a);
    }

    /// <summary>
    /// A constant distance of -1 clamps to coverage 1 everywhere, so no edge is softened.
    /// </summary>
    public void Fill(Paint paint) => Shape(0, 0, Width, Height, (_, _) => -1f, paint);

    /// <summary>
    /// Blends <paramref name="paint"/> over every pixel of the box whose distance to the shape
    /// (negative inside) gives it coverage.
    /// </summary>
    public void Shape(float x0, float y0, float x1, float y1, Func<float, float, float> distance, Paint paint, float opacity = 1f)
    {
        // The box grows by a pixel on each side so the soft edge is not cut off, then is clipped
        // to the canvas, so shapes may lie partly or wholly outside it.
        var ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var ix1 = Math.Min(Width, (int)MathF.Ceiling(x1) + 1);
        var iy1 = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (var y = iy0; y < iy1; y++)
        {
            for (var x = ix0; x < ix1; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // Coverage falls from 1 to 0 across the one pixel around the outline: distance
                // -0.5 gives 1, 0 gives 0.5 and 0.5 gives 0.
                var cover = Math.Clamp(0.5f - distance(px, py), 0f, 1f) * opacity;
                if (cover > 0)
                {
                    Blend(x, y, paint(px, py), cover);
                }
            }
        }
    }

    /// <summary>
    /// Source-over blending: c is a straight colour and is multiplied by its alpha here. White at
    /// cover 0.5 on a clear pixel stores 0.5 in all four channels, which Get reads back as white
    /// with alpha 0.5. x and y must lie inside the canvas; Shape and DrawScaled clip before they
    /// call.
    /// </summary>
    public void Blend(int x, int y, Rgba c, float cover)
    {
        var a = c.A * cover;
        if (a <= 0)
        {
            return;
        }

        var i = (y * Width + x) * 4;
        var k = 1 - a;
        m_Px[i] = c.R * a + m_Px[i] * k;
        m_Px[i + 1] = c.G * a + m_Px[i + 1] * k;
        m_Px[i + 2] = c.B * a + m_Px[i + 2] * k;
        m_Px[i + 3] = a + m_Px[i + 3] * k;
    }

    public void Circle(float cx, float cy, float r, Paint paint, float opacity = 1f) =>
        Shape(cx - r, cy - r, cx + r, cy + r, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, paint, opacity);

    public void Circle(float cx, float cy, float r, Rgba c) => Circle(cx, cy, r, Paints.Solid(c));

    public void Ellipse(float cx, float cy, float rx, float ry, Paint paint, float opacity = 1f)
    {
        // The normalised radius is scaled back to pixels by the smaller radius, which is exact for
        // a circle and approximate otherwise. With rx 20 and ry 10, one pixel past the right tip
        // gives 0.5 but one pixel past the bottom gives 1, so the edge is softer at the long ends.
        var m = Math.Min(rx, ry);
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) =>
        {
            var nx = (x - cx) / rx;
            var ny = (y - cy) / ry;
            return (MathF.Sqrt(nx * nx + ny * ny) - 1) * m;
        }, paint, opacity);
    }

    public void RoundRect(float x, float y, float w, float h, float r, Paint paint, float opacity = 1f)
    {
        var cx = x + w / 2;
        var cy = y + h / 2;
        // Half the size of the inner box left after taking r off each side; the distance is
        // measured to that box and r is subtracted at the end, which rounds the corners. For w 10,
        // h 6, r 2 this is 3 by 1.
        var hx = w / 2 - r;
        var hy = h / 2 - r;
        Shape(x, y, x + w, y + h, (px, py) =>
        {
            var qx = MathF.Abs(px - cx) - hx;
            var qy = MathF.Abs(py - cy) - hy;
            var ox = MathF.Max(qx, 0);
            var oy = MathF.Max(qy, 0);
            // The root is the distance outside the inner box, the Min term the negative depth
            // inside it; at most one of them is non-zero. At the centre of the 10 by 6 example it
            // gives 0 - 1 - 2 = -3, half the height.
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, paint, opacity);
    }

    public void Rect(float x, float y, float w, float h, Paint paint, float opacity = 1f) => RoundRect(x, y, w, h, 0, paint, opacity);

    /// <summary>A stroke from (x0, y0) to (x1, y1) with round caps.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Paint paint, float opacity = 1f)
    {
        var r = width / 2;
        Shape(Math.Min(x0, x1) - r, Math.Min(y0, y1) - r, Math.Max(x0, x1) + r, Math.Max(y0, y1) + r,
            (x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - r, paint, opacity);
    }

    public void Polygon(IReadOnlyList<(float X, float Y)> pts, Paint paint, float opacity = 1f)
    {
        // Starts from an inverted range so the first point sets all four bounds.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (px, py) in pts)
        {
            minX = MathF.Min(minX, px);
            minY = MathF.Min(minY, py);
            maxX = MathF.Max(maxX, px);
            maxY = MathF.Max(maxY, py);
        }

        Shape(minX, minY, maxX, maxY, (x, y) => PolygonDistance(pts, x, y), paint, opacity);
    }

    /// <summary>Everything below the curve y = top(x): hills, waves, skylines of ground.</summary>
    public void Below(Func<float, float> top, Paint paint, float opacity = 1f)
    {
        for (var x = 0; x < Width; x++)
        {
            var px = x + 0.5f;
            var t = top(px);
            // How far the curve rises or falls across this column. The edge is spread over that
            // many rows, because a one-pixel ramp on a steep curve would show steps from column to
            // column.
            var slope = MathF.Abs(top(px + 0.5f) - top(px - 0.5f));
            var soft = MathF.Max(1f, slope);
            // Coverage is already 0 half of soft above the curve, so starting here skips only
            // empty rows.
            for (var y = Math.Max(0, (int)(t - soft - 1)); y < Height; y++)
            {
                var cover = Math.Clamp((y + 0.5f - t) / soft + 0.5f, 0f, 1f) * opacity;
                if (cover > 0)
                {
                    Blend(x, y, paint(px, y + 0.5f), cover);
                }
            }
        }
    }

    /// <summary>Blurs the alpha-weighted colours with a box of the given radius, three passes.</summary>
    public void Blur(int radius)
    {
        // Repeated box blurs come close to a Gaussian. Each pass runs along rows, then columns,
        // and the cost per pixel does not grow with the radius.
        for (var pass = 0; pass < 3; pass++)
        {
            BoxBlur(radius, true);
            BoxBlur(radius, false);
        }
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = m_Px[i * 4 + 3];
            for (var c = 0; c < 3; c++)
            {
                // PNG stores straight alpha, so the premultiplied colour is divided out; clear
                // pixels become black with alpha 0.
                bytes[i * 4 + c] = a <= 0 ? (byte)0 : ToByte(m_Px[i * 4 + c] / a);
            }

            bytes[i * 4 + 3] = ToByte(a);
        }

        return bytes;
    }

    /// <summary>PNG of the canvas flattened on white (pictures) or with alpha (sprites).</summary>
    public byte[] ToPng(bool alpha = false)
    {
        if (alpha)
        {
            return PngEncoder.Encode(ToRgba(), Width, Height, 4);
        }

        var bytes = new byte[Width * Height * 3];
        for (var i = 0; i < Width * Height; i++)
        {
            // Adding the uncovered share to each channel puts white behind the picture. Pure red
            // at alpha 0.5 gives 0.5 + 0.5 and 0 + 0.5, that is 255, 128, 128.
            var k = 1 - m_Px[i * 4 + 3];
            for (var c = 0; c < 3; c++)
            {
                bytes[i * 3 + c] = ToByte(m_Px[i * 4 + c] + k);
            }
        }

        return PngEncoder.Encode(bytes, Width, Height, 3);
    }

    /// <summary>Draws another canvas scaled into a box (box filter), for thumbnails and sheets.</summary>
    public void DrawScaled(Canvas src, int dx, int dy, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            for (var x = 0; x < dw; x++)
            {
                var sx0 = x * src.Width / dw;
                // At least one source pixel is read, so enlarging repeats pixels instead of
                // averaging nothing. Shrinking 10 columns to 4 reads the ranges 0-2, 2-5, 5-7 and
                // 7-10, with no column skipped or used twice.
                var sx1 = Math.Max(sx0 + 1, (x + 1) * src.Width / dw);
                var sy0 = y * src.Height / dh;
                var sy1 = Math.Max(sy0 + 1, (y + 1) * src.Height / dh);
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = sy0; sy < sy1; sy++)
                {
                    for (var sx = sx0; sx < sx1; sx++)
                    {
                        var i = (sy * src.Width + sx) * 4;
                        r += src.m_Px[i];
                        g += src.m_Px[i + 1];
                        b += src.m_Px[i + 2];
                        a += src.m_Px[i + 3];
                    }
                }

                var n = (sx1 - sx0) * (sy1 - sy0);
                var tx = dx + x;
                var ty = dy + y;
                if (tx < 0 || ty < 0 || tx >= Width || ty >= Height || a <= 0)
                {
                    continue;
                }

                // The sums are premultiplied, so dividing by a gives a colour weighted by alpha,
                // and clear pixels do not darken the edges; a / n is the mean alpha.
                Blend(tx, ty, new Rgba(r / a, g / a, b / a, a / n), 1f);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        var dx = bx - ax;
        var dy = by - ay;
        // Projects the point on the segment and clamps to its ends, which is what makes the caps
        // of Line round. The small floor keeps a zero-length segment from dividing by zero; it
        // then acts as a point.
        var t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / Math.Max(1e-6f, dx * dx + dy * dy), 0f, 1f);
        var ex = px - (ax + t * dx);
        var ey = py - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    private static float PolygonDistance(IReadOnlyList<(float X, float Y)> pts, float x, float y)
    {
        var d = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var (xi, yi) = pts[i];
            var (xj, yj) = pts[j];
            d = MathF.Min(d, SegmentDistance(x, y, xi, yi, xj, yj));
            // Even-odd test: each edge crossed to the right of the point flips inside. The first
            // condition holds only when yi and yj differ, so the division is never by zero.
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    }

    private void BoxBlur(int radius, bool horizontal)
    {
        // The sliding window still needs old values behind k, which have already been overwritten
        // in m_Px, so it reads from a copy.
        var copy = (float[])m_Px.Clone();
        var len = horizontal ? Width : Height;
        var lines = horizontal ? Height : Width;
        for (var line = 0; line < lines; line++)
        {
            for (var c = 0; c < 4; c++)
            {
                float sum = 0;
                int At(int k) => ((horizontal ? line * Width + k : k * Width + line) * 4) + c;
                for (var k = -radius; k <= radius; k++)
                {
                    sum += copy[At(Math.Clamp(k, 0, len - 1))];
                }

                for (var k = 0; k < len; k++)
                {
                    m_Px[At(k)] = sum / (2 * radius + 1);
                    // Slides the window by adding the value entering and dropping the one leaving.
                    // Indexes are clamped, so edge pixels repeat beyond the border and the divisor
                    // stays 2 * radius + 1.
                    sum += copy[At(Math.Min(len - 1, k + radius + 1))] - copy[At(Math.Max(0, k - radius))];
                }
            }
        }
    }
}
