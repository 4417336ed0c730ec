using Kestrune;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Levels.Cutting;

namespace Tangloom.Game.Pictures;

/// <summary>Starts one of the player's pictures on the game screen, from whichever screen or popup asks.</summary>
public static class PicturePlayer
{
    /// <summary>
    /// Cuts <paramref name="picture"/> at <paramref name="pieces"/> on <paramref name="shape"/> on
    /// the worker and, once it is cut, fades to the game screen; false (the reason told) when it
    /// cannot be cut at all. A second ask while one is being cut is let go.
    /// </summary>
    public static bool Play(OwnPicture picture, int pieces, CellShape shape = CellShape.Square)
    {
        var library = OwnPictureLibrary.Of(GameEngine.Current);
        if (library.IsCutting)
        {
            return true;
        }

        library.SetPieces(picture, pieces, shape);
        var request = library.PrepareLater(picture, pieces, shape);
        request.Done = r =>
        {
            if (r.Level is { } level)
            {
                GSceneChanger.Fade(GameDefine.SCENE_NAME_GAME, 0.25f, 0.25f, new GameData { PackageIndex = -1, Picture = level });
            }
        };
        return !request.IsDone || request.Level != null;
    }

    /// <summary>How a best time reads: minutes and seconds.</summary>
    public static string Time(float seconds)
    {
        var whole = (int)MathF.Round(seconds);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:D2}");
    }

    /// <summary>The one line under a picture's name: its size and progress (a puzzle left unsolved says so).</summary>
    public static string Progress(OwnPicture picture)
        => KeptPuzzles.Has(KeptPuzzles.KeyOfPicture(picture.Id))
            ? GText.Plural("pictures.row.in_progress", picture.Pieces)
            : picture.RecordAt(picture.CellShape, picture.Pieces, picture.Turned) is { BestSeconds: > 0f } record
            ? GText.Plural("pictures.row.best", picture.Pieces, Time(record.BestSeconds))
            : GText.Plural("pictures.row.new", picture.Pieces);

    /// <summary>How many pictures there are and how many of them are solved, each count in its language's plural form.</summary>
    public static string Summary(int pictures, int solved)
        => GText.Format("pictures.summary", GText.Plural("pictures.summary.pictures", pictures), GText.Plural("pictures.summary.solved", solved));
}
