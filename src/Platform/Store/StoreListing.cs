using System.Globalization;
using Tangloom.Platform.Text;

namespace Tangloom.Platform.Store;

/// <summary>
/// A product's title and price as the store lists them, in the language of the store's text
/// source: written when asked for, so a change of language shows at the next look.
/// </summary>
internal static class StoreListing
{
    private const decimal DefaultPrice = 0.99m;

    public static decimal PriceOf(StoreSettings settings, string storeId)
        => settings.Prices.TryGetValue(storeId, out var price) ? price : DefaultPrice;

    public static TimeSpan PeriodOf(StoreSettings settings, string storeId)
        => settings.SubscriptionPeriods.TryGetValue(storeId, out var period) ? period : TimeSpan.FromDays(7);

    public static string Title(StoreSettings settings, ITextSource texts, ProductDefinition definition)
        => settings.Titles.TryGetValue(definition.StoreSpecificId, out var title) ? texts.Plural(title.Key, title.Count) : definition.Id;

    /// <summary>The price in US dollars written in the culture's currency pattern ("$0.99", "0,99 $"); a weekly subscription says so.</summary>
    public static string Price(StoreSettings settings, ITextSource texts, ProductDefinition definition)
    {
        var culture = texts.Culture;
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.CurrencySymbol = texts.Get("store.price.currency");
        var amount = PriceOf(settings, definition.StoreSpecificId).ToString("C", format);
        var weekly = definition.Type == ProductType.Subscription && PeriodOf(settings, definition.StoreSpecificId) == TimeSpan.FromDays(7);
        return string.Format(culture, texts.Get(weekly ? "store.price.weekly" : "store.price.once"), amount);
    }
}
