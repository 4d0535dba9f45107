using System.Text.Json;

namespace Larkspire.Platform.Common;

/// <summary>The outcome of checking a signed envelope: valid with its claims, or refused with a reason.</summary>
public sealed record EnvelopeCheck(bool IsValid, string Error, JsonElement Claims)
{
    public static EnvelopeCheck Refused(string error) => new(false, error, default);

    public static EnvelopeCheck Valid(JsonElement claims) => new(true, "", claims);
}
