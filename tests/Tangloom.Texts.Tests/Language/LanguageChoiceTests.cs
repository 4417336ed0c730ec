/*
 * Checks language detection by calling SystemLanguage.Detect with made-up variables and cultures,
 * then checks the whole path in a booted game. The long test boots four times on one data folder,
 * so a choice saved by one run is what the next one finds. Within a run, Settle steps frames until
 * the flow is still, and only then are GFlow's top state and its labels read. Each engine is shut
 * down before the next boot, because GText and GFlow are reached through statics.
 */
using System.Globalization;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace Tangloom.Tests.Language;

/// <summary>
/// The language a start plays in follows the desktop (the locale variables on Linux, the UI
/// language elsewhere), a choice in Settings is put on at once with every text on screen built
/// again, and that choice is kept over the desktop's at the next start.
/// </summary>
[Collection("Engine")]
public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the folder is shared by the boots
    /// of one test but not between tests.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("tangloom-language-").FullName;

    /// <summary>
    /// The rows fix the precedence: LC_ALL beats LC_MESSAGES, which beats LANG. LANGUAGE is a list
    /// tried in order, so "sv:pl:de" skips Swedish and gives Polish, even over a Japanese LC_ALL.
    /// "C" gives English without falling through to LANG, and so does a language the game lacks.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "de_DE.UTF-8", "de")]
    [InlineData(null, null, "ru_RU.UTF-8", "de_DE.UTF-8", "ru")]
    [InlineData(null, "ja_JP.UTF-8", "ru_RU.UTF-8", "de_DE.UTF-8", "ja")]
    [InlineData("sv:pl:de", "ja_JP.UTF-8", null, null, "pl")]
    [InlineData(null, "C", null, "de_DE.UTF-8", "en")]
    [InlineData(null, null, null, "sv_SE.UTF-8", "en")]
    [InlineData(null, null, null, null, "en")]
    [InlineData(null, null, null, "zh_CN.UTF-8", "zh-Hans")]
    public void The_desktop_language_is_read_from_the_locale_variables(string? language, string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.Detect(n => variables.GetValueOrDefault(n), CultureInfo.InvariantCulture, fromUiCulture: false));
    }

    /// <summary>
    /// The lookup answers German for every variable, so a result of "de" would show that the
    /// variables were consulted. A regional culture falls back to its language (fr-CA to fr), and
    /// an unsupported one to English.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "fr")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("ko-KR", "en")]
    public void Elsewhere_the_desktop_language_is_the_ui_language(string culture, string expected)
        => Assert.Equal(expected, SystemLanguage.Detect(_ => "de_DE.UTF-8", CultureInfo.GetCultureInfo(culture), fromUiCulture: true));

    [Fact]
    public void A_choice_in_settings_is_put_on_at_once_and_beats_the_desktop_at_the_next_start()
    {
        var engine = Boot(null);
        try
        {
            Assert.Equal("de", GText.Language);
            // A screen is put under the popup so that the language change has something besides
            // Settings to rebuild.
            GSceneChanger.Fade(GameDefine.SCENE_SHOW_HOST);
            Settle(engine);
            var host = GFlow.Instance.GetLastState()!;
            GScenePopup.Show(GameDefine.SCENE_NAME_SETTING);
            Settle(engine);
            var setting = (StateSetting.Setting)GFlow.Instance.GetLastState()!;
            Assert.Equal("Einstellungen", Title(setting));

            setting.OnButtonLanguage();
            Settle(engine);
            var list = GFlow.Instance.GetLastState()!;
            Assert.Equal(GameDefine.SCENE_NAME_LANGUAGE, list.GetSceneName());
            // Entries in the list are found by entity name, "Button" followed by the language
            // code.
            Click(list, "Buttonru");
            Settle(engine);

            // Settings again, over the screen it was opened from, both built anew in Russian.
            var again = GFlow.Instance.GetLastState()!;
            Assert.Equal(GameDefine.SCENE_NAME_SETTING, again.GetSceneName());
            // Comparing instances proves that the states were rebuilt, not just given new strings.
            Assert.NotSame(setting, again);
            Assert.NotSame(host, GFlow.Instance.ElementList[0]);
            Assert.Equal(host.GetSceneName(), ((GState)GFlow.Instance.ElementList[0]).GetSceneName());
            Assert.Equal("ru", GText.Language);
            Assert.Equal("Настройки", Title(again));
            // A label equal to any English settings text would be one the change did not reach.
            var english = Tables.StringTables.Read()["settings"][GText.Neutral].Values.ToHashSet();
            var labels = new List<Label>();
            again.Entity.GetComponentsInChildren(labels);
            Assert.DoesNotContain(labels, l => english.Contains(l.Text));
        }
        finally
        {
            engine.Shutdown();
        }

        // The desktop still reports German, so Russian can only come from the data folder.
        engine = Boot(null);
        Assert.Equal("ru", GText.Language);
        engine.Shutdown();

        // The command line plays one run in its language and keeps the choice as it was.
        engine = Boot("ja");
        Assert.Equal("ja", GText.Language);
        engine.Shutdown();
        engine = Boot(null);
        Assert.Equal("ru", GText.Language);
        engine.Shutdown();
    }

    public void Dispose()
    {
        GLanguage.Apply(GText.Neutral);
        Log.Reset();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Every boot sees a German desktop through LANG; a null command line leaves the decision to
    /// the saved choice and that desktop.
    /// </summary>
    private GameEngine Boot(string? commandLine)
    {
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions
        {
            Headless = true,
            DataDir = _data,
            Language = commandLine,
            DesktopLanguage = () => SystemLanguage.Detect(n => n == "LANG" ? "de_DE.UTF-8" : null, CultureInfo.InvariantCulture, fromUiCulture: false),
        });
        engine.Input.IgnoreDevices = true;
        return engine;
    }

    private static string Title(GState popup)
        => popup.Entity.Transform.Find("Canvas/Panel/Title")!.Entity.GetComponent<Label>()!.Text;

    /// <summary>
    /// Calls the handler directly, without pointer input. Single fails the test if the name is
    /// absent or occurs twice.
    /// </summary>
    private static void Click(GState popup, string name)
    {
        var buttons = new List<GButton>();
        popup.Entity.GetComponentsInChildren(buttons);
        buttons.Single(b => b.Entity.Name == name).OnClick.Invoke();
    }

    private static void Settle(GameEngine engine)
    {
        // Ten frames run even if nothing looks busy, which gives a change requested just before
        // time to begin. After that, transitions, input blocks and pending loads must all be over.
        for (var frames = 0; frames < 10 || GFlow.Instance.IsTransitioning() || GInputBlocker.Instance.IsBlocking() || GFlow.Instance.OnLoadedDict.Count > 0; frames++)
        {
            Assert.True(frames < 1200, "the flow does not settle");
            engine.RunFrame(HeadlessBackend.FixedStep);
        }
    }
}
