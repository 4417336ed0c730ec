/*
 * Runs single logo requests against links and files that must fail and checks that they end with a
 * result and an error instead of hanging. Finished starts a request and polls it in real time,
 * with no engine or frames involved, and hands it to the caller to dispose. Pictures are written
 * into a temporary folder made per test.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Tangloom.Engine.Rendering;
using Tangloom.Platform.Web;

namespace Tangloom.Tests.Rating;

/// <summary>The promotion logo's request: what a remote value may point it at, and that every failure ends it.</summary>
public sealed class LogoRequestTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tangloom-logo-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Each row holds a link, the result it must end with and a piece of the error text that tells
    /// why.
    /// </summary>
    public static TheoryData<string, WebRequestResult, string> Refused => new()
    {
        { "file://fileserver/share/logo.png", WebRequestResult.ConnectionError, "with a host" },
        { "file://localhost/etc/hostname", WebRequestResult.ConnectionError, "with a host" },
        { "file:///dev/zero", WebRequestResult.ConnectionError, "not a regular file" },
        { "file:///dev/urandom", WebRequestResult.ConnectionError, "not a regular file" },
        { "file:///nonexistent/logo.png", WebRequestResult.ProtocolError, "no file" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Links_to_shares_devices_or_nothing_end_as_failures(string link, WebRequestResult expected, string why)
    {
        // The device files exist on Unix-like systems alone; elsewhere the link would fail as a
        // missing file, so the row is left out.
        if (link.StartsWith("file:///dev/", StringComparison.Ordinal) && !File.Exists(new Uri(link).LocalPath))
        {
            return;
        }

        using var request = Finished(link);
        Assert.Equal(expected, request.Result);
        Assert.Contains(why, request.Error);
        Assert.Null(request.Texture);
    }

    public static TheoryData<string> Damaged => new() { "short header", "overflowing chunk", "too large" };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_oversized_picture_file_ends_the_request_instead_of_losing_it(string damage)
    {
        var good = PngEncoder.Encode([255, 0, 0, 255], 1, 1, 4);
        var path = Path.Combine(_folder, "logo.png");
        switch (damage)
        {
            case "short header":
                // A PNG has an 8-byte signature, then a chunk's big-endian length, here the
                // header's. Claiming 4 bytes instead of 13 and cutting at 24 leaves a well-framed
                // but short chunk: 8 + 4 + 4 + 4 + 4.
                BinaryPrimitives.WriteInt32BigEndian(good.AsSpan(8), 4);
                File.WriteAllBytes(path, good[..24]);
                break;
            case "overflowing chunk":
                // The length is positive, but adding the chunk's 12 bytes of framing passes
                // int.MaxValue, so a bounds check done in int would wrap round to a negative
                // number.
                BinaryPrimitives.WriteInt32BigEndian(good.AsSpan(8), int.MaxValue - 8);
                File.WriteAllBytes(path, good);
                break;
            default:
                // One byte past the limit, the smallest size that must be turned away.
                File.WriteAllBytes(path, new byte[WebTextureRequest.MaxBytes + 1]);
                break;
        }

        using var request = Finished(new Uri(path).AbsoluteUri);
        Assert.NotEqual(WebRequestResult.Success, request.Result);
        Assert.NotNull(request.Error);

        // A sound picture at the same path must load, so a failure may leave nothing behind that
        // spoils a later request for that link.
        File.WriteAllBytes(path, PngEncoder.Encode([255, 0, 0, 255], 1, 1, 4));
        using var retried = Finished(new Uri(path).AbsoluteUri);
        Assert.Equal(WebRequestResult.Success, retried.Result);
    }

    private static WebTextureRequest Finished(string link)
    {
        var request = WebTextureRequest.Get(link);
        var watch = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the request never ended");
            Thread.Sleep(1);
        }

        return request;
    }
}
