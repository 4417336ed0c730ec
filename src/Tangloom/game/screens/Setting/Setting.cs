using System.Collections;
using Kestrune;
using Tangloom.Engine.UI;

namespace StateSetting;

/// <summary>
/// The settings popup: music, sound-effects, vibration and turned-replay switches and the
/// language row. It keeps no state of its own; each entry reads the audio and vibration
/// services and the preferences, and each switch writes them (they save themselves); the
/// language row opens the list of languages.
/// </summary>
public sealed class Setting : GState
{
    /// <summary>
    /// The three entries exist from construction, so the scene builder can attach their looks
    /// before Enter first sets them.
    /// </summary>
    public DataClass Music { get; } = new();

    public DataClass Sfx { get; } = new();

    public DataClass Vibrate { get; } = new();

    /// <summary>Replays of cleared levels start with turned pieces.</summary>
    public DataClass TurnReplays { get; } = new();

    public GButton? ButtonMusic { get; set; }

    public GButton? ButtonSfx { get; set; }

    public GButton? ButtonVibrate { get; set; }

    public GButton? ButtonTurnReplays { get; set; }

    public GButton? ButtonStatistics { get; set; }

    public GButton? ButtonLanguage { get; set; }

    public override void InitializeView()
    {
        ButtonMusic?.OnClick.AddListener(OnButtonMusic);
        ButtonSfx?.OnClick.AddListener(OnButtonSfx);
        ButtonVibrate?.OnClick.AddListener(OnButtonVibrate);
        ButtonTurnReplays?.OnClick.AddListener(OnButtonTurnReplays);
        ButtonStatistics?.OnClick.AddListener(OnButtonStatistics);
        ButtonLanguage?.OnClick.AddListener(OnButtonLanguage);
    }

    public override void Enter()
    {
        base.Enter();
        Music.Set(!GAudio.Instance.IsMuteMusic);
        Sfx.Set(!GAudio.Instance.IsMuteSfx);
        Vibrate.Set(GVibrate.Instance.IsVibrate);
        TurnReplays.Set(Tangloom.Game.TurnSetting.TurnsReplays);
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void OnButtonMusic()
    {
        GAudio.Instance.ToggleMuteMusic();
        // Reads the service again instead of flipping IsOn, so the switch cannot drift from the
        // real setting.
        Music.Set(!GAudio.Instance.IsMuteMusic);
    }

    public void OnButtonSfx()
    {
        GAudio.Instance.ToggleMuteSfx();
        Sfx.Set(!GAudio.Instance.IsMuteSfx);
    }

    public void OnButtonVibrate()
    {
        GVibrate.Instance.Toggle();
        Vibrate.Set(GVibrate.Instance.IsVibrate);
    }

    public void OnButtonTurnReplays()
    {
        Tangloom.Game.TurnSetting.TurnsReplays = !TurnReplays.IsOn;
        TurnReplays.Set(Tangloom.Game.TurnSetting.TurnsReplays);
    }

    public void OnButtonStatistics() => StateHome.ScreenOpener.Popup(Tangloom.Game.GameDefine.SCENE_NAME_STATISTICS);

    public void OnButtonLanguage() => StateHome.ScreenOpener.Popup(Tangloom.Game.GameDefine.SCENE_NAME_LANGUAGE);

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }

    /// <summary>One switch's two looks; exactly one is shown and takes touches.</summary>
    public sealed class DataClass
    {
        public CanvasGroup? On { get; set; }

        public CanvasGroup? Off { get; set; }

        public bool IsOn { get; private set; }

        /// <summary>
        /// Records the value even when the looks are not attached, since Show skips a null group.
        /// </summary>
        public void Set(bool isOn)
        {
            IsOn = isOn;
            Show(On, isOn);
            Show(Off, !isOn);
        }

        private static void Show(CanvasGroup? group, bool shown)
        {
            if (group == null)
            {
                return;
            }

            // Alpha changes only what is seen, so the hidden look must also give up its touches.
            group.Alpha = shown ? 1f : 0f;
            group.Interactable = shown;
            group.BlocksRaycasts = shown;
        }
    }
}
