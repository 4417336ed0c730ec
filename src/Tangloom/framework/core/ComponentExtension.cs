using Tangloom.Engine.Core;

namespace Kestrune;

public static class ComponentExtension
{
    /// <summary>
    /// A persistent copy of a framework visual, named exactly as its template; null when
    /// the template is missing.
    /// </summary>
    public static T? CreateInstance<T>(Template? template)
        where T : class
    {
        if (template == null)
        {
            return null;
        }

        var entity = template.Instantiate();
        entity.Name = template.Name;
        entity.DontDestroyOnLoad();
        return entity.GetComponent<T>();
    }
}
