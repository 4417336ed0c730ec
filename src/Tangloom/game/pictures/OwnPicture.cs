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

    /// <summary>The records kept apart per shape and size; null in a save from before they were.</summary>
    public PictureRecord[]? Records { get; set; }

    /// <summary>The chosen grid; a name the game does not know reads as squares.</summary>
    public CellShape CellShape => CellGeometry.Parse(Shape) ?? CellShape.Square;

    /// <summary>The record at <paramref name="shape"/> and <paramref name="pieces"/>; null while there is none.</summary>
    public PictureRecord? RecordAt(CellShape shape, int pieces)
    {
        var name = shape.ToString();
        foreach (var record in Records ?? [])
        {
            if (record != null && record.Pieces == pieces && record.Shape == name)
            {
                return record;
            }
        }

        // A save from before the records were kept had one best, at the size it was played at, on squares.
        return Records == null && shape == CellShape.Square && pieces == Pieces && Clears > 0
            ? new PictureRecord { Pieces = pieces, Clears = Clears, BestSeconds = BestSeconds }
            : null;
    }

    /// <summary>Counts a solve at <paramref name="shape"/> and <paramref name="pieces"/> in <paramref name="seconds"/>, in both the picture's and that record's figures.</summary>
    public void AddClear(CellShape shape, int pieces, float seconds)
    {
        var record = RecordAt(shape, pieces);
        if (record == null || Records == null || Array.IndexOf(Records, record) < 0)
        {
            record ??= new PictureRecord { Shape = shape.ToString(), Pieces = pieces };
            Records = [.. Records ?? [], record];
        }

        record.Clears = Saturated(record.Clears);
        Clears = Saturated(Clears);
        if (record.BestSeconds <= 0f || seconds < record.BestSeconds)
        {
            record.BestSeconds = seconds;
        }

        if (BestSeconds <= 0f || seconds < BestSeconds)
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
