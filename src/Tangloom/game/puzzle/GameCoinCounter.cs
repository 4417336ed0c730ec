/*
 * Polls the currency manager every frame and writes the rounded current value into the label set
 * in Text, doing nothing while either is missing.
 */
using System.Globalization;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>Shows a currency's gliding value; the text changes only when the shown number does.</summary>
public sealed class GameCoinCounter : Component
{
    public Label? Text;
    public string Currency = "Coin";

    /// <summary>
    /// Starts at a value no real amount is expected to have, so a first amount of 0 is still
    /// written.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void Update()
    {
        var currency = GCurrencyManager.HasInstance ? GCurrencyManager.Instance.Get(Currency) : null;
        if (currency == null || Text == null)
        {
            return;
        }

        var value = (int)MathF.Round(currency.GetCurrent());
        if (value != _shown)
        {
            _shown = value;
            Text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
