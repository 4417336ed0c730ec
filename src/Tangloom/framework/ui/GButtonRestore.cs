using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Restores earlier purchases. Its target is shown only where the store needs a restore button.</summary>
public sealed class GButtonRestore : GButton
{
    public RestoreClass Restore { get; } = new();

    public void Click() => GIAP.Instance.Restore(OnRestored);

    protected override void Awake()
    {
        base.Awake();
        OnClick.AddListener(Click);
        Restore.Target?.SetActive(GIAP.Instance.NeedRestoreButton());
    }

    private void OnRestored(bool success)
    {
        if (success)
        {
            Restore.OnSuccess.Invoke();
        }
    }

    public sealed class RestoreClass
    {
        public Entity? Target { get; set; }

        public ButtonClickedEvent OnSuccess { get; } = new();
    }
}
