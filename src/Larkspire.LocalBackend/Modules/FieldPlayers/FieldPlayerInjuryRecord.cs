using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>A player's injury in the client's keys: until when it lasts and how long it lasts in all, in milliseconds.</summary>
public sealed record FieldPlayerInjuryRecord(
    [property: JsonPropertyName("endTime")] long EndTime,
    [property: JsonPropertyName("duration")] long Duration);
