using System.Text;
using System.Text.Json.Nodes;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Social;

public sealed class SocialTokenVerifierTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly EnvelopeSigner key = EnvelopeSigner.CreateEphemeral();
    private readonly EnvelopeSigner otherKey = EnvelopeSigner.CreateEphemeral();

    public void Dispose()
    {
        key.Dispose();
        otherKey.Dispose();
        fixture.Dispose();
    }

    private string IssueToken(EnvelopeSigner signer)
    {
        var social = new SocialNetworkStandIn(fixture.Environment, signer);
        fixture.Prompts.Enqueue(SocialNetworkStandIn.LogIn);
        social.LogInWithReadPermissions(["email", "user_friends"], _ => { });
        fixture.RunFrame();
        return social.CurrentAccessToken!.TokenString;
    }

    private static string AlterClaims(string token)
    {
        var parts = token.Split('.');
        var claims = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(ToBase64(parts[0]))))!.AsObject();
        claims["sub"] = "7300000000000999";
        return Base64Url.Encode(Encoding.UTF8.GetBytes(claims.ToJsonString())) + "." + parts[1];
    }

    private static string ToBase64(string base64Url)
    {
        var text = base64Url.Replace('-', '+').Replace('_', '/');
        return text.PadRight(text.Length + (4 - text.Length % 4) % 4, '=');
    }

    public static TheoryData<string, string> Cases() => new()
    {
        { "valid", "" },
        { "expired", "expired" },
        { "expired by switch", "expired" },
        { "altered claims", "bad signature" },
        { "other key", "unknown key" },
        { "dummy of 17 letters", "malformed" },
        { "empty", "malformed" },
        { "three parts", "malformed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_valid_token_is_accepted(string kind, string error)
    {
        var verifier = new SocialTokenVerifier([key.PublicKey], fixture.Time);
        fixture.Switches.Set(SocialNetworkStandIn.TokenExpiredSwitch, kind == "expired by switch");
        var token = kind switch
        {
            "other key" => IssueToken(otherKey),
            "dummy of 17 letters" => "abcdefghijklmnopq",
            "empty" => "",
            _ => IssueToken(key),
        };
        token = kind switch
        {
            "altered claims" => AlterClaims(token),
            "three parts" => token + ".x",
            _ => token,
        };
        if (kind == "expired")
        {
            fixture.Clock.Advance(SocialNetworkStandIn.TokenLifetime);
        }

        var check = verifier.Check(token);

        Assert.Equal(error.Length == 0, check.IsValid);
        Assert.Equal(error, check.Error);
    }

    [Fact]
    public void A_valid_token_carries_the_identity_from_its_claims()
    {
        var verifier = new SocialTokenVerifier([otherKey.PublicKey, key.PublicKey], fixture.Time);

        var check = verifier.Check(IssueToken(key));

        Assert.True(check.IsValid);
        Assert.Equal(SocialProfile.TestProfile.Id, check.UserId);
        Assert.Equal(SocialProfile.TestProfile.Email, check.Email);
        Assert.Equal(SocialProfile.TestProfile.Friends, check.Friends);
        Assert.Equal(["email", "user_friends"], check.Permissions);
    }

    [Fact]
    public void A_token_from_another_issuer_signed_with_a_trusted_key_is_refused()
    {
        var claims = new JsonObject
        {
            ["v"] = 1,
            ["iss"] = "larkspire-store-standin",
            ["kid"] = key.Kid,
            ["sub"] = "7300000000000001",
            ["exp"] = fixture.Time.GetUtcNow().AddDays(1).ToUnixTimeSeconds(),
        };

        var check = new SocialTokenVerifier([key.PublicKey], fixture.Time).Check(key.Sign(claims));

        Assert.Equal("other issuer", check.Error);
    }

    [Fact]
    public void The_installation_key_is_kept_user_only_and_reused()
    {
        var first = new SocialNetworkStandIn(fixture.Environment).PublicKey;
        var second = new SocialNetworkStandIn(fixture.Environment).PublicKey;

        Assert.Equal(first, second);
        var path = Path.Combine(fixture.DataFolder, "standins", "keys", "social.pkcs8");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        using var other = new StandInFixture();
        Assert.NotEqual(first, new SocialNetworkStandIn(other.Environment).PublicKey);
    }
}
