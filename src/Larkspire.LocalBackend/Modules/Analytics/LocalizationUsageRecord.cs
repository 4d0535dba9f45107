namespace Larkspire.LocalBackend.Modules.Analytics;

/// <summary>How often devices reported looking up one localisation key, summed over all reports.</summary>
public sealed class LocalizationUsageRecord
{
    public long Count { get; set; }
}
