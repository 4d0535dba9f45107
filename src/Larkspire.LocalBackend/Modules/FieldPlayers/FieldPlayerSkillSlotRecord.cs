using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>One skill slot under the wire's keys: the item in it, the kind of skill and, for side positions, the position.</summary>
public sealed class FieldPlayerSkillSlotRecord
{
    [JsonPropertyName("itemId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? ItemId { get; set; }

    [JsonPropertyName("type")]
    public int Type { get; set; }

    [JsonPropertyName("position")]
    public int Position { get; set; }
}
