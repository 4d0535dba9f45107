using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Sponsoring;

/// <summary>A club's running sponsorship contract with the amounts it pays, scaled when it was signed.</summary>
public sealed class SponsoringInstanceRecord
{
    [JsonPropertyName("clubId")]
    public string ClubId { get; set; } = "";

    [JsonPropertyName("playerId")]
    public string PlayerId { get; set; } = "";

    [JsonPropertyName("sponsorshipId")]
    public string SponsorshipId { get; set; } = "";

    [JsonPropertyName("trigger")]
    public string Trigger { get; set; } = "";

    [JsonPropertyName("startTime")]
    public long StartTime { get; set; }

    [JsonPropertyName("endTime")]
    public long EndTime { get; set; }

    [JsonPropertyName("currency1")]
    public long Currency1 { get; set; }

    [JsonPropertyName("currency2")]
    public long Currency2 { get; set; }

    /// <summary>The club's league step when the contract was signed or last looked at by a season's start.</summary>
    [JsonPropertyName("leagueStep")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? LeagueStep { get; set; }

    /// <summary>The UTC day (days since 1970) of the last sign-in that was paid.</summary>
    [JsonPropertyName("loginPaidDay")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? LoginPaidDay { get; set; }
}
