using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>Pulses the cells of a hint ghost between alpha 0 and 0.5 once a second while it is shown.</summary>
public sealed class HintAnimation : Component
{
    private BoxRootWidgetHandler? _root;

    protected override void Awake() => _root = Entity.GetComponent<BoxRootWidgetHandler>();

    protected override void Update()
    {
        if (_root == null)
        {
            return;
        }

        var a = 0.5f * MathF.Abs(MathF.Sin(MathF.PI * Time.Now));
        foreach (var box in _root.BoxWidgets)
        {
            if (box.SpriteRenderer != null)
            {
                box.SpriteRenderer.Color = box.SpriteRenderer.Color.WithAlpha(a);
            }
        }
    }
}
