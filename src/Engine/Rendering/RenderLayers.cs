namespace Tangloom.Engine.Rendering;

/// <summary>The layers of the running engine. Layers add themselves when enabled and leave when disabled.</summary>
public sealed class RenderLayers
{
    private readonly List<IRenderLayer> _layers = new();

    public IReadOnlyList<IRenderLayer> All => _layers;

    public void Add(IRenderLayer layer)
    {
        if (!_layers.Contains(layer))
        {
            _layers.Add(layer);
        }
    }

    public void Remove(IRenderLayer layer) => _layers.Remove(layer);
}
