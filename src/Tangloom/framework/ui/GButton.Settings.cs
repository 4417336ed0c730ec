/*
 * Holds the settings objects of a button: its base state, click sound, disabled sound and
 * vibration. The three feedback classes work alike: a pointer callback gives its phase to On,
 * which acts only if Enable is set and CheckFlag accepts the phase. Their PlaySound and Vibrate
 * methods can also be called directly, which skips both checks.
 */
namespace Kestrune;

public partial class GButton
{
    /// <summary>The interactable switch (the selectable's own) and the click event.</summary>
    public sealed class BaseDataClass
    {
        /// <summary>
        /// The interactable state lives in this button alone; keeping a copy here would let the two
        /// drift apart.
        /// </summary>
        private readonly GButton _owner;

        internal BaseDataClass(GButton owner) => _owner = owner;

        /// <summary>Setting it to its current value sends no transition.</summary>
        public bool Interactable
        {
            get => _owner.Interactable;
            set => _owner.Interactable = value;
        }

        /// <summary>
        /// Created once and without a setter, so listeners are added to this one event and it
        /// cannot be swapped out.
        /// </summary>
        public ButtonClickedEvent OnClick { get; } = new();
    }

    public sealed class ClickSoundClass
    {
        public bool Enable { get; set; } = true;

        public GPointerPhase PointerType { get; set; } = GPointerPhase.PointerDown;

        public void OnPointerDown() => On(GPointerPhase.PointerDown);

        public void OnPointerUp() => On(GPointerPhase.PointerUp);

        public void OnPointerClick() => On(GPointerPhase.PointerClick);

        public void PlaySound() => GAudio.Instance.PlayClick();

        internal void On(GPointerPhase phase)
        {
            if (Enable && PointerTypeUtility.CheckFlag(PointerType, phase))
            {
                PlaySound();
            }
        }
    }

    /// <summary>
    /// Gated like the click sound but with its own switch and phases. Nothing here reads
    /// Interactable, so the caller decides which of the two sounds applies.
    /// </summary>
    public sealed class DisableSoundClass
    {
        public bool Enable { get; set; } = true;

        public GPointerPhase PointerType { get; set; } = GPointerPhase.PointerDown;

        public void OnPointerDown() => On(GPointerPhase.PointerDown);

        public void OnPointerUp() => On(GPointerPhase.PointerUp);

        public void OnPointerClick() => On(GPointerPhase.PointerClick);

        public void PlaySound() => GAudio.Instance.PlayDisableClick();

        internal void On(GPointerPhase phase)
        {
            if (Enable && PointerTypeUtility.CheckFlag(PointerType, phase))
            {
                PlaySound();
            }
        }
    }

    public sealed class VibrateClass
    {
        public bool Enable { get; set; } = true;

        public HapticType VibrateType { get; set; } = HapticType.LightImpact;

        public GPointerPhase PointerType { get; set; } = GPointerPhase.PointerDown;

        public void OnPointerDown() => On(GPointerPhase.PointerDown);

        public void OnPointerUp() => On(GPointerPhase.PointerUp);

        public void OnPointerClick() => On(GPointerPhase.PointerClick);

        /// <summary>
        /// Enable covers this button only; GVibrate's saved switch must be on as well for anything
        /// to be played.
        /// </summary>
        public void Vibrate() => GVibrate.Instance.Haptic(VibrateType);

        internal void On(GPointerPhase phase)
        {
            if (Enable && PointerTypeUtility.CheckFlag(PointerType, phase))
            {
                Vibrate();
            }
        }
    }
}
