using Tangloom.Engine.Core;
using Tangloom.Platform.Save;

namespace Tangloom.Platform.Cloud;

/// <summary>
/// Push messaging on a desktop. The device's token is made once and kept in a small file in
/// the data folder; a new token-received subscriber gets it on a worker thread, as the
/// phone delivers it. Nothing pushes messages here; <see cref="Deliver"/> hands one to the
/// subscribers as if it had arrived.
/// </summary>
public sealed class CloudMessaging
{
    public const string TokenFileName = "messaging-token";

    private readonly CloudPlatform _platform;
    private readonly object _gate = new();
    private EventHandler<TokenReceivedEventArgs>? _tokenReceived;
    private string? _token;

    internal CloudMessaging(CloudPlatform platform)
    {
        _platform = platform;
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            lock (_gate)
            {
                _tokenReceived += value;
            }

            if (value != null)
            {
                _platform.Track(Task.CompletedTask, Task.Run(() =>
                {
                    var token = Token();
                    if (!_platform.IsStopped)
                    {
                        value(this, new TokenReceivedEventArgs(token));
                    }
                }));
            }
        }

        remove
        {
            lock (_gate)
            {
                _tokenReceived -= value;
            }
        }
    }

    public Task<string> GetTokenAsync() => Task.Run(Token);

    /// <summary>
    /// 40 random hex digits. A new Guid's random digits come from the system's secure generator;
    /// taking them (not the two fixed version and variant digits) spares the first start the
    /// load of the whole crypto library, which nothing else in a game session needs.
    /// </summary>
    internal static string NewToken()
    {
        Span<char> hex = stackalloc char[40];
        var filled = 0;
        while (filled < hex.Length)
        {
            var digits = Guid.NewGuid().ToString("N");
            for (var i = 0; i < digits.Length && filled < hex.Length; i++)
            {
                if (i != 12 && i != 16)
                {
                    hex[filled++] = digits[i];
                }
            }
        }

        return new string(hex);
    }

    private static bool IsToken(string text)
    {
        if (text.Length == 0 || text.Length > 256)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    public void Deliver(IReadOnlyDictionary<string, string> data) => MessageReceived?.Invoke(this, new MessageReceivedEventArgs(data));

    /// <summary>Waits for a token being made; a stopped platform makes none (its folder may be going away).</summary>
    internal void Stop()
    {
        lock (_gate)
        {
        }
    }

    private string Token()
    {
        lock (_gate)
        {
            if (_token != null)
            {
                return _token;
            }

            if (_platform.IsStopped)
            {
                return string.Empty;
            }

            var path = _platform.DataFile(TokenFileName);
            var kept = OutsideFile.ReadText(path, OutsideFile.SmallMaxBytes, out var problem);
            if (kept != null)
            {
                if (IsToken(kept))
                {
                    return _token = kept;
                }

                problem = "not a token of hex digits";
            }

            if (problem != null)
            {
                OutsideFile.SetAside(path, problem, "CloudMessaging");
            }

            _token = NewToken();
            try
            {
                AtomicFile.Write(path, stream => stream.Write(System.Text.Encoding.ASCII.GetBytes(_token)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("CloudMessaging - the token cannot be kept; it lasts this run only\n\t" + e.Message);
            }

            return _token;
        }
    }
}
