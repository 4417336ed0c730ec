using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The registry of remote items and of the listeners told after each fetch. Items are
/// declared at awake (the methods marked <see cref="GRemoteConfigConstructorAttribute"/>)
/// and by the game's bootstrap before initialize; listeners register at initialize.
/// Main thread only.
/// </summary>
public sealed class GRemoteConfigVariable : GSingleton<GRemoteConfigVariable>, IAwake
{
    public static GCustomRemoteData<Link> Promotion { get; private set; } = null!;

    static GRemoteConfigVariable() => StaticReset.Register(typeof(GRemoteConfigVariable), static () => Promotion = null!);

    public List<GBaseRemoteData> DataList { get; } = new();

    public List<IRemoteConfigListener> ListenerList { get; } = new();

    /// <summary>The remote items held by the public static fields of <paramref name="holder"/>, in declaration order.</summary>
    public static List<GBaseRemoteData> StaticItemsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type holder)
    {
        var fields = holder.GetFields(BindingFlags.Public | BindingFlags.Static);
        // The JIT runtime lists constants last, so the fields are put back in declaration
        // order by metadata token. A native build has no tokens; its reflection already lists
        // them in declaration order.
        if (Array.TrueForAll(fields, static f => f.HasMetadataToken()))
        {
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        }
        var items = new List<GBaseRemoteData>();
        foreach (var field in fields)
        {
            if (field.GetValue(null) is GBaseRemoteData item)
            {
                items.Add(item);
            }
        }

        return items;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2111", Justification = "Only the marked constructor methods, which take no arguments, are invoked; StaticItemsOf is listed but never called here.")]
    public void OnAwake()
    {
        foreach (var method in typeof(GRemoteConfigVariable).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (method.GetCustomAttribute<GRemoteConfigConstructorAttribute>() != null)
            {
                method.Invoke(method.IsStatic ? null : this, null);
            }
        }
    }

    public void Add(GBaseRemoteData data) => DataList.Add(data);

    public void Add(IRemoteConfigListener listener) => ListenerList.Add(listener);

    public void Remove(IRemoteConfigListener listener) => ListenerList.Remove(listener);

    public void SettingFirebaseRemoteConfigDefault(IDictionary<string, object> defaults)
    {
        foreach (var data in DataList)
        {
            data.SetDefault(defaults);
        }
    }

    /// <summary>Re-reads every item from the cloud, then tells every listener. Main thread.</summary>
    public void OnFirebaseRemoteConfigUpdate()
    {
        foreach (var data in DataList)
        {
            try
            {
                data.OnFirebaseUpdated();
            }
            catch (Exception e)
            {
                // One broken item must not keep the others or the listeners from their update.
                Log.Exception(e, "GRemoteConfigVariable - " + data.Key + " could not be updated");
            }
        }

        foreach (var listener in ListenerList.ToArray())
        {
            listener.OnRemoteConfigUpdated();
        }
    }

    [GRemoteConfigConstructor]
    public void InitializePromotion()
    {
        Promotion = new GCustomRemoteData<Link>(GTemplateDefine.REMOTE_CONFIG_KEY_PROMO, new Link(string.Empty, string.Empty));
        Add(Promotion);
    }

    /// <summary>Another app to promote: its store id and the address of its logo.</summary>
    public sealed class Link
    {
        public string Id;
        public string LogoLink;

        public Link()
            : this(string.Empty, string.Empty)
        {
        }

        public Link(string id, string logoLink)
        {
            Id = id;
            LogoLink = logoLink;
        }
    }
}
