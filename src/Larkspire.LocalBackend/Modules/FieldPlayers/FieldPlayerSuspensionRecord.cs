using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>One match a card suspends the player for, {"_id": {"$oid": ...}} on the wire.</summary>
public sealed record FieldPlayerSuspensionRecord([property: JsonPropertyName("_id")] StoredOid MatchId);
