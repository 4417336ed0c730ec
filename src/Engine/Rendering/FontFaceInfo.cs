using System.Buffers.Binary;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// What a TrueType or OpenType file offers before any glyph of it is loaded: the characters its
/// character map covers and its ascent (as a share of its size), so that a chain of faces can
/// give each character to the first face that has it and set every face on one baseline. Reads
/// only the table directory and the "head", "hhea" and "cmap" tables; a file that is not a
/// usable face (a collection, a damaged or foreign file) reads as null.
/// </summary>
public sealed class FontFaceInfo
{
    // Files larger than this are no face the game ships or a player points it at.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly HashSet<int> _codepoints;

    private FontFaceInfo(string path, HashSet<int> codepoints, float ascent)
    {
        Path = path;
        _codepoints = codepoints;
        Ascent = ascent;
    }

    public string Path { get; }

    /// <summary>
    /// The ascender as a share of ascender plus descender (hhea): a glyph loader that sizes a face
    /// by that whole height puts the baseline this far down a line.
    /// </summary>
    public float Ascent { get; }

    public int Count => _codepoints.Count;

    public bool Covers(int codepoint) => _codepoints.Contains(codepoint);

    public static FontFaceInfo? Read(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > MaxFileBytes)
            {
                return null;
            }

            return Parse(path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or EndOfStreamException)
        {
            return null;
        }
    }

    private static FontFaceInfo? Parse(string path, FileStream file)
    {
        var header = ReadAt(file, 0, 12);
        var version = BinaryPrimitives.ReadUInt32BigEndian(header);
        // TrueType outlines (1.0, "true") or CFF ("OTTO"); a collection ("ttcf") holds several faces.
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
        {
            return null;
        }

        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
        var directory = ReadAt(file, 12, tableCount * 16);
        (uint Offset, uint Length) head = default, hhea = default, cmap = default;
        for (var i = 0; i < tableCount; i++)
        {
            var entry = directory.AsSpan(i * 16, 16);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(entry);
            var at = (BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            switch (tag)
            {
                case 0x68656164: head = at; break;
                case 0x68686561: hhea = at; break;
                case 0x636D6170: cmap = at; break;
            }
        }

        if (head.Length < 54 || hhea.Length < 36 || cmap.Length < 4 || cmap.Length > file.Length)
        {
            return null;
        }

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(ReadAt(file, head.Offset + 18, 2));
        var metrics = ReadAt(file, hhea.Offset + 4, 4);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(metrics);
        var descender = BinaryPrimitives.ReadInt16BigEndian(metrics.AsSpan(2));
        if (unitsPerEm == 0 || ascender - descender <= 0)
        {
            return null;
        }

        var codepoints = ReadCmap(ReadAt(file, cmap.Offset, (int)cmap.Length));
        return codepoints == null ? null : new FontFaceInfo(path, codepoints, (float)ascender / (ascender - descender));
    }

    /// <summary>The Unicode subtable's characters: format 12 (all planes) where there is one, else format 4.</summary>
    private static HashSet<int>? ReadCmap(byte[] cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(2));
        var best = -1;
        var bestFormat = 0;
        for (var i = 0; i < count && 4 + (i * 8) + 8 <= cmap.Length; i++)
        {
            var record = cmap.AsSpan(4 + (i * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || offset < 0 || offset + 2 > cmap.Length)
            {
                continue;
            }

            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(offset));
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var set = new HashSet<int>();
        var span = cmap.AsSpan(best);
        if (bestFormat == 12)
        {
            var groups = span.Length >= 16 ? BinaryPrimitives.ReadUInt32BigEndian(span[12..]) : 0;
            // Overlapping groups in a damaged file could make the walk endless in effect: capped.
            var walked = 0L;
            for (var g = 0; g < groups && 16 + (g * 12) + 12 <= span.Length && walked < 0x220000; g++)
            {
                var group = span.Slice(16 + (g * 12), 12);
                var start = BinaryPrimitives.ReadUInt32BigEndian(group);
                var end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), 0x10FFFFu);
                for (var c = start; c <= end && walked < 0x220000; c++, walked++)
                {
                    set.Add((int)c);
                }
            }

            return set;
        }

        var segments = span.Length >= 8 ? BinaryPrimitives.ReadUInt16BigEndian(span[6..]) / 2 : 0;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var ranges = deltas + (segments * 2);
        if (ranges + (segments * 2) > span.Length)
        {
            return null;
        }

        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(span[(ends + (s * 2))..]);
            var start = BinaryPrimitives.ReadUInt16BigEndian(span[(starts + (s * 2))..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(span[(deltas + (s * 2))..]);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(span[(ranges + (s * 2))..]);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    var at = ranges + (s * 2) + rangeOffset + ((c - start) * 2);
                    glyph = at + 2 <= span.Length ? BinaryPrimitives.ReadUInt16BigEndian(span[at..]) : 0;
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    set.Add(c);
                }
            }
        }

        return set;
    }

    private static byte[] ReadAt(FileStream file, long offset, int length)
    {
        if (offset < 0 || length < 0 || offset + length > file.Length)
        {
            throw new EndOfStreamException();
        }

        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
