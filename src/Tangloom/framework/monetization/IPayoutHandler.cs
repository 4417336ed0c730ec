namespace Kestrune;

/// <summary>Takes a purchased product's payouts; true when it consumed this one.</summary>
public interface IPayoutHandler
{
    bool ProcessPayout(string type, double quantity, string data);
}
