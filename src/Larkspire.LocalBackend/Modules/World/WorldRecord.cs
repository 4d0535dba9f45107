namespace Larkspire.LocalBackend.Modules.World;

/// <summary>The one world of this backend: its seed, realm, country and running season, and its counters of made clubs and leagues.</summary>
public sealed class WorldRecord
{
    public string Seed { get; set; } = "";

    public string RealmId { get; set; } = "";

    public string RealmName { get; set; } = "";

    public string CountryId { get; set; } = "";

    /// <summary>The name tables' key of the country ("DE", "GB", ...).</summary>
    public string CountryCode { get; set; } = "";

    public string CountryName { get; set; } = "";

    public string SeasonId { get; set; } = "";

    /// <summary>The season after the running one, made when the running one starts.</summary>
    public string NextSeasonId { get; set; } = "";

    /// <summary>The system id of the zone the seasons are laid out in, so every layout follows the same daylight-saving rules.</summary>
    public string TimeZoneSystemId { get; set; } = "";

    /// <summary>Clubs made so far, computer and managers' alike; the next club's squad is drawn with this index.</summary>
    public long ClubsMade { get; set; }

    public long LeaguesMade { get; set; }

    public long CreatedMs { get; set; }

    /// <summary>The turn at the running season's end is planned; a world stored before turns existed gets it at its next use.</summary>
    public bool SeasonChangePlanned { get; set; }
}
