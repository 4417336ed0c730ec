using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>The flow's persistent visual; every field is set by its template.</summary>
public sealed class GFlowVisual : Component
{
    private GShield? _shieldPrefab;

    /// <summary>Where cached, inactive states wait.</summary>
    public Transform? SceneParent { get; set; }

    public Camera? UICamera { get; set; }

    public Entity? Background { get; set; }

    /// <summary>The full-screen fade overlay.</summary>
    public Entity? Transition { get; set; }

    public CanvasGroup? TransitionCanvasGroup { get; set; }

    /// <summary>The shield template (inactive).</summary>
    public Entity? Shield { get; set; }

    public GShield? ShieldPrefab => _shieldPrefab ??= Shield?.GetComponent<GShield>();
}
