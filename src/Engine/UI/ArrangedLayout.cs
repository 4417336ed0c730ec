using System.Numerics;

namespace Tangloom.Engine.UI;

/// <summary>
/// Base of the layouts that follow the canvas's arrangement (<see cref="LandscapePlacement"/>,
/// <see cref="SplitLayout"/>, <see cref="GridLayout"/>). It applies when enabled, and in late
/// update only when something it depends on changed since it last applied: the canvas's
/// arrangement, its own rect's size, or which of its children are active (and their count).
/// After applying it has the layouts below it look again at once, so a grid inside a split
/// takes its new width in the same frame whatever order they update in. Nothing is
/// allocated once laid out. A changed setting applies at the next late update;
/// <see cref="Refresh"/> applies at once.
/// </summary>
public abstract class ArrangedLayout : UIBehaviour
{
    private Canvas? _canvas;
    private bool _applied;
    private bool _landscape;
    private Vector2 _size;
    private int _children;

    /// <summary>The arrangement it last applied: true for landscape.</summary>
    public bool IsLandscape => _landscape;

    /// <summary>Applies now, whether or not anything changed.</summary>
    public void Refresh() => Check(true);

    /// <summary>A setting changed: lay out again at the next look.</summary>
    protected void Changed() => _applied = false;

    /// <summary>Sets a setting's field, laying out again when the value differs.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }

    /// <summary>Lays out for <paramref name="landscape"/>; called only when something changed.</summary>
    protected abstract void Apply(bool landscape);

    /// <summary>A number that changes when the children that count for the layout change; by default which children are active.</summary>
    protected virtual int ChildrenKey()
    {
        var self = Transform;
        var key = self.ChildCount;
        for (var i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i).Entity.ActiveSelf)
            {
                key = unchecked((key * 31) + i + 1);
            }
        }

        return key;
    }

    protected override void OnEnable() => Check(true);

    protected override void LateUpdate() => Check(false);

    protected internal override void OnTransformParentChanged() => _canvas = null;

    /// <summary>Applies when forced or when something changed; true when it applied.</summary>
    private bool Check(bool force)
    {
        var canvas = _canvas is { IsActiveAndEnabled: true } ? _canvas : _canvas = Entity.GetComponentInParent<Canvas>();
        var landscape = canvas != null && canvas.FitToScreen().IsLandscape;
        var size = RectTransform.Size;
        var children = ChildrenKey();
        if (!force && _applied && landscape == _landscape && size == _size && children == _children)
        {
            return false;
        }

        _applied = true;
        _landscape = landscape;
        Apply(landscape);
        _size = RectTransform.Size;
        _children = ChildrenKey();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            CheckBelow(Transform.GetChild(i));
        }

        return true;
    }

    private static void CheckBelow(Core.Transform node)
    {
        if (!node.Entity.ActiveInHierarchy)
        {
            return;
        }

        var applied = false;
        var components = node.Entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ArrangedLayout layout && layout.IsActiveAndEnabled)
            {
                applied |= layout.Check(false);
            }
        }

        // A layout that applied has looked below itself already.
        if (applied)
        {
            return;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CheckBelow(node.GetChild(i));
        }
    }
}
