using System.Numerics;
using Raylib_cs;
using Tangloom.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Draws a draw list with the current Raylib target. Quads go straight into Raylib's
/// vertex batch (it only flushes when the texture or the clip changes), so runs of the
/// same texture draw in one call. Textures are uploaded on first use and re-uploaded when
/// their version changes; the GPU copy of a texture that nothing uses any more is unloaded
/// by <see cref="ReleaseUnused"/>.
/// </summary>
internal sealed class RaylibDrawer
{
    private readonly List<(WeakReference<Rendering.Texture> Texture, RaylibTextureHandle Gpu)> _uploaded = new();
    private readonly DrawBatcher _batcher = new();
    private readonly HashSet<Rendering.Texture> _inUse = new(ReferenceEqualityComparer.Instance);
    private readonly StaticPrefixCache _kept = new();
    private RenderTexture2D _basePicture;
    private RenderTexture2D _topPicture;
    private RaylibFontHandle? _defaultFont;
    private uint _lastTexture;
    private float _windowScale = 1f;

    /// <summary>What the last <see cref="Draw(DrawList, Core.Point, in KeptPlan, Raylib_cs.Color)"/> sent to the GPU, for measuring.</summary>
    public DrawStats Stats;

    /// <summary>How often a kept picture was drawn anew.</summary>
    public long KeptBuilds { get; private set; }

    /// <summary>
    /// Before a window frame is begun: plans which part of <paramref name="list"/> comes from the
    /// kept pictures (see <see cref="StaticPrefixCache"/>) and draws the pictures that changed.
    /// </summary>
    public KeptPlan Prepare(DrawList list, Core.Point surface, Raylib_cs.Color background)
    {
        _windowScale = Rendering.DesignViewport.LargestScale(surface);
        var plan = _kept.Plan(list, surface, DrawBatcher.FirstShown(list.Commands, surface));
        if ((plan.BuildBase && !OffscreenTarget.Fit(ref _basePicture, surface)) || (plan.BuildTop && !OffscreenTarget.Fit(ref _topPicture, surface)))
        {
            _kept.Invalidate();
            return new KeptPlan { First = plan.First };
        }

        if (plan.BuildBase)
        {
            RL.BeginTextureMode(_basePicture);
            RL.ClearBackground(background);
            DrawRange(list, plan.First, plan.BaseEnd, surface);
            RL.EndTextureMode();
            KeptBuilds++;
        }

        if (plan.BuildTop)
        {
            RL.BeginTextureMode(_topPicture);
            if (plan.BaseEnd > 0)
            {
                Copy(_basePicture);
            }
            else
            {
                RL.ClearBackground(background);
            }

            DrawRange(list, plan.BaseEnd > 0 ? plan.BaseEnd : plan.First, plan.TopEnd, surface);
            DrawRange(list, list.Count - plan.Tail, list.Count, surface);
            RL.EndTextureMode();
            KeptBuilds++;
        }

        return plan;
    }

    /// <summary>Draws <paramref name="list"/> onto the current target of <paramref name="surface"/> pixels.</summary>
    public void Draw(DrawList list, Core.Point surface)
    {
        Stats = default;
        DrawRange(list, DrawBatcher.FirstShown(list.Commands, surface), list.Count, surface);
    }

    /// <summary>
    /// Draws <paramref name="list"/> onto the current target as <paramref name="plan"/> (from
    /// <see cref="Prepare"/>) says: the kept picture, else a clear to <paramref name="background"/>, then the rest.
    /// </summary>
    public void Draw(DrawList list, Core.Point surface, in KeptPlan plan, Raylib_cs.Color background)
    {
        Stats = default;
        if (plan.TopEnd > 0)
        {
            Copy(_topPicture);
        }
        else if (plan.BaseEnd > 0)
        {
            Copy(_basePicture);
        }
        else
        {
            RL.ClearBackground(background);
        }

        DrawRange(list, plan.DrawFrom, plan.DrawEnd(list.Count), surface);
        Stats.Kept = list.Count - plan.First - (plan.DrawEnd(list.Count) - plan.DrawFrom);
    }

