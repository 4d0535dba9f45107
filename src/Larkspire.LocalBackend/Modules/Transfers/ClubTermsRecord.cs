using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>A transfer sum one club offers or claims, in the club budget.</summary>
public sealed record ClubTermsRecord([property: JsonPropertyName("currency1")] long Currency1);
