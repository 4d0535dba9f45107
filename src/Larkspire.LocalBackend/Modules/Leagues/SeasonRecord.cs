using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>One season under the keys of the season wire format; the season features complete its windows and slots.</summary>
public sealed class SeasonRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    /// <summary>The start as a wall-clock reading of the season's zone, written as if it were UTC.</summary>
    [JsonPropertyName("UTCStartTime")]
    public long UtcStartTime { get; set; }

    [JsonPropertyName("UTCEndTime")]
    public long UtcEndTime { get; set; }

    [JsonPropertyName("startTime")]
    public long StartTime { get; set; }

    [JsonPropertyName("endTime")]
    public long EndTime { get; set; }

    [JsonPropertyName("isStarted")]
    public bool IsStarted { get; set; }

    [JsonPropertyName("isFinished")]
    public bool IsFinished { get; set; }

    [JsonPropertyName("taxes")]
    public double Taxes { get; set; }

    [JsonPropertyName("transferWindows")]
    public List<SeasonWindowRecord> TransferWindows { get; set; } = [];

    [JsonPropertyName("adSlots")]
    public List<SeasonWindowRecord> AdSlots { get; set; } = [];

    /// <summary>Kick-off instants of every match slot, ascending.</summary>
    [JsonPropertyName("matchSlots")]
    public List<long> MatchSlots { get; set; } = [];

    [JsonPropertyName("timeZoneId")]
    public string TimeZoneId { get; set; } = "";

    /// <summary>The backend's own: the season this one follows, whose leagues' moves make this one's leagues; none for the world's first.</summary>
    [JsonPropertyName("previousSeasonId")]
    public string? PreviousSeasonId { get; set; }
}
