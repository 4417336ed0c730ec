namespace Tangloom.Engine.UI;

public enum SelectionTransition
{
    /// <summary>The selectable changes no graphic itself (listeners may).</summary>
    None,

    /// <summary>The target graphic's tint follows <see cref="Selectable.Colors"/>.</summary>
    ColorTint,
}
