namespace Tangloom.Engine.Core;

/// <summary>
/// A reusable object blueprint loaded by resource path. Instantiating builds a fresh
/// copy with the builder; the copy's components wake once the whole copy is built.
/// </summary>
public sealed class Template
{
    private readonly Func<Entity> _build;

    public Template(string path, Func<Entity> build)
    {
        Path = path;
        Name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        _build = build;
    }

    public string Path { get; }

    public string Name { get; }

    /// <summary>A new copy named "Name(Clone)", placed under <paramref name="parent"/> when given.</summary>
    public Entity Instantiate(Transform? parent = null)
    {
        var engine = GameEngine.Current;
        Entity entity;
        using (engine.BeginBuild())
        {
            entity = _build();
            entity.Name = Name + "(Clone)";
            entity.SourceTemplate = this;
            if (parent != null)
            {
                entity.Transform.SetParent(parent, false);
            }
        }

        return entity;
    }

    /// <summary>A new copy, returning the first component of type T on its root.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : class
    {
        var entity = Instantiate(parent);
        return entity.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template \"{Path}\" has no {typeof(T).Name} on its root.");
    }
}
