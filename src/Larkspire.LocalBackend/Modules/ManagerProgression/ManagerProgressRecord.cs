using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.ManagerProgression;

/// <summary>What the backend keeps of a manager's progression beside the account: the day points were last topped up.</summary>
public sealed class ManagerProgressRecord
{
    /// <summary>The UTC day number (Unix ms / one day) of the last daily top-up; none before the first.</summary>
    [JsonPropertyName("topUpDay")]
    public long? TopUpDay { get; set; }
}