    private void Copy(in RenderTexture2D picture)
    {
        OffscreenTarget.CopyOver(picture);
        Stats.Quads++;
        Stats.TextureSwitches++;
        Stats.Area += (double)picture.Texture.Width * picture.Texture.Height;
    }

    private void DrawRange(DrawList list, int first, int end, Core.Point surface)
    {
        Rlgl.DisableBackfaceCulling();
        _lastTexture = uint.MaxValue;
        var clip = default(Rendering.Rect);
        var scissor = false;
        var commands = list.Commands;
        foreach (var index in _batcher.Order(list, first, end, surface))
        {
            ref readonly var c = ref commands[index];
            if (c.Clip != clip)
            {
                if (scissor)
                {
                    RL.EndScissorMode();
                    scissor = false;
                }

                clip = c.Clip;
                Stats.ScissorChanges++;
                if (clip.Width > 0f && clip.Height > 0f)
                {
                    RL.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                    scissor = true;
                }
            }

            if (c.Kind == DrawCommandKind.Quad)
            {
                DrawQuad(c);
            }
            else if (c.Text != null)
            {
                DrawText(c);
                _lastTexture = uint.MaxValue;
            }
        }

        if (scissor)
        {
            RL.EndScissorMode();
        }

        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Drops the kept pictures, so that the next frame draws them anew.</summary>
    public void ForgetKept() => _kept.Invalidate();

    public void Unload()
    {
        OffscreenTarget.Unload(ref _basePicture);
        OffscreenTarget.Unload(ref _topPicture);
        _kept.Invalidate();
        foreach (var (weak, gpu) in _uploaded)
        {
            RL.UnloadTexture(gpu.Texture);

            // A later window must upload again, not reuse a dead GPU name.
            if (weak.TryGetTarget(out var t))
            {
                t.Handle = null;
            }
        }

        _uploaded.Clear();
    }

    /// <summary>
    /// Unloads the GPU copies of textures that were collected, and of pictures read from files
    /// that the frame in <paramref name="shown"/> does not draw (a screen kept for its data, a
    /// popup closed): those are read again when they are drawn. Returns how many.
    /// </summary>
    public int ReleaseUnused(DrawList shown)
    {
        _inUse.Clear();
        foreach (ref readonly var c in shown.Commands)
        {
            if (c.Texture != null)
            {
                _inUse.Add(c.Texture);
            }
        }

        var released = 0;
        for (var i = _uploaded.Count - 1; i >= 0; i--)
        {
            var (weak, gpu) = _uploaded[i];
            var alive = weak.TryGetTarget(out var texture);
            if (alive && (_inUse.Contains(texture!) || !texture!.CanBeReadAgain || texture.Pixels != null))
            {
                continue;
            }

            RL.UnloadTexture(gpu.Texture);
            if (alive)
            {
                texture!.Handle = null;
            }

            _uploaded.RemoveAt(i);
            released++;
        }

        _inUse.Clear();
        return released;
    }

    private void DrawQuad(in DrawCommand c)
    {
        uint id;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (c.Texture == null)
        {
            id = Rlgl.GetTextureIdDefault();
        }
        else
        {
            var handle = Upload(c.Texture);
            if (handle == null)
            {
                return;
            }

            if (handle.Detail > 0)
            {
                handle = Sharpen(c, handle);
            }

            id = handle.Texture.Id;
            u0 = c.Source.X / c.Texture.Width;
            v0 = c.Source.Y / c.Texture.Height;
            u1 = c.Source.XMax / c.Texture.Width;
            v1 = c.Source.YMax / c.Texture.Height;
        }

        Stats.Quads++;
        Stats.Area += MathF.Abs(((c.P1.X - c.P0.X) * (c.P3.Y - c.P0.Y)) - ((c.P1.Y - c.P0.Y) * (c.P3.X - c.P0.X)));
        if (id != _lastTexture)
        {
            Stats.TextureSwitches++;
            _lastTexture = id;
        }

        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.Color.R8, c.Color.G8, c.Color.B8, c.Color.A8);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(c.P0.X, c.P0.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(c.P3.X, c.P3.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.P2.X, c.P2.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(c.P1.X, c.P1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(in DrawCommand c)
    {
        var font = c.Font?.Handle as RaylibFontHandle ?? (_defaultFont ??= new RaylibFontHandle(RL.GetFontDefault(), 0.1f, true));
        var tint = new Raylib_cs.Color(c.Color.R8, c.Color.G8, c.Color.B8, c.Color.A8);
        var text = c.Text!;
        var x = c.P0.X;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = RaylibFontHandle.NextCodepoint(text, ref i);
            var at = font.Lookup(cp);
            if (cp != ' ' && cp != '\n')
            {
                var face = font.FaceAt(at.Face);
                var y = c.P0.Y + (face.Shift * c.FontSize);
                RL.DrawTextCodepoint(face.Font, cp, new Vector2(x, y), c.FontSize, tint);
                if (c.Bold && face.FakeBold)
                {
                    RL.DrawTextCodepoint(face.Font, cp, new Vector2(x + MathF.Max(1f, c.FontSize / 32f), y), c.FontSize, tint);
                }
            }

            x += font.Advance(at, c.FontSize);
        }
    }

    private unsafe RaylibTextureHandle? Upload(Rendering.Texture texture)
    {
        if (texture.Handle is RaylibTextureHandle handle)
        {
            if (handle.Version != texture.Version && texture.Pixels != null)
            {
                var changed = handle.Detail == 0 ? texture.Pixels : Rendering.TextureDetail.Reduce(texture.Pixels, texture.Width, texture.Height, handle.Detail);
                fixed (byte* p = changed)
                {
                    RL.UpdateTexture(handle.Texture, p);
                }

                if (handle.Texture.Mipmaps > 1)
                {
                    RL.GenTextureMipmaps(ref handle.Texture);
                }

                handle.Version = texture.Version;
            }

            return handle;
        }

        // A picture whose pixels were let go before it was ever drawn is read again.
        var pixels = texture.Pixels ?? texture.Reload?.Invoke();
        if (pixels == null)
        {
            return null;
        }

        var detail = Rendering.TextureDetail.For(texture, _windowScale);
        handle = new RaylibTextureHandle(Load(texture, pixels, detail), texture.Version) { Detail = detail };
        _uploaded.Add((new WeakReference<Rendering.Texture>(texture), handle));
        texture.Handle = handle;
        if (texture.ReleasePixelsAfterUpload)
        {
            texture.ReleasePixels();
        }

        return handle;
    }

    /// <summary>
    /// A picture kept at less than its own detail that is drawn larger than that shows sharply
    /// (a larger window, a closer look) is loaded again with the detail it needs, once.
    /// </summary>
    private RaylibTextureHandle Sharpen(in DrawCommand c, RaylibTextureHandle handle)
    {
        var texels = c.Source.Width / (1 << handle.Detail);
        if (texels <= 0f)
        {
            return handle;
        }

        var dx = c.P1.X - c.P0.X;
        var dy = c.P1.Y - c.P0.Y;
        var needed = Rendering.TextureDetail.Needed(handle.Detail, MathF.Sqrt((dx * dx) + (dy * dy)) / texels);
        if (needed == handle.Detail)
        {
            return handle;
        }

        var texture = c.Texture!;
        var pixels = texture.Pixels ?? texture.Reload?.Invoke();
        if (pixels == null)
        {
            // Nothing to load it from: the softer copy stays, and is not asked again.
            Core.Log.Warning($"RaylibDrawer - \"{texture.Name}\" cannot be read again in more detail");
            handle.Detail = 0;
            return handle;
        }

        // Quads already batched with the old copy are drawn before it goes.
        Rlgl.DrawRenderBatchActive();
        RL.UnloadTexture(handle.Texture);
        handle.Texture = Load(texture, pixels, needed);
        handle.Detail = needed;
        return handle;
    }

    private static unsafe Texture2D Load(Rendering.Texture texture, byte[] pixels, int detail)
    {
        var (width, height) = Rendering.TextureDetail.Size(texture.Width, texture.Height, detail);
        if (detail > 0)
        {
            pixels = Rendering.TextureDetail.Reduce(pixels, texture.Width, texture.Height, detail);
        }

        Texture2D gpu;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }

        // Pictures are mostly drawn smaller than their pixels: mipmaps keep them smooth.
        RL.GenTextureMipmaps(ref gpu);
        RL.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }
}
