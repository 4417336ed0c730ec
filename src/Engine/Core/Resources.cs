/*
 * Forwards each call to the resource store of GameEngine.Current, looked up anew on each call, so
 * no state is held here between engines.
 */
namespace Tangloom.Engine.Core;

/// <summary>Static view of the running engine's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path)
        where T : class => GameEngine.Current.Resources.Load<T>(path);

    public static Template? LoadTemplate(string path) => GameEngine.Current.Resources.LoadTemplate(path);

    public static void RegisterTemplate(string path, Func<Entity> build) => GameEngine.Current.Resources.RegisterTemplate(path, build);
}
