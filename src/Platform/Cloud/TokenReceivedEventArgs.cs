/*
 * Carries the messaging token to a TokenReceived subscriber after it subscribes.
 */
namespace Tangloom.Platform.Cloud;

public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
