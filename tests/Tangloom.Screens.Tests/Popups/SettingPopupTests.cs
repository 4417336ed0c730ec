/*
 * Checks that the setting popup's three switches, the audio and vibration services and the saved
 * data agree. The game is booted twice on one data folder: the first boot changes two switches,
 * and the second must start from them. The first game is disposed before the second boots, so the
 * state has to come back through the folder.
 */
using Kestrune;
using StateSetting;
using Tangloom.Game;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Popups;

[Collection("Engine")]
public sealed class SettingPopupTests
{
    [Fact]
    public void The_switches_show_the_services_change_them_and_are_kept_across_a_boot()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-setting-").FullName;
        try
        {
            using (var game = new ShopGame(dataPath: folder))
            {
                var setting = PopupHost.Open<Setting>(game, GameDefine.SCENE_NAME_SETTING);
                Assert.Equal((true, true, true), Looks(setting));

                // All three start on, so one click each on music and vibrate gives (false, true,
                // false). The mute flags run opposite to the switches: music off means IsMuteMusic
                // is true.
                game.Click(setting.ButtonMusic!.RectTransform);
                game.Click(setting.ButtonVibrate!.RectTransform);
                Assert.True(GAudio.Instance.IsMuteMusic);
                Assert.False(GAudio.Instance.IsMuteSfx);
                Assert.False(GVibrate.Instance.IsVibrate);
                Assert.Equal((false, true, false), Looks(setting));
                Assert.Equal(0f, setting.Music.On!.Alpha);
                Assert.False(setting.Music.On.BlocksRaycasts);
                Assert.Equal(1f, setting.Music.Off!.Alpha);

                // The back key closes it.
                game.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
                PopupHost.Settle(game);
                Assert.False(setting.IsActive);
                game.PauseAndResume();
            }

            using (var game = new ShopGame(dataPath: folder))
            {
                Assert.True(GAudio.Instance.IsMuteMusic);
                Assert.False(GVibrate.Instance.IsVibrate);
                var setting = PopupHost.Open<Setting>(game, GameDefine.SCENE_NAME_SETTING);
                Assert.Equal((false, true, false), Looks(setting));

                // From the restored (false, true, false), music goes back on and sfx goes off,
                // which gives (true, false, false). Vibrate is not clicked and must stay off.
                game.Click(setting.ButtonMusic!.RectTransform);
                game.Click(setting.ButtonSfx!.RectTransform);
                Assert.False(GAudio.Instance.IsMuteMusic);
                Assert.True(GAudio.Instance.IsMuteSfx);
                Assert.Equal((true, false, false), Looks(setting));
            }
        }
        finally
        {
            // Both games are already disposed by their using blocks when this runs, also after a
            // failed assert.
            Directory.Delete(folder, true);
        }
    }

    private static (bool Music, bool Sfx, bool Vibrate) Looks(Setting s) => (s.Music.IsOn, s.Sfx.IsOn, s.Vibrate.IsOn);
}
