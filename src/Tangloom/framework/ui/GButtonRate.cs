namespace Kestrune;

/// <summary>
/// Opens this game's own store page. The player counts as having rated as soon as the
/// button is used, whether or not the page opens, and <see cref="RateClass.OnRate"/> fires.
/// </summary>
public sealed class GButtonRate : GButtonApp
{
    public RateClass Rate { get; } = new();

    public override void OnBeforeOpen()
    {
        base.OnBeforeOpen();
        GRate.Instance.OnRate();
        Rate.OnRate.Invoke();
    }

    protected override void Awake()
    {
        base.Awake();
        AndroidId = GTemplateDefine.LINK_APPLICATION_ID;
        iOSId = GTemplateDefine.LINK_IOS_APP_NUMBER;
    }

    public sealed class RateClass
    {
        public ButtonClickedEvent OnRate { get; } = new();
    }
}
