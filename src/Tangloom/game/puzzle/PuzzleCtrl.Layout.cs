/*
 * Turns a level definition and its picture into a playable board, sized so that the picture just
 * covers the cells. LoadLevel clears the play state and then runs Layout, which calls the steps in
 * a fixed order because each one reads what earlier ones left in Board.size, LevelSpriteScale, the
 * controller's position and the widget lists. Sizes are settled first, then cells and obstacles
 * are placed and centred, and after that the pieces are cut and built. Board and obstacle widgets
 * are kept between layouts and reused, with surplus ones destroyed.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>Laying a level out: start-area grid, cell size, board, obstacles, centring, pieces and the start area.</summary>
public sealed partial class PuzzleCtrl
{
    /// <summary>
    /// Followed by the package name, a slash and the level name. The resource loader gets that path
    /// without an extension, while CutPieces adds ".png" because it opens the file itself.
    /// </summary>
    public const string ImageFolder = "Game/Images/";
    public const float InitPointY = 2.78f;

    private readonly List<BoardInfo> _scratch = new();
    /// <summary>
    /// Refilled on each Layout, after centring and before GenerateBlock; null when the pieces need
    /// no pictures of their own or the picture could not be read.
    /// </summary>
    private PieceCutouts.Cutout[]? _cutouts;
    /// <summary>
    /// Kept from LoadLevel because Layout takes no arguments and CutPieces needs the package name
    /// to find the picture file again.
    /// </summary>
    private PackageDefinition? _package;

    /// <summary>The frame the level is laid out in; the screen sets it before <see cref="LoadLevel"/>, <see cref="Relayout"/> changes it in play.</summary>
    public PuzzleFrame Frame { get; private set; } = PuzzleFrame.Portrait;

    /// <summary>The pieces' own pictures on triangles and hexagons; null without a picture.</summary>
    private PieceCutouts.Cutout[]? CutPieces(PackageDefinition package, LevelDefinition level)
    {
        if (LevelSprite == null)
        {
            return null;
        }

        var texture = LevelSprite.Texture;
        if (texture.Pixels == null)
        {
            // A picture already in the window has let its pixels go: read the file again.
            try
            {
                texture = ImageDecoder.DecodeFile(Entity.Engine.Resources.ResolveFile(ImageFolder + package.Name + "/" + level.Name + ".png"), level.Name);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                // A failed read costs only the cut pictures: the error is logged, null is returned
                // and the layout carries on.
                Log.Error($"PuzzleCtrl - the picture of {package.Name}/{level.Name} cannot be cut: {e.Message}");
                return null;
            }
        }

        // LevelSpritePosition is a world position, while the cutter works beside Board's
        // coordinates, so the centre is first converted to the controller's local space. This
        // needs the final position from GeneratePosition.
        var centre = Transform.InverseTransformPoint(new Vector3(LevelSpritePosition, 0f));
        return PieceCutouts.Cut(texture, LevelSprite.PixelsPerUnit, LevelSpriteScale, new Vector2(centre.X, centre.Y), level, Board, GameMode.gameMode);
    }

    /// <summary>
    /// A shipped picture at the world size the board is laid out from, whatever its pixels: the
    /// board is sized to the picture, so a picture drawn at twice the resolution must not make a
    /// board twice as large.
    /// </summary>
    public static Sprite? AtLevelSize(Sprite? sprite)
    {
        if (sprite == null)
        {
            return null;
        }

        // Pixels per unit are chosen so that the longer side always measures WorldLongSide.
        // Pictures of 800x400 and 1600x800 pixels both come out WorldLongSide wide and half as
        // high, the second with twice the pixels per unit.
        var ppu = MathF.Max(sprite.Rect.Width, sprite.Rect.Height) / Tangloom.Game.Pictures.OwnPictureLevel.WorldLongSide;
        return MathF.Abs(ppu - sprite.PixelsPerUnit) < 0.001f ? sprite : new Sprite(sprite.Texture, sprite.Rect, sprite.Pivot, ppu, sprite.Border, sprite.Name);
    }

    /// <summary>
    /// Starts a level from a clean state. A picture carried by the level itself is used as it is;
    /// one loaded from resources goes through AtLevelSize. If there is none, the error is logged
    /// and the board is still laid out, at the cell size Board already has.
    /// </summary>
    public void LoadLevel(PackageDefinition package, LevelDefinition level)
    {
        LevelSprite = level.Picture ?? AtLevelSize(Entity.Engine.Resources.Load<Sprite>(ImageFolder + package.Name + "/" + level.Name));
        if (LevelSprite == null)
        {
            Log.Error($"PuzzleCtrl - no picture \"{ImageFolder}{package.Name}/{level.Name}\"");
        }

        ResetView();
        moveCount = 0;
        // The key state is cleared directly. KeyReset would first put a held piece back, with its
        // sound and flight, although Layout sends every piece to the start area anyway.
        KeyChoice = -1;
        _keyHold = false;
        currentlevel = level;
        _package = package;
        _hintFlying = -1;
        IsLocked = false;
        lastFixedShadowPoint = null;
        Layout();
    }

    /// <summary>
    /// Lays the current level out in <see cref="Frame"/> from the board grid's default cell
    /// size: picture scale, cell size, board, obstacles, centring, pieces, the start-area grid
    /// and the start placement. Every piece ends in the start area.
    /// </summary>
    private void Layout()
    {
        var level = currentlevel!;
        if (LevelSprite != null)
        {
            // Must precede CalculateSize, which fits the cells to the picture at this scale.
            LevelSpriteScale = Frame.PictureScaleFor(LevelSprite.WorldSize);
        }

        CalculateSize();
        FitObstacles();
        ChooseStartArea();
        GenerateBoard();
        GenerateHinder();
        GeneratePosition();
        // Square pieces need cutouts only when turning is on. The call stands after
        // GeneratePosition because the cut depends on the final Board.size and
        // LevelSpritePosition.
        _cutouts = (GameMode.gameMode == GameType.SQUARE && !Turning) || _package == null ? null : CutPieces(_package, level);
        GenerateBlock();
        GenerateInitBoard();
        ChooseStartTurns();
        GeneratePixBlock();
        SetUpView();
        SetColorBlock(true);
    }

    /// <summary>
    /// Finds the cell size by trial: it builds the level's cells at the current Board.size,
    /// measures their drawn bounds, scales Board.size by the ratio to the picture and throws the
    /// trial cells away. Measuring the sprites lets the same code serve every cell shape.
    /// </summary>
    private void CalculateSize()
    {
        var level = currentlevel!;
        var temporaries = new List<BoardWidgetHandler>();
        for (var k = 0; k < level.Blockcount; k++)
        {
            foreach (var c in level.Levels[k].Array)
            {
                var cell = Widget.Create<BoardWidgetHandler>();
                if (cell == null)
                {
                    continue;
                }

                var p = Board.IndexToPuzzle(c);
                var w = Board.PuzzleToWorld(p);
                cell.Transform.SetParent(BoardBgTransform, false);
                cell.Transform.LocalPosition = new Vector3(w.X, w.Y, 0f);
                cell.Transform.LocalScale = new Vector3(Board.size);
                cell.SetData(Placement.IsUp(p), c);
                cell.Entity.Name = "board";
                temporaries.Add(cell);
            }
        }

        if (temporaries.Count > 0 && LevelSprite != null)
        {
            var b = MeasureBounds(temporaries);
            var pictureSize = LevelSprite.WorldSize * LevelSpriteScale;
            if (b.Size.X > 0f && b.Size.Y > 0f)
            {
                // The smaller ratio wins, so the cells fit the picture both ways. Cells measuring
                // 10 by 5 against a picture of 5 by 5 give min(0.5, 1) = 0.5, which halves the
                // cell size.
                var f = MathF.Min(pictureSize.X / b.Size.X, pictureSize.Y / b.Size.Y);
                Board.size *= f;
            }
        }

        foreach (var cell in temporaries)
        {
            cell.Entity.SetActive(false);
            cell.Entity.Destroy();
        }
    }

    /// <summary>
    /// Rebuilds boardInfos from nothing but reuses the widgets, setting parent, position and scale
    /// again because Board.size may have changed. The count n advances only when a widget exists,
    /// so after a failed creation the next cell tries the same slot.
    /// </summary>
    private void GenerateBoard()
    {
        var level = currentlevel!;
        boardInfos.Clear();
        var n = 0;
        for (var k = 0; k < level.Blockcount; k++)
        {
            foreach (var c in level.Levels[k].Array)
            {
                var p = Board.IndexToPuzzle(c);
                var info = new BoardInfo();
                info.Set(p, k);
                boardInfos.Add(info);
                BoardWidgetHandler? cell = n < boardWidgets.Count ? boardWidgets[n] : Widget.Create<BoardWidgetHandler>();
                if (cell == null)
                {
                    continue;
                }

                if (n >= boardWidgets.Count)
                {
                    boardWidgets.Add(cell);
                }

                var w = Board.PuzzleToWorld(p);
                cell.Transform.SetParent(BoardBgTransform, false);
                cell.Transform.LocalPosition = new Vector3(w.X, w.Y, 0f);
                cell.Transform.LocalScale = new Vector3(Board.size);
                cell.SetData(info.isUp, c);
                cell.Entity.Name = "board";
                n++;
            }
        }

        DestroyFrom(boardWidgets, n);
    }

    /// <summary>
    /// Places obstacles the way GenerateBoard places cells, but adds nothing to boardInfos. A level
    /// without obstacles leaves n at 0, so those of the previous level are all destroyed.
    /// </summary>
    private void GenerateHinder()
    {
        var hinder = currentlevel!.Hinder ?? [];
        var n = 0;
        foreach (var c in hinder)
        {
            var cell = n < hinderWidgets.Count ? hinderWidgets[n] : Widget.Create<HinderWidgetHandler>();
            if (cell == null)
            {
                continue;
            }

            if (n >= hinderWidgets.Count)
            {
                hinderWidgets.Add(cell);
            }

            var p = Board.IndexToPuzzle(c);
            var w = Board.PuzzleToWorld(p);
            cell.Transform.SetParent(BoardBgTransform, false);
            cell.Transform.LocalPosition = new Vector3(w.X, w.Y, -2f);
            cell.Transform.LocalScale = new Vector3(Board.size);
            cell.Entity.Name = "hinder";
            cell.SetData(Placement.IsUp(p));
            n++;
        }

        DestroyFrom(hinderWidgets, n);
    }

    /// <summary>
    /// Centres the board (with its obstacles) vertically on the controller's origin; in a
    /// fitted frame across as well, as the obstacles may stand out on one side.
    /// </summary>
    private void GeneratePosition()
    {
        var minX = 9999f;
        var maxX = -9999f;
        var minY = 9999f;
        var maxY = -9999f;
        foreach (var cell in boardWidgets)
        {
            var p = cell.Transform.Position;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        foreach (var cell in hinderWidgets)
        {
            var p = cell.Transform.Position;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        // Without this check an empty level would use the 9999 starting values as real extents.
        if (boardWidgets.Count + hinderWidgets.Count > 0)
        {
            var c = Transform.Position;
            var local = Transform.LocalPosition;
            // Shifts the controller by the distance from its origin to the middle of the cell
            // centres. With the origin at 1 and centres from 2 to 6, the offset is (1 + 5) / 2 =
            // 3, so everything moves down by 3 and the middle lands on 1.
            Transform.LocalPosition = local with { Y = local.Y - (((minY - c.Y) + (maxY - c.Y)) / 2f) };
            if (Frame.IsFitted)
            {
                Transform.LocalPosition = Transform.LocalPosition with { X = local.X - (((minX - c.X) + (maxX - c.X)) / 2f) };
            }
        }

        if (boardWidgets.Count > 0)
        {
            // Measured after the move, so that the picture lies over the cells where they now
            // stand.
            var center = MeasureBounds(boardWidgets).Center;
            LevelSpritePosition = new Vector2(center.X, center.Y);
        }
    }

    /// <summary>
    /// In a fitted frame, shrinks the picture and the cells together when the board with its
    /// obstacles (which lie outside the picture) would not fit the board's rectangle.
    /// </summary>
    private void FitObstacles()
    {
        var level = currentlevel!;
        if (!Frame.IsFitted || level.Hinder is not { Length: > 0 } hinder)
        {
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var k = 0; k < level.Blockcount; k++)
        {
            foreach (var c in level.Levels[k].Array)
            {
                Grow(c);
            }
        }

        foreach (var c in hinder)
        {
            Grow(c);
        }

        var half = new Vector2(0.5f, GameMode.gameMode == GameType.SQUARE ? 0.5f : 0.433f) * Board.size;
        // The extremes are cell centres, so half a cell is added on each side. Square cells of
        // size 0.5 with centres spanning 4.5 need 5; in a frame 4 wide f is 0.8.
        var size = max - min + (2f * half);
        var f = MathF.Min(1f, MathF.Min(Frame.BoardSize.X / size.X, Frame.BoardSize.Y / size.Y));
        if (f < 1f)
        {
            // Both are scaled by the same factor to keep the picture aligned with its cells. As f
            // is capped at 1, a small board is never enlarged.
            Board.size *= f;
            LevelSpriteScale *= f;
        }

        void Grow(int cell)
        {
            var w = Board.PuzzleToWorld(Board.IndexToPuzzle(cell));
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
    }

    private void GenerateInitBoard() => FillGrid(initInfos, InitGrid);

    private Transform BoardBgTransform => (boardBg ?? Entity).Transform;

    /// <summary>
    /// Makes the list match the grid, reusing entries and trimming the rest. Cells run column by
    /// column, so (x, y) is at x * height + y: in a grid 2 high, (1, 0) is entry 2.
    /// </summary>
    private static void FillGrid(List<BoardInfo> list, BlockCoordinate grid)
    {
        var n = 0;
        for (var x = 0; x < grid.width; x++)
        {
            for (var y = 0; y < grid.height; y++)
            {
                if (n == list.Count)
                {
                    list.Add(new BoardInfo());
                }

                list[n++].Set(new Point(x, y), -1);
            }
        }

        list.RemoveRange(n, list.Count - n);
    }

    /// <summary>
    /// Needs at least one cell, each with its sprite2 set; both callers check the count first.
    /// </summary>
    private static Bounds MeasureBounds(List<BoardWidgetHandler> cells)
    {
        var bounds = cells[0].sprite2!.Bounds;
        for (var i = 1; i < cells.Count; i++)
        {
            bounds.Encapsulate(cells[i].sprite2!.Bounds);
        }

        return bounds;
    }

    private static void DestroyFrom<T>(List<T> list, int from)
        where T : Component
    {
        // Runs from the end so that removing an entry never shifts one still to be visited. With
        // five entries and from = 3, entries 4 and 3 go; from equal to the count removes nothing.
        for (var i = list.Count - 1; i >= from; i--)
        {
            list[i].Entity.Destroy();
            list.RemoveAt(i);
        }
    }
}
