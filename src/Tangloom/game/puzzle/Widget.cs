using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// Makes cell and piece objects from the templates "widgets/" + the handler's type name
/// without "Handler". Templates are looked up once per name and kept for the process.
/// </summary>
public static class Widget
{
    public const string Folder = "widgets/";

    private static readonly Dictionary<string, Template> resourceCache = new(StringComparer.Ordinal);
    private static GameEngine? s_CacheOwner;

    public static T? Create<T>()
        where T : Component
    {
        var engine = GameEngine.Current;
        if (s_CacheOwner != engine)
        {
            // A new engine has its own resource store; templates of the old one are stale.
            resourceCache.Clear();
            s_CacheOwner = engine;
        }

        var name = typeof(T).Name.Replace("Handler", "", StringComparison.Ordinal);
        if (!resourceCache.TryGetValue(name, out var template))
        {
            var loaded = engine.Resources.LoadTemplate(Folder + name);
            if (loaded == null)
            {
                Log.Error($"Widget - no template named \"{name}\" was found in the resources folder \"{Folder}\"");
                return null;
            }

            template = loaded;
            resourceCache[name] = template;
        }

        try
        {
            var entity = template.Instantiate();
            var component = entity.GetComponent<T>();
            if (component == null)
            {
                entity.Destroy();
                Log.Error("Widget.Create Fail : " + typeof(T).FullName);
            }

            return component;
        }
        catch (InvalidOperationException)
        {
            Log.Error("Widget.Create Fail : " + typeof(T).FullName);
            return null;
        }
    }

    static Widget() => StaticReset.Register(typeof(Widget), ResetStatics);

    internal static void ResetStatics()
    {
        resourceCache.Clear();
        s_CacheOwner = null;
    }
}
