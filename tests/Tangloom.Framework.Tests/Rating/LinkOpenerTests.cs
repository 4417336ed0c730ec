/*
 * Checks which links LinkOpener passes on and how it builds the process that opens them. A
 * recording launcher takes the place of the static one for the length of a test, so no desktop
 * program starts, and Dispose puts the statics back.
 */
using Tangloom.Platform.Links;

namespace Tangloom.Tests.Rating;

[Collection("Engine")]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly List<Uri> _opened = new();

    public LinkOpenerTests() => LinkOpener.Launcher = uri =>
    {
        _opened.Add(uri);
        return true;
    };

    public void Dispose() => LinkOpener.ResetStatics();

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.other", true)]
    [InlineData("mailto:support@example.com?subject=Tangloom%20feedback", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("market://details?id=com.example.other", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_links_reach_the_desktop_handler(string? link, bool opened)
    {
        // The return value and the recorded list must agree: a refused link gives false and never
        // gets as far as the launcher.
        Assert.Equal(opened, LinkOpener.Open(link));
        Assert.Equal(opened ? [new Uri(link!)] : [], _opened);
    }

    [Fact]
    public void The_handler_gets_the_link_as_one_argument_and_no_shell()
    {
        // The space, semicolon and $( ) would split or run as commands in a shell; as one
        // ArgumentList entry they stay text.
        var uri = new Uri("https://example.com/a b?x=1;rm -rf ~&y=$(id)");
        var info = LinkOpener.StartInfoFor(uri);
        Assert.False(info.UseShellExecute);
        Assert.Empty(info.Arguments);
        Assert.Equal(uri.AbsoluteUri, info.ArgumentList[^1]);
        Assert.DoesNotContain(info.FileName, new[] { "sh", "bash", "cmd.exe", "cmd", "powershell" });
    }

    [Fact]
    public void A_desktop_without_a_handler_reports_the_link_as_not_opened()
    {
        // Process.Start throws this exception when a program cannot be started, so Open has to
        // turn it into false.
        LinkOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception(2, "no such program");
        Assert.False(LinkOpener.Open("https://example.com/"));
    }
}
