namespace Kestrune;

/// <summary>The back key as a button: the flow's back action (ignored while input is blocked).</summary>
public sealed class GButtonBack : GButton
{
    public void Click() => GFlow.Instance.OnBack();

    protected override void Awake()
    {
        base.Awake();
        OnClick.AddListener(Click);
    }
}
