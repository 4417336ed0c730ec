/*
 * Selects the rules GCurrency applies: Energy refills over time and is capped unless overflow is
 * allowed.
 */
namespace Kestrune;

public enum CurrencyType
{
    Collectable = 0,
    Energy = 1,
}
