/*
 * Taps the link buttons through the pointer and checks which address each one hands to the
 * desktop. LinkOpener.Launcher is replaced by a recorder, so nothing is really opened: addresses
 * collect in _opened, and _handlerWorks decides whether opening is reported as a success. Add
 * builds a button on the fixture's canvas. Tap presses, releases and runs two more frames, while
 * TapWithoutWaiting stops right after the release for tests that look at the state in between.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Platform.Links;

namespace Tangloom.Tests.Buttons;

/// <summary>The link, store, mail, back and leaderboard buttons, tapped through the pointer path with the desktop handler recorded.</summary>
[Collection("Engine")]
public sealed class LinkButtonTests : IDisposable
{
    private readonly ButtonFixture _fixture = new();
    private readonly List<Uri> _opened = new();
    /// <summary>
    /// What the recorder returns to the opener; false plays a desktop that cannot open the link.
    /// </summary>
    private bool _handlerWorks = true;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game has already booted when the
    /// static launcher is replaced.
    /// </summary>
    public LinkButtonTests() => LinkOpener.Launcher = uri =>
    {
        _opened.Add(uri);
        return _handlerWorks;
    };

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_feedback_mail_is_escaped_with_spaces_as_percent_20_and_the_body_as_written()
    {
        var button = Add<GButtonContactUs>();
        // Set by hand so that the expected text does not depend on the machine running the test.
        button.ProductName = "Tangloom";
        button.Version = "1.2.3";
        button.Language = "English";
        button.Model = "Linux 6.1 X64";

        Assert.Equal(
            "mailto:" + GTemplateDefine.LINK_FEEDBACK_MAIL + "?subject=Tangloom%20-%20Feedback"
            + "&body=%0A%0A%0A%0A%0AApp%20name%3A%20Tangloom%0AVersion%3A%201.2.3%0ALanguage%3A%20English%0AModel%3A%20Linux%206.1%20X64",
            button.GetLink());
        // In a mailto link a plus is a literal plus, not a space, so one left over from form
        // escaping would show up in the mail.
        Assert.DoesNotContain("+", button.GetLink());

        Tap(button);
        var sent = Assert.Single(_opened);
        Assert.Equal(Uri.UriSchemeMailto, sent.Scheme);
        // OriginalString is the text the Uri was made from, so this compares the link before any
        // normalising.
        Assert.Equal(button.GetLink(), sent.OriginalString);
    }

    /// <summary>
    /// A real plus becomes %2B in the first step, so each plus left after it stands for a space and
    /// can be turned into %20 without harming the text.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1=2", "1%2B1%3D2")]
    [InlineData("line\nnext", "line%0Anext")]
    [InlineData("x&y?z", "x%26y%3Fz")]
    public void EscapeURL_escapes_like_a_form_then_writes_spaces_as_percent_20(string text, string escaped)
        => Assert.Equal(escaped, GButtonContactUs.EscapeURL(text));

    [Fact]
    public void Store_buttons_open_their_web_page_on_a_desktop_and_keep_the_phone_links()
    {
        var app = Add<GButtonApp>();
        app.AndroidId = "com.example.other";
        app.iOSId = "42";
        var developer = Add<GButtonDeveloper>();

        // The phone links are built from the ids on a desktop too; only the tap chooses the web
        // page instead.
        Assert.Equal("market://details?id=com.example.other", app.GetAndroidLink());
        Assert.Equal("itms-apps://" + GTemplateDefine.LINK_IOS_STORE_HOST + "/app/id42", app.GetIOSLink());
        Assert.Equal("market://search?q=pub:" + GTemplateDefine.LINK_PUBLISHER_NAME, developer.GetAndroidLink());
        Assert.EndsWith("/us/artist/" + GTemplateDefine.LINK_IOS_ARTIST_NAME + "/id" + GTemplateDefine.LINK_IOS_ARTIST_ID + "?uo=4", developer.GetIOSLink());

        Tap(app);
        Tap(developer);
        Assert.Equal(
            [
                new Uri("https://" + GTemplateDefine.LINK_WEB_STORE_HOST + "/store/apps/details?id=com.example.other"),
                new Uri("https://" + GTemplateDefine.LINK_WEB_STORE_HOST + "/store/apps/dev?id=" + GTemplateDefine.LINK_WEB_DEVELOPER_ID),
            ],
            _opened);
    }

    /// <summary>
    /// Of these links only the https one opens; plain http is turned away like file and javascript.
    /// </summary>
    [Theory]
    [InlineData("https://tangloom.example/news", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("http://tangloom.example/", false)]
    public void A_redirect_opens_only_web_and_mail_links_and_always_releases_its_session_block(string link, bool opened)
    {
        var button = Add<GButtonRedirect>();
        button.Redirect.Link = link;
        // The block is checked against this starting value, so the test does not rely on the
        // counter being zero.
        var before = GSession.Instance.Counter;

        // The session block has to be seen before it is released, so the extra frames of Tap are
        // avoided here.
        TapWithoutWaiting(button);
        Assert.Equal(before + 1, GSession.Instance.Counter);
        Assert.Equal(opened, button.LastOpened);
        Assert.Equal(opened ? 1 : 0, _opened.Count);

        // The block goes away within these frames, for a refused link as well as for an opened
        // one.
        _fixture.Run.Frames(6);
        Assert.Equal(before, GSession.Instance.Counter);
    }

    [Fact]
    public void The_rate_button_marks_the_player_as_rated_even_when_the_store_page_fails_to_open()
    {
        // The store page is still requested once and LastOpened is false, yet the rating is stored
        // and the listener is called.
        _handlerWorks = false;
        var button = Add<GButtonRate>();
        var heard = 0;
        button.Rate.OnRate.AddListener(() => heard++);

        Tap(button);
        Assert.True(GRate.Instance.IsRate);
        Assert.True(GRate.Instance.DataChanged);
        Assert.Equal(1, heard);
        Assert.False(button.LastOpened);
        Assert.Equal(new Uri("https://" + GTemplateDefine.LINK_WEB_STORE_HOST + "/store/apps/details?id=" + GTemplateDefine.LINK_APPLICATION_ID), Assert.Single(_opened));

        _fixture.Run.Frames(6);
        Assert.Equal(0, GSession.Instance.Counter);
    }

    [Fact]
    public void Without_a_promotion_the_promotion_buttons_container_is_hidden_each_time_it_is_enabled()
    {
        Assert.Null(GPromo.Instance.Promo);
        var button = Add<GButtonPromo>();
        var container = button.Transform.Parent!.Entity;
        button.Promo.Container = container;
        // Two rounds, because hiding once at the start would not be enough. Switching off first
        // makes the following switch on a real change, and the container is hidden again before
        // that call returns.
        for (var i = 0; i < 2; i++)
        {
            container.SetActive(false);
            container.SetActive(true);
            Assert.False(container.ActiveSelf);
        }
    }

    [Fact]
    public void The_leaderboard_button_only_leaves_a_hint_in_the_diagnostic_log()
    {
        // The same list is read after both taps, so it has to keep growing as the log is written.
        var lines = _fixture.Run.Lines;
        var button = Add<GButtonLeaderBoard>();
        Tap(button);
        Assert.DoesNotContain(lines, l => l.Contains(GTemplateDefine.LEADERBOARD_BUTTON_HINT));

        // The hint appears only with cheats enabled: the first tap leaves none and the second
        // leaves exactly one.
        GCheat.Enabled = true;
        Tap(button);
        Assert.Single(lines, l => l.Contains(GTemplateDefine.LEADERBOARD_BUTTON_HINT));
        Assert.Empty(_opened);
    }

    private T Add<T>()
        where T : GButton, new()
    {
        // The horizontal position cycles with the canvas's child count: remainders 0 to 3 give
        // -390, -130, 130 and 390, and a count of 4 starts over at -390.
        using (_fixture.Run.Engine.BeginBuild())
        {
            // Each button in a container of its own, side by side, so taps never overlap.
            var holder = UiBuilder.Node(_fixture.Canvas.Rect, "Holder" + typeof(T).Name).Anchor(0.5f, 0.5f).Size(300f, 160f)
                .Pos(-390f + (_fixture.Canvas.Rect.ChildCount % 4 * 260f), 0f);
            return LookBuilder.Button<T>(holder.Rect, typeof(T).Name, "Go", null, 240f, Look.Primary, Look.PrimaryShadow, Look.TextOnPrimary)
                .Entity.GetComponent<T>()!;
        }
    }

    private void Tap(GButton button)
    {
        TapWithoutWaiting(button);
        _fixture.Run.Frames(2);
    }

    private void TapWithoutWaiting(GButton button)
    {
        // Down and Up each run a frame, so the press and the release reach the button in separate
        // frames.
        _fixture.Down(button.RectTransform);
        _fixture.Up(button.RectTransform);
    }
}
