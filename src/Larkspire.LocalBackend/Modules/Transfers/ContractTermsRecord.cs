using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>A contract offered to a player or demanded by him: promise 0 to 4, salary per season, length in seasons, fee part.</summary>
public sealed record ContractTermsRecord(
    [property: JsonPropertyName("promise")] int Promise,
    [property: JsonPropertyName("currency1")] long Currency1,
    [property: JsonPropertyName("contractDuration")] int ContractDuration,
    [property: JsonPropertyName("transferFee")] long TransferFee);
