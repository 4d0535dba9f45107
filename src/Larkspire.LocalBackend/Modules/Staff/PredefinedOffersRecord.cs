namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>The offers made for one account alone, each with its window.</summary>
public sealed class PredefinedOffersRecord
{
    public List<StaffOfferRecord> Offers { get; set; } = [];
}
