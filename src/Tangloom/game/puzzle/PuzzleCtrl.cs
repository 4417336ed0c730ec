using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Physics;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The puzzle controller: lays a level out (<see cref="LoadLevel"/>), plays it by drag and
/// drop and gives hints. The screen that owns it sets the "editor" references, selects the
/// grid set and the board grid's size, then calls <see cref="LoadLevel"/> once; it learns
/// of moves through <see cref="onMouseCount"/> and of the solved board through
/// <see cref="onPuzzleClear"/>. Board cells sit under <see cref="boardBg"/>, which must be
/// at the controller's origin with unit scale.
/// </summary>
public sealed partial class PuzzleCtrl : Component
{
    // Editor references.
    public float LevelSpriteScale = 1f;
    public Camera? viewCamera;
    public Entity? boardBg;
    public Entity? initPoint;
    public Entity? curtain;
    public Entity? clickObject;

    public bool IsLocked;
    public bool IsMouseDrag;
    public int moveCount;
    public Point? lastFixedShadowPoint;
    public LevelDefinition? currentlevel;
    public readonly CheckVaildInitPosition vaildInitPosition = new();
    public BoxRootWidgetHandler? currentRoot;
    public BoxRootWidgetHandler? currentShadowRoot;
    public BoxRootWidgetHandler? currentInitRoot;
    public BoxWidgetHandler? currentBox;
    public readonly List<BoardInfo> initInfos = new();
    public readonly List<BoardInfo> boardInfos = new();
    public readonly List<BoardWidgetHandler> boardWidgets = new();
    public readonly List<HinderWidgetHandler> hinderWidgets = new();
    public readonly List<BoxRootWidgetHandler> boxRootWidgets = new();
    public readonly List<BoxRootWidgetHandler> boxShadowRootWidgets = new();
    public readonly List<BoxRootWidgetHandler> boxInitRootWidgets = new();
    public readonly List<BoxRootWidgetHandler> boxHintRootWidgets = new();
    public Action<int>? onPuzzleClear;
    public Action<int>? onMouseCount;
    public Sprite? LevelSprite;
    public Vector2 LevelSpritePosition;

    private readonly RaycastHit[] _hits = new RaycastHit[64];
    private Action<Vector3, int>? _down;
    private Action<Vector3, int>? _drag;
    private Action<Vector3, int>? _up;

    /// <summary>Pieces not lying on the board.</summary>
    public int NumberOfUnSetBox
    {
        get
        {
            var n = 0;
            foreach (var root in boxRootWidgets)
            {
                if (!root.IsSet)
                {
                    n++;
                }
            }

            return n;
        }
    }

    private static BlockCoordinate Board => BlocksCoordinate.coordinate.coordinate;

    private static BlockCoordinate InitGrid => BlocksCoordinate.coordinate.initCoordinate;


    public void Lock() => IsLocked = true;

    public void Unlock() => IsLocked = false;

    /// <summary>Every board cell covered by the piece of its solution.</summary>
    public bool IsCleared()
    {
        foreach (var info in boardInfos)
        {
            if (info.index != info.targetIndex)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Makes every picture opaque; pieces outside the board (the held one too unless excluded) get plain white.</summary>
    public void SetColorBlock(bool inclusionCurrentBlock)
    {
        foreach (var root in boxRootWidgets)
        {
            if (root.SpriteRenderer != null)
            {
                root.SpriteRenderer.Color = root.SpriteRenderer.Color.WithAlpha(1f);
            }
        }

        for (var i = 0; i < boxRootWidgets.Count; i++)
        {
            var a = boxRootWidgets[i];
            for (var j = 0; j < boxRootWidgets.Count; j++)
            {
                var b = boxRootWidgets[j];
                if (i == j || a.IsSet || b.IsSet)
                {
                    continue;
                }

                if (!inclusionCurrentBlock && (a == currentRoot || b == currentRoot))
                {
                    continue;
                }

                a.SetOverlapColor(b);
            }
        }
    }

    /// <summary>True when no UI event system is on (input is blocked) or the pointer is over a UI element.</summary>
    public bool IsPointerOverUIObject(int fingerId)
    {
        var events = EventSystem.Current;
        if (events == null || !events.IsActiveAndEnabled)
        {
            return true;
        }

        return events.IsPointerOverUI;
    }

    /// <summary>The piece's world position grown by the renderer bounds of its cells.</summary>
    public Bounds GetBound(BoxRootWidgetHandler go)
    {
        var bounds = new Bounds(go.Transform.Position, Vector3.Zero);
        foreach (var box in go.BoxWidgets)
        {
            if (box.SpriteRenderer != null)
            {
                bounds.Encapsulate(box.SpriteRenderer.Bounds);
            }
        }

        return bounds;
    }

    public Bounds GetRenderBound(Entity go)
    {
        var bounds = new Bounds(go.Transform.Position, Vector3.Zero);
        var renderers = new List<SpriteRenderer>();
        go.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            bounds.Encapsulate(r.Bounds);
        }

        return bounds;
    }

    protected override void Awake()
    {
        _down = OnMouseDown;
        _drag = OnMouseDrag;
        _up = OnMouseUp;
    }

    protected override void OnEnable()
    {
        InputManager.onMouseDown += _down;
        InputManager.onMouseDrag += _drag;
        InputManager.onMouseUp += _up;
    }

    protected override void OnDisable()
    {
        InputManager.onMouseDown -= _down;
        InputManager.onMouseDrag -= _drag;
        InputManager.onMouseUp -= _up;
    }

    private static int IndexOf(List<BoxRootWidgetHandler> list, BoxRootWidgetHandler item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == item)
            {
                return i;
            }
        }

        return -1;
    }
}
