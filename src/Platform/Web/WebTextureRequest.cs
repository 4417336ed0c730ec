using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Platform.Save;

namespace Tangloom.Platform.Web;

/// <summary>
/// Downloads one picture off the main thread: https addresses and local file: addresses
/// (no host; regular files only) only, within <see cref="Timeout"/> and <see cref="MaxBytes"/>. What comes back is only
/// ever decoded as an image, never opened or run. Poll <see cref="IsDone"/> from a routine;
/// <see cref="Dispose"/> releases the request and cancels it if it is still running.
/// </summary>
public sealed class WebTextureRequest : IDisposable
{
    public const int MaxBytes = 8 * 1024 * 1024;

    /// <summary>Largest picture side accepted from outside.</summary>
    public const int MaxSide = 4096;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancel = new();
    private volatile WebRequestResult _result = WebRequestResult.InProgress;

    private WebTextureRequest(string url, TimeSpan timeout)
    {
        Url = url;
        _cancel.CancelAfter(timeout);
    }

    public string Url { get; }

    public bool IsDone => _result != WebRequestResult.InProgress;

    public WebRequestResult Result => _result;

    /// <summary>What went wrong, once done without success.</summary>
    public string? Error { get; private set; }

    public Texture? Texture { get; private set; }

    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    static WebTextureRequest() => StaticReset.Register(typeof(WebTextureRequest), static () => Timeout = DefaultTimeout);

    public static WebTextureRequest Get(string url)
    {
        var request = new WebTextureRequest(url, Timeout);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && !uri.IsFile))
        {
            request.Finish(WebRequestResult.ConnectionError, "only https and file addresses are served: " + url);
            return request;
        }

        // A file: address with a host is a network share chosen by whoever wrote the link.
        if (uri.IsFile && (uri.IsUnc || uri.Host.Length > 0))
        {
            request.Finish(WebRequestResult.ConnectionError, "only local file addresses are served, not one with a host: " + url);
            return request;
        }

        _ = Task.Run(() => request.RunAsync(uri));
        return request;
    }

    public void Dispose()
    {
        if (!IsDone)
        {
            Finish(WebRequestResult.ConnectionError, "released before it finished");
        }

        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private async Task RunAsync(Uri uri)
    {
        byte[] bytes;
        try
        {
            bytes = uri.IsFile ? await ReadFileAsync(uri.LocalPath) : await DownloadAsync(uri);
        }
        catch (FileNotFoundException e)
        {
            Finish(WebRequestResult.ProtocolError, e.Message);
            return;
        }
        catch (DirectoryNotFoundException e)
        {
            Finish(WebRequestResult.ProtocolError, e.Message);
            return;
        }
        catch (HttpStatusException e)
        {
            Finish(WebRequestResult.ProtocolError, e.Message);
            return;
        }
        catch (Exception e)
        {
            // Unreachable, timed out, too large, not a regular file, or anything else on the
            // worker: the request ends and may be tried again.
            Finish(WebRequestResult.ConnectionError, e.Message);
            return;
        }

        try
        {
            Texture = ImageDecoder.Decode(bytes, "web:" + Url, MaxSide);
            Finish(WebRequestResult.Success, null);
        }
        catch (Exception e)
        {
            // Any failure of the decoder (a short or overflowing chunk, say) is bad data, never a lost request.
            Finish(WebRequestResult.DataError, e.Message);
        }
    }

    private Task<byte[]> ReadFileAsync(string path)
    {
        _cancel.Token.ThrowIfCancellationRequested();
        var bytes = OutsideFile.Read(path, MaxBytes, out var problem);
        if (problem != null)
        {
            throw new InvalidDataException(path + ": " + problem);
        }

        return bytes == null ? throw new FileNotFoundException("no file at " + path) : Task.FromResult(bytes);
    }

    private async Task<byte[]> DownloadAsync(Uri uri)
    {
        using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpStatusException((int)response.StatusCode + " " + response.ReasonPhrase);
        }

        if (response.Content.Headers.ContentLength > MaxBytes)
        {
            throw new InvalidDataException($"{response.Content.Headers.ContentLength} bytes is more than a picture may have");
        }

        await using var body = await response.Content.ReadAsStreamAsync(_cancel.Token);
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = await body.ReadAsync(buffer, _cancel.Token)) > 0)
        {
            if (copy.Length + n > MaxBytes)
            {
                throw new InvalidDataException("the answer is larger than a picture may be");
            }

            copy.Write(buffer, 0, n);
        }

        return copy.ToArray();
    }

    private void Finish(WebRequestResult result, string? error)
    {
        lock (_cancel)
        {
            if (IsDone)
            {
                return;
            }

            Error = error;
            _result = result;
        }
    }

    private sealed class HttpStatusException(string message) : Exception(message);
}
