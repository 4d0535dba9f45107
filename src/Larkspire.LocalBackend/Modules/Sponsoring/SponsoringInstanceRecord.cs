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
}
