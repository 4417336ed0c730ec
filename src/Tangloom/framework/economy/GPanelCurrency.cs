using System.Globalization;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// An on-screen counter of one currency. While enabled it is registered with the currency
/// effect, so flying icons land on its <see cref="Image"/>; every frame it writes the shown
/// value, only when the shown integer changed, and for energy the time to the next unit
/// about once a second.
/// </summary>
public sealed class GPanelCurrency : Component
{
    private CanvasScaler? _scaler;
    private bool _scalerFound;

    // The language the value was written in: a change of language writes it again.
    private int _shownRevision = -1;

    public string CurrencyName { get; set; } = string.Empty;

    /// <summary>{0}: the value; for energy {1}: the maximum. Empty: the plain number.</summary>
    public string Format { get; set; } = string.Empty;

    /// <summary>{0}: the time to the next energy unit.</summary>
    public string TimeFormat { get; set; } = "{0:mm\\:ss}";

    public Image? Image { get; set; }

    public Label? TimeText { get; set; }

    public Label? TextValue { get; set; }

    public float Interpolate { get; private set; }

    public GCurrency? Currency { get; private set; }

    public bool HasLastCurrent { get; private set; }

    public int LastCurrent { get; private set; }

    /// <summary>The scaler of the canvas this counter sits in; found once, then kept.</summary>
    public CanvasScaler? CanvasScaler
    {
        get
        {
            if (!_scalerFound)
            {
                _scalerFound = true;
                var canvas = Entity.GetComponentInParent<Canvas>();
                _scaler = canvas?.RootCanvas.Entity.GetComponent<CanvasScaler>();
            }

            return _scaler;
        }
    }

    protected override void Awake() => Currency = GCurrencyManager.Instance.Get(CurrencyName);

    protected override void OnEnable()
    {
        HasLastCurrent = false;
        Interpolate = 1f;
        GCurrencyEffect.Instance.Add(this);
    }

    protected override void OnDisable() => GCurrencyEffect.Instance.Remove(this);

    protected override void Update()
    {
        // A counter built outside a scene build wakes before its name is set.
        Currency ??= GCurrencyManager.Instance.Get(CurrencyName);
        if (Currency == null)
        {
            return;
        }

        UpdateValueText(Currency);
        UpdateTimeText(Currency);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Interpolate = 1f;
        }
    }

    private void UpdateValueText(GCurrency currency)
    {
        var v = (int)currency.GetCurrent();
        if (HasLastCurrent && v == LastCurrent && _shownRevision == GText.Revision)
        {
            return;
        }

        _shownRevision = GText.Revision;

        HasLastCurrent = true;
        LastCurrent = v;
        if (currency.GetCurrencyType() == CurrencyType.Energy)
        {
            var max = currency.GetMax();
            if (TextValue != null)
            {
                TextValue.Text = string.Format(GText.Culture, Format.Length == 0 ? "{0}/{1}" : Format, GText.Number(v), GText.Number((long)max));
            }

            if (TimeText != null)
            {
                var show = v < max;
                if (show && !TimeText.Entity.ActiveSelf)
                {
                    Interpolate = 1f;
                }

                TimeText.Entity.SetActive(show);
            }

            return;
        }

        if (TextValue != null)
        {
            // Coin counts in the language's form ("1,680", "1.680", "1 680").
            TextValue.Text = Format.Length == 0 ? GText.Number(v) : string.Format(GText.Culture, Format, GText.Number(v));
        }
    }

    private void UpdateTimeText(GCurrency currency)
    {
        if (currency.GetCurrencyType() != CurrencyType.Energy || TimeText == null || !TimeText.Entity.ActiveSelf)
        {
            return;
        }

        Interpolate += Time.DeltaTime;
        if (Interpolate < 1f)
        {
            return;
        }

        while (Interpolate >= 1f)
        {
            Interpolate -= 1f;
        }

        var left = currency.GetDifferentTime();
        TimeText.Text = string.Format(CultureInfo.InvariantCulture, TimeFormat, left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }
}
