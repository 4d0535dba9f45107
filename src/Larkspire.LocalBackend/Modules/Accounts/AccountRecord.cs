namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>The server's record of one manager's account; written to the wire by <see cref="AccountWire"/>.</summary>
public sealed class AccountRecord
{
    public string Id { get; set; } = "";

    public string DisplayName { get; set; } = "";

    public string Language { get; set; } = "";

    public string Email { get; set; } = "";

    /// <summary>The zone the account last announced, for the season layout.</summary>
    public string TimeZoneId { get; set; } = "";

    /// <summary>The country code of the account's location: the country of the world its club was made in.</summary>
    public string Country { get; set; } = "";

    /// <summary>The linked social network profile; empty when none is linked.</summary>
    public string SocialId { get; set; } = "";

    public long CreatedMs { get; set; }

    public long SessionCountTotal { get; set; }

    public long[] Currencies { get; set; } = new long[6];

    /// <summary>Money spent in the store, from verified purchases only.</summary>
    public double Revenue { get; set; }

    public bool HasConversionData { get; set; }

    /// <summary>The account may be asked for an app rating; off once it has rated.</summary>
    public bool ShowAppRating { get; set; } = true;

    /// <summary>The account reported its app rating; it counts once.</summary>
    public bool RatedApp { get; set; }

    public bool DsgvoAccepted { get; set; }

    public long? DsgvoAcceptedMs { get; set; }

    /// <summary>Day number (Unix ms / one day) of the last friendly match started.</summary>
    public long? LastFriendlyMatchDay { get; set; }

    public long? LastTrainingsCampMs { get; set; }

    public long? Currency5UpdatedMs { get; set; }

    public Dictionary<string, string> Segments { get; set; } = [];

    /// <summary>The latest push registration of the account; empty when none is kept.</summary>
    public string CurrentRegistrationId { get; set; } = "";
}
