using Tangloom.Platform.Cloud;

namespace Kestrune;

/// <summary>
/// Push messaging: once the cloud is ready it subscribes to the token and message events
/// and keeps the last token. The events arrive on the platform's threads and are passed on
/// unchanged.
/// </summary>
public sealed class GFirebaseMessaging : GSingleton<GFirebaseMessaging>, IStart
{
    private volatile string? _token;

    public event Action<TokenReceivedEventArgs>? EventOnTokenReceived;

    public event Action<MessageReceivedEventArgs>? EventOnMessageReceived;

    public string? FirebaseMessagingToken => _token;

    public void OnStart() => GFirebase.Instance.CheckAndTryInit(Init);

    public void Init()
    {
        var messaging = CloudPlatform.Current!.Messaging;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
    }

    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
    {
        _token = token.Token;
        EventOnTokenReceived?.Invoke(token);
    }

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs e) => EventOnMessageReceived?.Invoke(e);
}
