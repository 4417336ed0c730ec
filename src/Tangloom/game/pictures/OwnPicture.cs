using Tangloom.Levels.Cutting;

namespace Tangloom.Game.Pictures;

/// <summary>One of the player's pictures as the save store keeps it: its id (from the file's content), name, size and progress.</summary>
public sealed class OwnPicture
{
    /// <summary>An id is this many lower-case hex digits; its copies are named after it.</summary>
    public const int IdLength = 24;

    public string Id { get; set; } = "";

    /// <summary>The file name it came in with, without folder or extension.</summary>
    public string Name { get; set; } = "";

    public const string DefaultShape = nameof(CellShape.Square);

    /// <summary>The size it was last chosen at.</summary>
    public int Pieces { get; set; }

    /// <summary>The grid it was last chosen on ("Square", "Triangle" or "Hexagon"; a save from before shapes has none).</summary>
    public string? Shape { get; set; }

    /// <summary>Solves at any shape and size.</summary>
    public int Clears { get; set; }

    /// <summary>The quickest solve in seconds at any shape and size; 0 while it has not been solved.</summary>
    public float BestSeconds { get; set; }

    /// <summary>Whether it plays with turned pieces (its own switch in the size popup).</summary>
    public bool Turned { get; set; }

    /// <summary>The quickest solve with turned pieces at any shape and size, kept apart; 0 while there is none.</summary>
    public float TurnedBestSeconds { get; set; }

    /// <summary>The records kept apart per shape, size and turned play; null in a save from before they were.</summary>
    public PictureRecord[]? Records { get; set; }

    /// <summary>The chosen grid; a name the game does not know reads as squares.</summary>
    public CellShape CellShape => CellGeometry.Parse(Shape) ?? CellShape.Square;

    /// <summary>The record at <paramref name="shape"/> and <paramref name="pieces"/>, of turned play or not; null while there is none.</summary>
    public PictureRecord? RecordAt(CellShape shape, int pieces, bool turned = false)
    {
        var name = shape.ToString();
        foreach (var record in Records ?? [])
        {
            if (record != null && record.Pieces == pieces && record.Shape == name && record.Turned == turned)
            {
                return record;
            }
        }

        // A save from before the records were kept had one best (and one turned best), at the size it was played at, on squares.
        var best = turned ? TurnedBestSeconds : BestSeconds;
        return Records == null && shape == CellShape.Square && pieces == Pieces && Clears > 0 && best > 0f
            ? new PictureRecord { Pieces = pieces, Turned = turned, Clears = Clears, BestSeconds = best }
            : null;
    }

    /// <summary>Counts a solve at <paramref name="shape"/> and <paramref name="pieces"/> in <paramref name="seconds"/>, in both the picture's and that record's figures.</summary>
    public void AddClear(CellShape shape, int pieces, bool turned, float seconds)
    {
        var record = RecordAt(shape, pieces, turned);
        if (record == null || Records == null || Array.IndexOf(Records, record) < 0)
        {
            record ??= new PictureRecord { Shape = shape.ToString(), Pieces = pieces, Turned = turned };
            Records = [.. Records ?? [], record];
        }

        record.Clears = Saturated(record.Clears);
        Clears = Saturated(Clears);
        if (record.BestSeconds <= 0f || seconds < record.BestSeconds)
        {
            record.BestSeconds = seconds;
        }

        if (turned)
        {
            if (TurnedBestSeconds <= 0f || seconds < TurnedBestSeconds)
            {
                TurnedBestSeconds = seconds;
            }
        }
        else if (BestSeconds <= 0f || seconds < BestSeconds)
        {
            BestSeconds = seconds;
        }

        static int Saturated(int n) => n == int.MaxValue ? n : n + 1;
    }

    /// <summary>Whether <paramref name="id"/> has the form the game gives ids (a damaged save may hold anything).</summary>
    public static bool IsId(string? id)
    {
        if (id is not { Length: IdLength })
        {
            return false;
        }

        foreach (var c in id)
        {
            if (c is not (>= '0' and <= '9') and not (>= 'a' and <= 'f'))
            {
                return false;
            }
        }

        return true;
    }
}
