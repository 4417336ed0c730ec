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

    /// <summary>How many commands the kept frame has; 0 when none was taken.</summary>
    public int Count => Math.Max(_count, 0);

    public bool Matches(DrawList list) => list.Count == _count && MatchingRun(list, 0, 0) == _count;

    /// <summary>
    /// How many commands of <paramref name="list"/> from <paramref name="from"/> on are the same,
    /// one for one, as the kept ones from <paramref name="keptFrom"/> on.
    /// </summary>
    public int MatchingRun(DrawList list, int from, int keptFrom)
    {
        var current = list.Commands;
        var n = Math.Min(current.Length - from, Count - keptFrom);
        var i = 0;
        while (i < n && Same(current[from + i], _commands[keptFrom + i], _versions[keptFrom + i]))
        {
            i++;
        }

        return i;
    }

    /// <summary>
    /// How many commands at the end of <paramref name="list"/>, from <paramref name="from"/> on,
    /// are the same, one for one, as the kept ones at the kept end.
    /// </summary>
    public int MatchingTail(DrawList list, int from)
    {
        var current = list.Commands;
        var n = Math.Min(current.Length - from, Count);
        var i = 0;
        while (i < n && Same(current[current.Length - 1 - i], _commands[Count - 1 - i], _versions[Count - 1 - i]))
        {
            i++;
        }

        return i;
    }

    public void Take(DrawList list) => Take(list, 0, list.Count);

    /// <summary>Keeps <paramref name="count"/> commands of <paramref name="list"/> from <paramref name="from"/> on.</summary>
    public void Take(DrawList list, int from, int count)
    {
        var current = list.Commands.Slice(from, count);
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
