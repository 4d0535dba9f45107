using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>A card a player received, under the wire's keys; the match features fill the list.</summary>
public sealed class FieldPlayerCardRecord
{
    [JsonPropertyName("matchId")]
    public StoredOid? MatchId { get; set; }

    [JsonPropertyName("suspendedMatchIds")]
    public List<FieldPlayerSuspensionRecord> SuspendedMatchIds { get; set; } = [];

    /// <summary>0 red, 1 yellow, 2 yellow-red.</summary>
    [JsonPropertyName("cardType")]
    public int CardType { get; set; }
}
