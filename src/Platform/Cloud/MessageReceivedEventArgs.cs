/*
 * Carries a delivered message's key and value pairs to MessageReceived subscribers.
 */
namespace Tangloom.Platform.Cloud;

public sealed class MessageReceivedEventArgs(IReadOnlyDictionary<string, string> data) : EventArgs
{
    public IReadOnlyDictionary<string, string> Data { get; } = data;
}
