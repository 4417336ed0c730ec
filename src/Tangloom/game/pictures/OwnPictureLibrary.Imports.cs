using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Levels.Cutting;

namespace Tangloom.Game.Pictures;

/// <summary>
/// Bringing pictures in and cutting them off the frame: the file work and the cut run on the
/// worker, the list changes when each hands over. A batch counts its files from the first
/// posted to the last handed over, for the progress the home screen shows.
/// </summary>
public sealed partial class OwnPictureLibrary
{
    private PictureWorker? _worker;
    private int _batchTotal;
    private int _batchDone;
    private int _cutting;

    /// <summary>Files of the imports under way, counted since the worker was last idle; 0 while none is under way.</summary>
    public int ImportTotal => _batchTotal;

    /// <summary>How many of <see cref="ImportTotal"/> are done (brought in or refused).</summary>
    public int ImportDone => _batchDone;

    public bool IsImporting => _batchTotal > _batchDone;

    /// <summary>Whether a cut to play is under way on the worker.</summary>
    public bool IsCutting => _cutting > 0;

    private PictureWorker Worker => _worker ??= new PictureWorker(IsCurrent, PictureWorker.DefaultThreads);

    /// <summary>Gives the library its worker before any picture comes in (tests use one that holds the work back).</summary>
    internal void UseWorker(Func<Func<bool>, PictureWorker> make)
    {
        if (_worker != null)
        {
            throw new InvalidOperationException("the picture worker is already running");
        }

        _worker = make(IsCurrent);
    }

    /// <summary>
    /// Brings <paramref name="file"/> in on the worker at <paramref name="pieces"/> pieces; it
    /// joins the list when ready (a picture already there is found instead). A file whose id is
    /// in <paramref name="leave"/> (by default those in the list) is not decoded.
    /// </summary>
    public PictureRequest Import(string file, int pieces = DefaultPieces, IReadOnlySet<string>? leave = null)
    {
        var request = new PictureRequest();
        var copies = CopiesPath;
        var known = leave ?? KnownIds();
        _batchTotal++;
        Worker.Post(
            () =>
            {
                var result = PictureImport.Run(file, copies, known);
                return () => request.Finish(Imported(result, pieces), null);
            },
            e => () => request.Finish(Imported(new PictureImport.Result(file, null, null, Unexpected(file, e)), pieces), null));
        return request;
    }

    /// <summary>Brings <paramref name="file"/> in (or finds it) and cuts it at <paramref name="pieces"/> on <paramref name="shape"/>, both on the worker, its pieces turned or not when <paramref name="turned"/> says; the request's level is null when it cannot be played.</summary>
    public PictureRequest PlayLater(string file, int pieces, bool? turned = null, CellShape shape = CellShape.Square)
    {
        var request = new PictureRequest();
        var copies = CopiesPath;
        var known = KnownIds();
        _batchTotal++;
        Worker.Post(
            () =>
            {
                var result = PictureImport.Run(file, copies, known);
                return () =>
                {
                    var picture = Imported(result, pieces);
                    if (picture == null)
                    {
                        request.Finish(null, null);
                        return;
                    }

                    SetPieces(picture, pieces, shape);
                    if (turned is { } turn)
                    {
                        SetTurned(picture, turn);
                    }

                    // The copy is still in memory when the picture was new: the cut need not read it back.
                    CutLater(request, picture, result.Copy, pieces, shape);
                };
            },
            e => () => request.Finish(Imported(new PictureImport.Result(file, null, null, Unexpected(file, e)), pieces), null));
        return request;
    }

    /// <summary>Cuts a picture of the list at a size and shape on the worker; the request's level is null (the reason told) when its copy is gone or damaged.</summary>
    public PictureRequest PrepareLater(OwnPicture picture, int pieces, CellShape shape = CellShape.Square)
    {
        if (!CanPrepare(picture))
        {
            return PictureRequest.Failed();
        }

        var request = new PictureRequest();
        CutLater(request, picture, null, pieces, shape);
        return request;
    }

    /// <summary>
    /// Lets the worker go as the game quits. A window's game drops the files not started (the
    /// pictures folder brings them in next time) and waits briefly for one being written; a
    /// headless run, whose frames do not keep real time, finishes what it started and saves it.
    /// </summary>
    public void Close(bool finish)
    {
        if (_worker == null)
        {
            return;
        }

        var version = Version;
        _worker.Close(TimeSpan.FromSeconds(finish ? 30 : 2), finish);
        if (Version != version && GSaveGameManager.HasInstance)
        {
            GSaveGameManager.Instance.SaveNow();
        }
    }

    private void CutLater(PictureRequest request, OwnPicture picture, Texture? copy, int pieces, CellShape shape)
    {
        _cutting++;
        Worker.Post(
            () =>
            {
                try
                {
                    var level = Cut(picture, copy, pieces, shape);
                    return () => CutDone(request, picture, level, null);
                }
                catch (InvalidDataException e)
                {
                    var shown = PictureRefusal.Say(e);
                    return () => CutDone(request, picture, null, e.Message, shown);
                }
            },
            e => () => CutDone(request, picture, null, Unexpected(picture.Name, e)));
    }

    private void CutDone(PictureRequest request, OwnPicture picture, OwnPictureLevel? level, string? problem, string? shown = null)
    {
        _cutting--;
        if (problem != null)
        {
            Report(shown ?? problem, problem);
        }

        request.Finish(picture, level);
    }

    /// <summary>A file's hand-over: into the list, and one more of the batch done.</summary>
    private OwnPicture? Imported(PictureImport.Result result, int pieces)
    {
        _batchDone++;
        if (_batchDone >= _batchTotal)
        {
            _batchDone = 0;
            _batchTotal = 0;
        }

        return Accept(result, pieces);
    }

    private bool IsCurrent() => GameEngine.HasCurrent && GameEngine.Current.Resources.Load<OwnPictureLibrary>(ResourcePath) == this;

    private static string Unexpected(string file, Exception e)
    {
        Log.Exception(e, "OwnPictureLibrary - import");
        return $"\"{PictureCheck.NameOf(file)}\" could not be brought in: {e.Message}";
    }
}
