using System.Globalization;
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Game;

/// <summary>
/// The puzzles left unsolved, one key of the sync store each ("UserData.Progress." and the
/// level's key; an own picture keeps one under its id, whatever its size). A state is written
/// on every placement, removal, hint and retry, and removed on the clear, or when the board
/// holds nothing again; so there is one per level in progress. A value that does not read is
/// reported by the store, and dropped here alone.
/// </summary>
public static class KeptPuzzles
{
    public const string KeyPrefix = "UserData.Progress.";
    public const string PicturePrefix = "picture.";

    private static ISaveHandler Store => GSaveGameManager.Instance.SyncSave;

    /// <summary>The key of a shipped level's state.</summary>
    public static string KeyOf(LevelDefinition level) => KeyPrefix + level.Key;

    /// <summary>The key of an own picture's state: one per picture, whatever size it is cut at.</summary>
    public static string KeyOfPicture(string pictureId) => KeyPrefix + PicturePrefix + pictureId;

    public static bool Has(string key) => GSaveGameManager.HasInstance && Store.HasKey(key);

    /// <summary>How many levels of <paramref name="pack"/> are in progress.</summary>
    public static int CountIn(PackageDefinition pack)
    {
        var n = 0;
        foreach (var level in pack.Levels)
        {
            if (Has(level.ProgressKey))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The state kept under <paramref name="key"/>; null when there is none, or when it does not read (then it is dropped).</summary>
    public static PuzzleProgress? Load(string key)
    {
        if (!Has(key))
        {
            return null;
        }

        var progress = Store.Load<PuzzleProgress?>(key, null);
        if (progress == null)
        {
            Drop(key, "it does not read");
        }

        return progress;
    }

    public static void Keep(string key, PuzzleProgress progress) => Store.Save(key, progress);

    public static void Forget(string key)
    {
        if (GSaveGameManager.HasInstance)
        {
            Store.DeleteKey(key);
        }
    }

    /// <summary>Removes a state the game cannot use, saying why (on stderr also while the log is off).</summary>
    public static void Drop(string key, string why)
    {
        Forget(key);
        var message = $"KeptPuzzles - the puzzle kept under {key} is dropped and the level starts afresh: {why}";
        var silenced = !Log.Enabled;
        Log.Warning(message);
        if (silenced)
        {
            Console.Error.WriteLine("[warn] " + message);
        }
    }

    /// <summary>
    /// What a kept state must match: the shape, the board's size, every piece's cells and the
    /// obstacles. A level file changed since gives another value (FNV-1a, 64 bits, as hex).
    /// </summary>
    public static string Fingerprint(GameType shape, LevelDefinition level)
    {
        var hash = 14695981039346656037UL;
        Mix(ref hash, (int)shape);
        Mix(ref hash, level.Width);
        Mix(ref hash, level.Height);
        Mix(ref hash, level.Blockcount);
        foreach (var piece in level.Levels)
        {
            Mix(ref hash, -1);
            foreach (var cell in piece.Array)
            {
                Mix(ref hash, cell);
            }
        }

        Mix(ref hash, -2);
        foreach (var cell in level.Hinder ?? [])
        {
            Mix(ref hash, cell);
        }

        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static void Mix(ref ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= 1099511628211UL;
        }
    }
}
