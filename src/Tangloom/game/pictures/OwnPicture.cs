namespace Tangloom.Game.Pictures;

/// <summary>One of the player's pictures as the save store keeps it: its id (from the file's content), name, size and progress.</summary>
public sealed class OwnPicture
{
    /// <summary>An id is this many lower-case hex digits; its copies are named after it.</summary>
    public const int IdLength = 24;

    public string Id { get; set; } = "";

    /// <summary>The file name it came in with, without folder or extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>The size it was last chosen at.</summary>
    public int Pieces { get; set; }

    public int Clears { get; set; }

    /// <summary>The quickest solve in seconds; 0 while it has not been solved.</summary>
    public float BestSeconds { get; set; }

    /// <summary>Whether it plays with turned pieces (its own switch in the size popup).</summary>
    public bool Turned { get; set; }

    /// <summary>The quickest solve with turned pieces, kept apart; 0 while there is none.</summary>
    public float TurnedBestSeconds { get; set; }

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
