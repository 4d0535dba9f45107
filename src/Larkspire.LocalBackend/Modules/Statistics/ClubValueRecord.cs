namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>A club's squad value as last computed for the statistics, so clubs of a realm can be ranked by it.</summary>
public sealed class ClubValueRecord
{
    public string ClubId { get; set; } = "";

    public string RealmId { get; set; } = "";

    public long Value { get; set; }

    public long UpdatedMs { get; set; }
}
