using System.Text.Json;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Social;

/// <summary>
/// Checks a social token before anything is linked or granted: signed by a trusted stand-in key, issued by the social
/// stand-in, not expired, no longer lived than the stand-in issues, and naming a user. Everything about the user comes from the signed claims alone.
/// </summary>
public sealed class SocialTokenVerifier
{
    private readonly EnvelopeVerifier envelopes;
    private readonly TimeProvider clock;

    public SocialTokenVerifier(IEnumerable<byte[]> trustedPublicKeys, TimeProvider clock)
    {
        envelopes = new EnvelopeVerifier(SocialNetworkStandIn.Issuer, trustedPublicKeys);
        this.clock = clock;
    }

    public SocialTokenCheck Check(string? token)
    {
        var envelope = envelopes.Check(token);
        if (!envelope.IsValid)
        {
            return SocialTokenCheck.Refused(envelope.Error);
        }

        var claims = envelope.Claims;
        if (!TryLong(claims, "exp", out var exp))
        {
            return SocialTokenCheck.Refused("no expiry");
        }

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (exp <= now)
        {
            return SocialTokenCheck.Refused("expired");
        }

        // The stand-in never issues a longer one, so a far expiry was not made by it.
        if (exp > now + (long)SocialNetworkStandIn.TokenLifetime.TotalSeconds)
        {
            return SocialTokenCheck.Refused("lifetime too long");
        }

        var userId = Text(claims, "sub");
        if (userId.Length == 0)
        {
            return SocialTokenCheck.Refused("no user");
        }

        return new SocialTokenCheck(true, "", userId, Text(claims, "name"), Text(claims, "firstName"), Text(claims, "email"),
            Texts(claims, "perms"), Texts(claims, "friends"), DateTimeOffset.FromUnixTimeSeconds(exp).UtcDateTime);
    }

    private static bool TryLong(JsonElement claims, string name, out long value)
    {
        value = 0;
        return claims.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out value);
    }

    private static string Text(JsonElement claims, string name) =>
        claims.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.String ? element.GetString()! : "";

    private static List<string> Texts(JsonElement claims, string name)
    {
        if (!claims.TryGetProperty(name, out var element) || element.ValueKind != JsonValueKind.Array)
        {
            return [];
        }

        return element.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToList();
    }
}
