namespace Kestrune;

/// <summary>Describes one product to the purchase service; asked once, on first need.</summary>
public interface IIAPHandler
{
    GProduct GetProduct();
}
