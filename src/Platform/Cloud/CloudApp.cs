namespace Tangloom.Platform.Cloud;

/// <summary>The cloud's default app object, handed out once the start-up check has passed.</summary>
public sealed class CloudApp
{
    internal CloudApp(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
