namespace Tangloom.Engine.Core;

/// <summary>
/// Assets by resource path: templates (builders), and any other asset registered in
/// code or read from a file under <see cref="ContentRoot"/> by a loader for its type.
/// Loaded assets are cached by path and type: those registered in code for good, those a
/// loader read only while something still uses them, so that the pictures and sounds of
/// screens and levels that are gone can be released (a later load reads the file again).
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object> _assets = new();
    private readonly List<Func<string, Type, object?>> _loaders = new();

    /// <summary>Folder that holds the resource files (for example the Resources folder next to the executable).</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public void RegisterTemplate(string path, Func<Entity> build) => _templates[path] = new Template(path, build);

    public void Register<T>(string path, T asset)
        where T : class => _assets[(path, typeof(T))] = asset;

    /// <summary>Adds a loader that turns a resource path into an asset of the asked type, or null.</summary>
    public void AddLoader(Func<string, Type, object?> loader) => _loaders.Add(loader);

    public Template? LoadTemplate(string path) => _templates.GetValueOrDefault(path);

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    public T? Load<T>(string path)
        where T : class
    {
        if (typeof(T) == typeof(Template))
        {
            return LoadTemplate(path) as T;
        }

        if (_assets.TryGetValue((path, typeof(T)), out var cached))
        {
            if (cached is not WeakReference<object> weak)
            {
                return (T)cached;
            }

            if (weak.TryGetTarget(out var alive))
            {
                return (T)alive;
            }
        }

        foreach (var loader in _loaders)
        {
            if (loader(path, typeof(T)) is T loaded)
            {
                if (loaded is Rendering.Texture texture)
                {
                    texture.ReleasePixelsAfterUpload = true;
                }

                _assets[(path, typeof(T))] = new WeakReference<object>(loaded);
                return loaded;
            }
        }

        return null;
    }

    /// <summary>
    /// Lets go of the pixels of pictures read from files that are still held but were never
    /// drawn (a list's cells off screen, a screen kept for its data): a window reads them again
    /// through <see cref="Rendering.Texture.Reload"/> if they are drawn after all. Returns how
    /// many bytes were let go.
    /// </summary>
    public long ReleaseUndrawnPixels()
    {
        long released = 0;
        foreach (var asset in _assets.Values)
        {
            if (asset is WeakReference<object> weak && weak.TryGetTarget(out var alive) && alive is Rendering.Texture texture
                && texture.Handle == null && texture.CanBeReadAgain && texture.Pixels != null)
            {
                released += texture.Pixels.Length;
                texture.ReleasePixels();
            }
        }

        return released;
    }

    /// <summary>Full file path of a resource file, refusing paths that leave the content folder.</summary>
    public string ResolveFile(string relativePath)
    {
        var root = Path.GetFullPath(ContentRoot);
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        var rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Resource path \"{relativePath}\" leaves the content folder.", nameof(relativePath));
        }

        return full;
    }
}
