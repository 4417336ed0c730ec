using System.Security.Cryptography;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Levels.Cutting;
using Tangloom.Platform.Save;

namespace Tangloom.Game.Pictures;

/// <summary>
/// The player's own pictures: the list and progress in the sync store, the game's own scaled
/// copy and thumbnail of each in "own-pictures/" of the data folder (so the original may go),
/// and the "pictures/" folder the player may fill, read at start and when the window regains
/// focus. A file that is not a usable picture is reported (on stderr and in
/// <see cref="LastMessage"/>) and changes nothing. One per engine, kept in its resource store.
/// Everything here is for the main thread; the slow part of bringing a picture in and of
/// cutting one runs on a worker (see the Imports part).
/// </summary>
public sealed partial class OwnPictureLibrary
{
    public const string ResourcePath = "Game/OwnPictures";
    public const string InboxFolder = "pictures";
    public const string CopyFolder = "own-pictures";
    public const string ListKey = "UserData.Pictures.List";
    public const string SkipKey = "UserData.Pictures.Removed";
    public const int DefaultPieces = 12;

    /// <summary>Shorter side of the stored copy: every crop of it to a board still covers a full-HD level picture.</summary>
    public const int CopyShortSide = OwnPictureLevel.LongSide;
    public const int CopyLongSideLimit = 4096;
    public const int ThumbnailSide = 256;

    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".bmp", ".gif", ".tga"];

    private readonly string _dataPath;
    private readonly Dictionary<string, Sprite?> _thumbnails = new(StringComparer.Ordinal);

    // Files of the pictures folder already looked at, by path, size and time: a regained focus re-reads only what changed.
    private readonly Dictionary<string, (long Length, DateTime Written)> _seen = new(StringComparer.Ordinal);
    private List<OwnPicture>? _pictures;

    public OwnPictureLibrary(string dataPath)
    {
        _dataPath = dataPath;
    }

    /// <summary>The last message about pictures (a refused file, a picture added), as shown to the player.</summary>
    public string? LastMessage { get; private set; }

    /// <summary>Bumped with every new <see cref="LastMessage"/>, so views know to show it.</summary>
    public int MessageCount { get; private set; }

    /// <summary>The most messages kept for <see cref="TakeMessages"/> when nobody takes them.</summary>
    public const int MaxPendingMessages = 16;

    // Every message since the last take: a drop of several bad files reports each of them.
    private readonly List<string> _pending = new();

    /// <summary>Bumped on every change of the list, so views know to rebuild.</summary>
    public int Version { get; private set; }

    public string InboxPath => Path.Combine(_dataPath, InboxFolder);

    /// <summary>How many thumbnails have been read so far (they are read when first shown).</summary>
    public int LoadedThumbnails => _thumbnails.Count;

    public IReadOnlyList<OwnPicture> Pictures => List;

    private List<OwnPicture> List => _pictures ??= Loaded();

    private static ISaveHandler Store => GSaveGameManager.Instance.SyncSave;

    public static OwnPictureLibrary Of(GameEngine engine)
    {
        var library = engine.Resources.Load<OwnPictureLibrary>(ResourcePath);
        if (library == null)
        {
            library = new OwnPictureLibrary(engine.DataPath);
            engine.Resources.Register(ResourcePath, library);
        }

        return library;
    }

    public OwnPicture? Find(string id) => List.Find(p => p.Id == id);

    /// <summary>How many pictures have been solved at least once.</summary>
    public int SolvedCount()
    {
        var n = 0;
        foreach (var picture in List)
        {
            n += picture.Clears > 0 ? 1 : 0;
        }

        return n;
    }

    /// <summary>Shows a message about pictures to the player (the notice takes it) and on stderr.</summary>
    public void Tell(string message) => Report(message, message);

    /// <summary>A line about something that went well: on screen only.</summary>
    public void Note(string message) => Keep(message);

    /// <summary>Moves the messages made since the last take into <paramref name="into"/>, oldest first; returns how many.</summary>
    public int TakeMessages(List<string> into)
    {
        var n = _pending.Count;
        into.AddRange(_pending);
        _pending.Clear();
        return n;
    }

    /// <summary>
    /// Brings a picture in at <paramref name="pieces"/> pieces here and now (<see cref="Import"/>
    /// does it on the worker): decodes it (limits first), writes the copy and thumbnail, adds it
    /// to the list. A picture already in the list is returned as it is. Null when the file is not
    /// a usable picture; then nothing was written.
    /// </summary>
    public OwnPicture? Add(string file, int pieces = DefaultPieces)
        => Accept(PictureImport.Run(file, CopiesPath, KnownIds()), pieces);

    /// <summary>Takes what a worker made of a file into the list; null (reported) when it was refused or left alone.</summary>
    private OwnPicture? Accept(PictureImport.Result result, int pieces)
    {
        if (result.Problem != null)
        {
            Report(result.Shown ?? result.Problem, result.Problem);
            return null;
        }

        if (result.Id is not { } id || (result.Skipped && Find(id) == null))
        {
            return null;
        }

        if (Find(id) is { } known)
        {
            return known;
        }

        var picture = new OwnPicture { Id = id, Name = Path.GetFileNameWithoutExtension(result.File), Pieces = pieces };
        List.Insert(0, picture);
        var skipped = Skipped();
        if (skipped.Remove(id))
        {
            Store.Save(SkipKey, skipped.ToArray());
        }

        Commit();
        return picture;
    }

    /// <summary>Forgets a picture, its copy and thumbnail; a file of it left in the pictures folder is not brought in again.</summary>
    public bool Remove(string id)
    {
        var picture = Find(id);
        if (picture == null)
        {
            return false;
        }

        List.Remove(picture);
        _thumbnails.Remove(id);
        foreach (var problem in PictureImport.DeleteCopies(CopiesPath, id))
        {
            Log.Error("OwnPictureLibrary - " + problem);
        }

        KeptPuzzles.Forget(KeptPuzzles.KeyOfPicture(id));
        var skipped = Skipped();
        skipped.Add(id);
        Store.Save(SkipKey, skipped.ToArray());
        Commit();
        return true;
    }

    /// <summary>
    /// Hands every file of the pictures folder that is new or changed since it was last looked
    /// at to the worker; those not known yet join the list as they are ready. Returns how many
    /// files went to the worker.
    /// </summary>
    public int ScanInbox()
    {
        if (!Directory.Exists(InboxPath))
        {
            return 0;
        }

        string[] files;
        try
        {
            files = Directory.GetFiles(InboxPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(GText.Format("pictures.error.folder_unreadable", e.Message), $"the pictures folder could not be read: {e.Message}");
            return 0;
        }

        Array.Sort(files, StringComparer.Ordinal);
        var leave = KnownIds();
        leave.UnionWith(Skipped());
        var sent = 0;
        foreach (var file in files)
        {
            if (Array.IndexOf(Extensions, Path.GetExtension(file).ToLowerInvariant()) < 0 || !Changed(file))
            {
                continue;
            }

            Import(file, DefaultPieces, leave);
            sent++;
        }

        return sent;
    }

    /// <summary>
    /// The start-up clean-up of the copies folder: temporary files that a killed write left,
    /// and copies and thumbnails of imports killed before their entry reached the list. Only
    /// files of the game's own naming go, never one a list entry points at, and no copy at all
    /// while the sync store was set aside this run (the list in it may be brought back).
    /// Returns how many files were removed.
    /// </summary>
    public int CleanUp()
    {
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var picture in List)
        {
            listed.Add(picture.Id);
        }

        // Asked after the list is read: reading it may be what set the store aside.
        var listUncertain = Store is ES3SaveHandler { File.SetAsidePath: not null };
        return OwnPictureNames.RemoveLeftovers(Path.Combine(_dataPath, CopyFolder), listed, keepUnlisted: listUncertain);
    }

    /// <summary>Cuts a picture at a size and shape here and now (<see cref="PrepareLater"/> does it on the worker); null (with the reason in <see cref="LastMessage"/>) when its stored copy is gone or damaged.</summary>
    public OwnPictureLevel? Prepare(OwnPicture picture, int pieces, CellShape shape = CellShape.Square)
    {
        if (!CanPrepare(picture))
        {
            return null;
        }

        try
        {
            return Cut(picture, null, pieces, shape);
        }
        catch (InvalidDataException e)
        {
            Report(PictureRefusal.Say(e), e.Message);
            return null;
        }
    }

    /// <summary>Turns the picture's pieces or not from its next start: remembered with the picture.</summary>
    public void SetTurned(OwnPicture picture, bool turned)
    {
        if (picture.Turned != turned)
        {
            picture.Turned = turned;
            Commit();
        }
    }

    private bool CanPrepare(OwnPicture picture)
    {
        if (OwnPicture.IsId(picture.Id))
        {
            return true;
        }

        Report(GText.Format("pictures.error.damaged_entry", picture.Name), $"\"{picture.Name}\" cannot be played: its saved entry is damaged.");
        return false;
    }

    /// <summary>The cut, from the copy in memory or else its file: worker-safe (it reads the picture's id and name only).</summary>
    private OwnPictureLevel Cut(OwnPicture picture, Texture? copy, int pieces, CellShape shape)
        => OwnPictureLevel.Create(picture, copy ?? ImageDecoder.DecodeFile(CopyPath(picture.Id), picture.Name), pieces, shape);

    /// <summary>Plays again at another size or shape: remembered as the picture's choice.</summary>
    public void SetPieces(OwnPicture picture, int pieces, CellShape shape = CellShape.Square)
    {
        if (picture.Pieces != pieces || picture.CellShape != shape)
        {
            picture.Pieces = pieces;
            picture.Shape = shape.ToString();
            Commit();
        }
    }

    /// <summary>Counts a solve at a shape and size; the records of turned play are kept apart.</summary>
    public void RecordClear(string id, CellShape shape, int pieces, float seconds, bool turned = false)
    {
        if (Find(id) is not { } picture)
        {
            return;
        }

        picture.AddClear(shape, pieces, turned, seconds);
        Commit();
    }

    /// <summary>The thumbnail, read on first use (so a long list costs only what is shown) and kept; null when its file is gone.</summary>
    public Sprite? Thumbnail(string id)
    {
        if (_thumbnails.TryGetValue(id, out var cached))
        {
            return cached;
        }

        Sprite? texture = null;
        try
        {
            texture = OwnPicture.IsId(id) ? Sprite.Create(ImageDecoder.DecodeFile(ThumbnailPath(id), id + " thumbnail")) : null;
        }
        catch (InvalidDataException e)
        {
            Log.Error("OwnPictureLibrary - " + e.Message);
        }

        _thumbnails[id] = texture;
        return texture;
    }

    public string CopyPath(string id) => PictureImport.CopyPath(CopiesPath, id);

    public string ThumbnailPath(string id) => PictureImport.ThumbnailPath(CopiesPath, id);

    private string CopiesPath => Path.Combine(_dataPath, CopyFolder);

    /// <summary>A picture's id: the start of the SHA-256 of its file, so the same file is the same picture wherever it lies.</summary>
    public static string IdOf(byte[] file) => Convert.ToHexStringLower(SHA256.HashData(file))[..OwnPicture.IdLength];

    /// <summary>Whether a file of the pictures folder is new or changed since it was last looked at; remembers it.</summary>
    private bool Changed(string file)
    {
        try
        {
            var info = new FileInfo(file);
            var stamp = (info.Length, info.LastWriteTimeUtc);
            if (_seen.TryGetValue(file, out var seen) && seen == stamp)
            {
                return false;
            }

            _seen[file] = stamp;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The stored list; entries without a well-formed id are dropped (reported), a missing name reads as empty.</summary>
    private static List<OwnPicture> Loaded()
    {
        var list = new List<OwnPicture>();
        foreach (var picture in Store.Load(ListKey, Array.Empty<OwnPicture>()) ?? [])
        {
            if (picture == null)
            {
                continue;
            }

            if (!OwnPicture.IsId(picture.Id))
            {
                StoreReport.Problem($"OwnPictureLibrary - a picture entry with a damaged id is dropped\n\tkey:{ListKey}, id:{OwnPictureNames.Printable(picture.Id)}");
                (Store as ES3SaveHandler)?.File.KeepCopy(ListKey);
                continue;
            }

            picture.Name ??= string.Empty;
            list.Add(picture);
        }

        return list;
    }

    /// <summary>The ids in the list, as a set of its own that a worker may read.</summary>
    private HashSet<string> KnownIds()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var picture in List)
        {
            ids.Add(picture.Id);
        }

        return ids;
    }

    private static HashSet<string> Skipped() => new(Store.Load(SkipKey, Array.Empty<string>()), StringComparer.Ordinal);

    private void Commit()
    {
        Version++;
        Store.Save(ListKey, List.ToArray());
        Store.CommitSave();
    }

    /// <summary>Shows <paramref name="shown"/> to the player and writes <paramref name="logged"/> (English) on stderr.</summary>
    private void Report(string shown, string logged)
    {
        Keep(shown);
        Console.Error.WriteLine("Tangloom: " + logged);
    }

    private void Keep(string message)
    {
        LastMessage = message;
        MessageCount++;
        if (_pending.Count == MaxPendingMessages)
        {
            _pending.RemoveAt(0);
        }

        _pending.Add(message);
    }
}
