using Kestrune;
using Tangloom.Engine.UI;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Asks the grid and how many pieces a picture is cut into and plays it so; the back key plays nothing. The grid chosen is kept with the picture.</summary>
public sealed class PictureSize : PicturePopup
{
    /// <summary>The grids offered, in the order their buttons stand.</summary>
    public static ReadOnlySpan<CellShape> Shapes => [CellShape.Square, CellShape.Triangle, CellShape.Hexagon];

    /// <summary>One button per size of <see cref="PictureCut.Sizes"/>, in that order.</summary>
    public GButton[] SizeButtons { get; set; } = [];

    /// <summary>One button per grid of <see cref="Shapes"/>, in that order.</summary>
    public GButton[] ShapeButtons { get; set; } = [];

    /// <summary>Each grid button's lit face, shown while its grid is the chosen one.</summary>
    public CanvasGroup[] ShapeLit { get; set; } = [];

    /// <summary>The picture's "Turn pieces" switch: its pieces start turned, kept with the picture.</summary>
    public GButton? ButtonTurn { get; set; }

    public StateSetting.Setting.DataClass Turn { get; } = new();

    /// <summary>The grid a size button cuts on.</summary>
    public CellShape Shape { get; private set; } = CellShape.Square;

    /// <summary>The key of a grid's name in the string tables.</summary>
    public static string ShapeTextKey(CellShape shape) => shape switch
    {
        CellShape.Triangle => "pictures.shape.triangle",
        CellShape.Hexagon => "pictures.shape.hexagon",
        _ => "pictures.shape.square",
    };

    public override void InitializeView()
    {
        base.InitializeView();
        for (var i = 0; i < SizeButtons.Length; i++)
        {
            var pieces = PictureCut.Sizes[i];
            SizeButtons[i].OnClick.AddListener(() => Choose(pieces));
        }

        for (var i = 0; i < ShapeButtons.Length; i++)
        {
            var shape = Shapes[i];
            ShapeButtons[i].OnClick.AddListener(() => ChooseShape(shape));
        }

        ButtonTurn?.OnClick.AddListener(OnButtonTurn);
    }

    public override void Enter()
    {
        base.Enter();
        Turn.Set(Picture?.Turned == true);
        ShowShape(Picture?.CellShape ?? CellShape.Square);
    }

    public void OnButtonTurn()
    {
        if (Picture is { } picture)
        {
            OwnPictureLibrary.Of(Entity.Engine).SetTurned(picture, !picture.Turned);
            Turn.Set(picture.Turned);
        }
    }

    /// <summary>Cuts on <paramref name="shape"/> from now on: kept with the picture at once, as the turn switch is.</summary>
    public void ChooseShape(CellShape shape)
    {
        if (Picture is { } picture)
        {
            OwnPictureLibrary.Of(Entity.Engine).SetPieces(picture, picture.Pieces, shape);
        }

        ShowShape(shape);
    }

    public void Choose(int pieces)
    {
        if (Picture is { } picture)
        {
            PicturePlayer.Play(picture, pieces, Shape);
        }
    }

    private void ShowShape(CellShape shape)
    {
        Shape = shape;
        for (var i = 0; i < ShapeLit.Length; i++)
        {
            ShapeLit[i].Alpha = Shapes[i] == shape ? 1f : 0f;
        }
    }
}
