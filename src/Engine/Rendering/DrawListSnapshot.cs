namespace Tangloom.Engine.Rendering;

/// <summary>
/// A copy of the last frame that was shown, to tell whether a new draw list would show
/// anything different. A texture counts as changed when its version moved, a text when
/// its characters differ (a label may build an equal string anew). Storage is kept
/// between frames, so comparing and taking a steady frame allocates nothing.
/// </summary>
public sealed class DrawListSnapshot
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int[] _versions = new int[256];
    private int _count = -1;

    /// <summary>True once a frame was taken; a fresh snapshot matches nothing.</summary>
    public bool HasFrame => _count >= 0;

    /// <summary>Forgets the kept frame, so the next one counts as changed (after a resize or an expose).</summary>
    public void Invalidate()
    {
        Array.Clear(_commands, 0, Math.Max(_count, 0));
        _count = -1;
    }

    public bool Matches(DrawList list)
    {
        if (list.Count != _count)
        {
            return false;
        }

        var current = list.Commands;
        for (var i = 0; i < current.Length; i++)
        {
            if (!Same(current[i], _commands[i], _versions[i]))
            {
                return false;
            }
        }

        return true;
    }

    public void Take(DrawList list)
    {
        var current = list.Commands;
        if (current.Length > _commands.Length)
        {
            var size = Math.Max(current.Length, _commands.Length * 2);
            _commands = new DrawCommand[size];
            _versions = new int[size];
        }
        else if (_count > current.Length)
        {
            // Drop references past the new end so old textures and strings can go.
            Array.Clear(_commands, current.Length, _count - current.Length);
        }

        current.CopyTo(_commands);
        for (var i = 0; i < current.Length; i++)
        {
            _versions[i] = current[i].Texture?.Version ?? 0;
        }

        _count = current.Length;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b, int version)
        => a.Kind == b.Kind
            && ReferenceEquals(a.Texture, b.Texture)
            && (a.Texture == null || a.Texture.Version == version)
            && a.Source == b.Source
            && a.P0 == b.P0
            && a.P1 == b.P1
            && a.P2 == b.P2
            && a.P3 == b.P3
            && a.Color == b.Color
            && a.Clip == b.Clip
            && a.FontSize == b.FontSize
            && a.Bold == b.Bold
            && ReferenceEquals(a.Font, b.Font)
            && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
