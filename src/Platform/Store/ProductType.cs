/*
 * Decides whether a product can have subscription dates and a weekly price.
 */
namespace Tangloom.Platform.Store;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
