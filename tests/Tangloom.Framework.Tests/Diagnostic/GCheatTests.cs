/*
 * Checks when diagnostic mode is on and what it changes in logging and in the scene. The mode
 * depends on the device identifier stored in the data folder, matched against
 * GTemplateDefine.CHEAT_USER_LIST, or on the diagnostic switch given to Boot. A test therefore
 * writes the identifier with UseDeviceId, boots from the same temporary folder, and then reads
 * GCheat, Log and the captured error output. Each test has its own folder, which Dispose removes.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Platform.Device;
using Tangloom.Tests.Save;

namespace Tangloom.Tests.Diagnostic;

[Collection("Engine")]
public sealed class GCheatTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Has to run before Boot, which reads this file; if there is none, booting creates a new
    /// identifier.
    /// </summary>
    private void UseDeviceId(string id) => File.WriteAllText(_folder.File(DeviceId.FileName), id);

    [Fact]
    public void Another_device_logs_its_identifier_once_and_then_nothing_at_all()
    {
        string stderr;
        GameEngine engine;
        using (var capture = LogCapture.Stderr())
        {
            // No identifier was written, so this boot makes one that is not on the list and
            // logging is switched off after the identifier line.
            engine = _folder.Boot();
            for (var i = 0; i < 5; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            GSaveGameManager.Instance.SaveGame(false);
            Log.Warning("after the switch");
            Log.Error("after the switch");
            stderr = capture.ErrorText;
        }

        var id = File.ReadAllText(_folder.File(DeviceId.FileName));
        Assert.Matches("^[0-9a-f]{32}$", id);
        // EndsWith is the real check for silence: the five frames, the save, the warning and the
        // error all come after the identifier and must add nothing behind it.
        Assert.EndsWith(id + Environment.NewLine, stderr);
        Assert.DoesNotContain("GSaveGameManager", stderr);
        Assert.DoesNotContain("after the switch", stderr);
        Assert.False(GCheat.Enabled);
        Assert.False(Log.Enabled);
        Assert.Null(engine.FindEntity(GCheat.ObjectName));

        // The identifier is made once and kept.
        _folder.Boot();
        // The second boot uses the same folder, so it must read the stored identifier and not make
        // another.
        Assert.Equal(id, GUtility.GetUDID());
    }

    [Fact]
    public void A_test_device_gets_diagnostic_lines_and_a_frame_rate_meter()
    {
        UseDeviceId(GTemplateDefine.CHEAT_USER_LIST[0]);
        GameEngine engine;
        string stderr;
        using (var capture = LogCapture.Stderr())
        {
            engine = _folder.Boot();
            stderr = capture.ErrorText;
        }

        Assert.True(GCheat.Enabled);
        Assert.True(Log.Enabled);
        // "alwaysEnabled: False" shows that the list entry turned the mode on, not the switch.
        Assert.Contains($"GCheat - id:{GTemplateDefine.CHEAT_USER_LIST[0]}, alwaysEnabled: False", stderr);

        using var log = LogCapture.Sink();
        GSaveGameManager.Instance.SaveGame(true);
        Assert.Contains("GSaveGameManager - SaveGame Start\n\tisIntervalSave:True", log.Lines);

        var cheat = engine.FindEntity(GCheat.ObjectName);
        Assert.NotNull(cheat);
        Assert.True(cheat.IsPersistent);
        var meter = cheat.GetComponent<GFPSCounter>()!;
        // Two seconds of game time at 60 frames per second let the meter settle before it is read.
        for (var i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Assert.InRange(meter.FramesPerSecond, 59.5f, 60.5f);
        // The meter must forget the faster frames: an average over all 240 would be 240 / 6 s =
        // 40, far outside the range checked below.
        for (var i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 30f);
        }

        Assert.InRange(meter.FramesPerSecond, 29.9f, 30.1f);
        Assert.Contains("fps", meter.Text);
    }

    /// <summary>
    /// The match is exact: the upper-case form of a listed identifier is refused, and so is a
    /// 31-character string, one short of the 32 digits an identifier has.
    /// </summary>
    public static TheoryData<string, bool> Devices => new()
    {
        { GTemplateDefine.CHEAT_USER_LIST[0], true },
        { GTemplateDefine.CHEAT_USER_LIST[1], true },
        { GTemplateDefine.CHEAT_USER_LIST[2], true },
        { GTemplateDefine.CHEAT_USER_LIST[0].ToUpperInvariant(), false },
        { "0123456789abcdef0123456789abcde", false },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Only_an_exact_match_with_the_list_is_a_test_device(string id, bool listed)
    {
        UseDeviceId(id);
        _folder.Boot();
        Assert.Equal(listed, GCheat.Instance.Support());
        Assert.Equal(listed, GCheat.Enabled);
    }

    [Fact]
    public void The_diagnostic_switch_turns_the_mode_on_for_any_device()
    {
        string stderr;
        using (var capture = LogCapture.Stderr())
        {
            _folder.Boot(diagnostic: true);
            stderr = capture.ErrorText;
        }

        // Support looks at the list alone, so it stays false here while the switch turns Enabled
        // on.
        Assert.False(GCheat.Instance.Support());
        Assert.True(GCheat.Enabled);
        Assert.True(Log.Enabled);
        Assert.Contains(", alwaysEnabled: True", stderr);
    }

    [Fact]
    public void A_damaged_identifier_file_is_replaced_by_a_new_identifier()
    {
        // The content has the wrong form, so it must be replaced on disk as well as in the return
        // value; the second LoadOrCreate proves that the new identifier was kept.
        UseDeviceId("not an id\n\u0000");
        var id = DeviceId.LoadOrCreate(_folder.Path);
        Assert.True(DeviceId.IsWellFormed(id));
        Assert.Equal(id, File.ReadAllText(_folder.File(DeviceId.FileName)));
        Assert.Equal(id, DeviceId.LoadOrCreate(_folder.Path));
    }
}
