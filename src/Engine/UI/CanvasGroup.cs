using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// Opacity and input switches for an element and everything below it. Nested groups
/// multiply their alpha and AND their switches, unless a group ignores the groups above it.
/// An invisible group (alpha 0) still catches the pointer while it blocks raycasts.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;
    private bool _counted;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable
    {
        get => _interactable;
        set => SetSwitch(ref _interactable, value);
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetSwitch(ref _blocksRaycasts, value);
    }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => SetSwitch(ref _ignoreParentGroups, value);
    }

    /// <summary>
    /// Whether every enabled group from <paramref name="entity"/> up allows interaction.
    /// The walk stops after a level with a group that ignores parents or forbids interaction.
    /// </summary>
    public static bool AllowsInteraction(Entity entity)
    {
        var allowed = true;
        for (var t = entity.Transform; t != null; t = t.Parent)
        {
            var stop = false;
            var components = t.Entity.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    allowed &= g._interactable;
                    stop |= g._ignoreParentGroups || !g._interactable;
                }
            }

            if (stop)
            {
                break;
            }
        }

        return allowed;
    }

    /// <summary>Alpha, hit-testing and interaction of the groups from <paramref name="entity"/> up.</summary>
    public static void GetInheritedState(Entity entity, out float alpha, out bool blocksRaycasts, out bool interactable)
    {
        alpha = 1f;
        blocksRaycasts = true;
        interactable = AllowsInteraction(entity);
        for (var t = entity.Transform; t != null; t = t.Parent)
        {
            var stop = false;
            var components = t.Entity.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    alpha *= g._alpha;
                    blocksRaycasts &= g._blocksRaycasts;
                    stop |= g._ignoreParentGroups;
                }
            }

            if (stop)
            {
                break;
            }
        }
    }

    protected override void OnEnable()
    {
        CountIgnoring();
        NotifyCanvasGroupChanged(Transform);
    }

    protected override void OnDisable()
    {
        CountIgnoring();
        NotifyCanvasGroupChanged(Transform);
    }

    private void SetSwitch(ref bool field, bool value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        CountIgnoring();
        if (IsAwake && !IsDestroyed)
        {
            NotifyCanvasGroupChanged(Transform);
        }
    }

    /// <summary>
    /// Keeps the engine's count of enabled groups that ignore the groups above them: while
    /// there is none, nothing under an invisible group can show, and canvases skip it whole.
    /// </summary>
    private void CountIgnoring()
    {
        var ignoring = IsActiveAndEnabled && _ignoreParentGroups;
        if (ignoring == _counted || !Attached)
        {
            return;
        }

        _counted = ignoring;
        Entity.Engine.GroupsIgnoringParents += ignoring ? 1 : -1;
    }
}
