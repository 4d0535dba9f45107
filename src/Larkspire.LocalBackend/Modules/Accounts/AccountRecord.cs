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

    /// <summary>The device id of the last "getCachingInformation"; empty before the first one.</summary>
    public string LastDeviceId { get; set; } = "";

    /// <summary>The linked social network profile; empty when none is linked.</summary>
    public string SocialId { get; set; } = "";

    public long CreatedMs { get; set; }

    public long SessionCountTotal { get; set; }

    public long[] Currencies { get; set; } = new long[6];
}
