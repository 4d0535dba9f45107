using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>A season waiting for its layout: offered to one client in the season's zone, or laid out by the backend once the wait is over.</summary>
public sealed class SeasonTaskRecord
{
    [JsonPropertyName("_id")]
    public string Id { get; set; } = "";

    [JsonPropertyName("seasonId")]
    public string SeasonId { get; set; } = "";

    /// <summary>The zone name a client must announce to be offered the task.</summary>
    [JsonPropertyName("timeZoneId")]
    public string TimeZoneId { get; set; } = "";

    [JsonPropertyName("createdMs")]
    public long CreatedMs { get; set; }

    /// <summary>The account the task went to; only its answer counts.</summary>
    [JsonPropertyName("offeredTo")]
    public string? OfferedTo { get; set; }

    [JsonPropertyName("firstOfferMs")]
    public long? FirstOfferMs { get; set; }

    [JsonPropertyName("pending")]
    public bool Pending { get; set; } = true;
}
