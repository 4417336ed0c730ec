/*
 * Looks up texts by exact key in one fixed table and writes numbers the en-US way, whatever
 * culture the machine runs in. Plural adds a form suffix to its key and goes through Get, so a
 * counted text needs both a ".one" and an ".other" entry. Nothing changes after the static fields
 * are set, so one shared instance serves all callers.
 */
using System.Globalization;

namespace Tangloom.Platform.Text;

/// <summary>The stand-ins' own English texts, used until the game gives a source of its own (and in the platform's tests).</summary>
public sealed class EnglishTexts : ITextSource
{
    public static readonly EnglishTexts Instance = new();

    /// <summary>Every key the stand-ins ask for, with its English text; the game's neutral tables hold the same.</summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["store.sheet.title"] = "Confirm your purchase",
        ["store.sheet.note"] = "Desktop test store: no money is charged.",
        ["store.sheet.buy"] = "Buy",
        ["store.sheet.cancel"] = "Cancel",
        ["store.product.coins.one"] = "{0} Gold",
        ["store.product.coins.other"] = "{0} Golds",
        ["store.product.vip.one"] = "VIP Pass, {0} day",
        ["store.product.vip.other"] = "VIP Pass, {0} days",
        ["store.price.currency"] = "$",
        ["store.price.once"] = "{0}",
        ["store.price.weekly"] = "{0} / week",
        ["ads.banner.text"] = "Tangloom - a new picture every day   (house ad)",
        ["ads.card.video"] = "Rewarded video",
        ["ads.card.interstitial"] = "Advertisement",
        ["ads.card.title"] = "Tangloom",
        ["ads.card.pitch"] = "A new picture every day.\nPiece it together!",
        ["ads.card.house"] = "House ad (desktop stand-in)",
        ["ads.countdown.reward_ready"] = "Reward earned: close to collect",
        ["ads.countdown.reward_in"] = "Reward in {0} s",
        ["ads.countdown.can_close"] = "You can close the ad",
        ["ads.countdown.close_in"] = "Close in {0} s",
    };

    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Runs while Instance is being set, before Texts and English are, so it must not read either.
    /// </summary>
    private EnglishTexts()
    {
    }

    public CultureInfo Culture => English;

    /// <summary>
    /// An unknown key comes back in brackets instead of throwing, so a missing entry shows on
    /// screen.
    /// </summary>
    public string Get(string key) => Texts.TryGetValue(key, out var text) ? text : "[" + key + "]";

    /// <summary>
    /// Only exactly 1 takes ".one"; 0 takes ".other". The count goes in already grouped:
    /// "store.product.coins" with 1680 gives "1,680 Golds".
    /// </summary>
    public string Plural(string key, long count)
        => string.Format(English, Get(key + (count == 1 ? ".one" : ".other")), count.ToString("N0", English));
}
