using System.Numerics;

namespace Tangloom.Engine.Core;

/// <summary>
/// Place of an entity in the hierarchy and in space. World space is Y up; rotation is
/// in degrees about Z. World values are derived from the parent chain when read, so
/// they never go stale. UI elements use the <c>RectTransform</c> subclass.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private Entity? _entity;

    public Entity Entity => _entity ?? throw new InvalidOperationException("The transform is not attached to an entity.");

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped on every change of this transform or its place in the tree.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => GetLocalPosition();
        set => SetLocalPosition(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    /// <summary>Degrees about Z, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get
        {
            var local = LocalPosition;
            if (Parent == null)
            {
                return local;
            }

            var world = Parent.LocalToWorldMatrix();
            var xy = Vector2.Transform(new Vector2(local.X, local.Y), world);
            return new Vector3(xy, Parent.Position.Z + (local.Z * Parent.LossyScale.Z));
        }

        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent)
            {
                s *= p._localScale;
            }

            return s;
        }
    }

    /// <summary>World rotation in degrees about Z.</summary>
    public float Rotation
    {
        get
        {
            var r = _localRotation;
            for (var p = Parent; p != null; p = p.Parent)
            {
                r += p._localRotation;
            }

            return r;
        }

        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    internal void Attach(Entity entity) => _entity = entity;

    /// <summary>Matrix that takes a point in this transform's space to world space (XY).</summary>
    public Matrix3x2 LocalToWorldMatrix()
    {
        var m = LocalMatrix();
        for (var p = Parent; p != null; p = p.Parent)
        {
            m *= p.LocalMatrix();
        }

        return m;
    }

    public Matrix3x2 LocalMatrix()
    {
        var local = LocalPosition;
        if (_localRotation == 0f)
        {
            // Most transforms never turn: skip the sine and cosine and two products.
            return new Matrix3x2(_localScale.X, 0f, 0f, _localScale.Y, local.X, local.Y);
        }

        return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(local.X, local.Y);
    }

    /// <summary>The world Z alone (<see cref="Position"/>.Z), without building any matrix.</summary>
    public float WorldZ()
    {
        var z = LocalPosition.Z;
        for (var p = Parent; p != null; p = p.Parent)
        {
            z = p.LocalPosition.Z + (z * p._localScale.Z);
        }

        return z;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorldMatrix());
        return new Vector3(xy, Position.Z + (local.Z * LossyScale.Z));
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(LocalToWorldMatrix(), out var inverse))
        {
            return Vector3.Zero;
        }

        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        var scaleZ = LossyScale.Z;
        var z = scaleZ == 0f ? 0f : (world.Z - Position.Z) / scaleZ;
        return new Vector3(xy, z);
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a slash-separated path of names, for example "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Entity.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root of its
    /// scene). With <paramref name="worldPositionStays"/> the world position is kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        }

        var worldPosition = Position;
        var wasActive = Entity.ActiveInHierarchy;
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent.Touch();
        }
        else
        {
            Entity.Scene?.RemoveRoot(Entity);
        }

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            parent.Touch();
        }
        else
        {
            (Entity.Scene ?? GameEngine.Current.Scenes.SceneForNewEntities).AddRoot(Entity);
        }

        if (worldPositionStays)
        {
            Position = worldPosition;
        }

        OnParentChanged();
        Touch();
        Entity.HierarchyActivityMayHaveChanged(wasActive);
    }

    public int GetSiblingIndex()
    {
        if (Parent != null)
        {
            return Parent._children.IndexOf(this);
        }

        return Entity.Scene?.RootIndexOf(Entity) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            Entity.Scene?.MoveRoot(Entity, index);
            Touch();
            return;
        }

        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.Touch();
        Touch();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void DetachForDestroy()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent.Touch();
            Parent = null;
        }
    }

    protected virtual Vector3 GetLocalPosition() => _localPosition;

    protected virtual void SetLocalPosition(Vector3 value)
    {
        _localPosition = value;
        Touch();
    }

    /// <summary>Called after the parent changed; subclasses recompute what depends on it.</summary>
    protected virtual void OnParentChanged()
    {
    }

    protected void Touch() => Version++;
}
