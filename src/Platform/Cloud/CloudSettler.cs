using Tangloom.Engine.Core;

namespace Tangloom.Platform.Cloud;

/// <summary>Lets the cloud's finished work write its results when the application quits, then stops the platform.</summary>
public sealed class CloudSettler : Component
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);

    public CloudPlatform? Platform { get; set; }

    /// <summary>Puts a settler for <paramref name="platform"/> on a persistent object named "Cloud".</summary>
    public static CloudSettler Create(CloudPlatform platform)
    {
        var entity = new Entity("Cloud");
        var settler = entity.AddComponent<CloudSettler>();
        settler.Platform = platform;
        entity.DontDestroyOnLoad();
        return settler;
    }

    protected override void OnApplicationQuit()
    {
        Platform?.Settle(Limit);
        Platform?.Stop();
    }
}
