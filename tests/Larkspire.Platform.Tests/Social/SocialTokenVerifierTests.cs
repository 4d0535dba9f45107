using System.Globalization;
using System.Numerics;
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

    /// <summary>
    /// Changes the user id in the claims and keeps the old signature. The key id stays intact, so
    /// the verifier still finds the key and must fail on the signature itself.
    /// </summary>
    private static string AlterClaims(string token)
    {
        var parts = token.Split('.');
        var claims = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(ToBase64(parts[0]))))!.AsObject();
        claims["sub"] = "7300000000000999";
        return Base64Url.Encode(Encoding.UTF8.GetBytes(claims.ToJsonString())) + "." + parts[1];
    }

    // The same signature with s replaced by n - s, which ECDSA also accepts.
    private static string FlipS(string token)
    {
        // The leading 0 digit keeps the number positive: BigInteger reads a hex string whose first
        // digit is 8 or higher as negative.
        var order = BigInteger.Parse("0FFFFFFFF00000000FFFFFFFFFFFFFFFFBCE6FAADA7179E84F3B9CAC2FC632551", NumberStyles.HexNumber);
        var parts = token.Split('.');
        var signature = Convert.FromBase64String(ToBase64(parts[1]));
        var flipped = (order - new BigInteger(signature.AsSpan(32), isUnsigned: true, isBigEndian: true)).ToByteArray(isUnsigned: true, isBigEndian: true);
        // The subtraction can give fewer than 32 bytes, so the s half is zeroed and the result is
        // written against its right end. A 31-byte value starts at index 33 and leaves byte 32 as
        // zero.
        signature.AsSpan(32).Clear();
        flipped.CopyTo(signature.AsSpan(64 - flipped.Length));
        return parts[0] + "." + Base64Url.Encode(signature);
    }

    /// <summary>
    /// Restores the standard alphabet and the padding that Convert.FromBase64String demands. The 86
    /// characters of a 64-byte signature leave remainder 2 and get two signs; the outer remainder
    /// keeps a length divisible by 4 from gaining four.
    /// </summary>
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
        { "high S", "bad signature" },
        { "padded", "malformed" },
        { "leading space", "malformed" },
        { "trailing space", "malformed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_valid_token_is_accepted(string kind, string error)
    {
        var verifier = new SocialTokenVerifier([key.PublicKey], fixture.Time);
        // Set before the token is issued, since the switch acts on the expiry written at login and
        // not on the check.
        fixture.Switches.Set(SocialNetworkStandIn.TokenExpiredSwitch, kind == "expired by switch");
        var token = kind switch
        {
            "other key" => IssueToken(otherKey),
            "dummy of 17 letters" => "abcdefghijklmnopq",
            "empty" => "",
            _ => IssueToken(key),
        };
        // Alterations are made on the finished text. Padding and surrounding spaces would still
        // decode in a lenient base64 reader, so these rows hold the verifier to one exact spelling
        // per token.
        token = kind switch
        {
            "altered claims" => AlterClaims(token),
            "three parts" => token + ".x",
            "high S" => FlipS(token),
            "padded" => token + "==",
            "leading space" => " " + token,
            "trailing space" => token + " ",
            _ => token,
        };
        if (kind == "expired")
        {
            // Moves the clock by one full lifetime, so the check happens no earlier than the
            // expiry instant; reaching it already counts as expired.
            fixture.Clock.Advance(SocialNetworkStandIn.TokenLifetime);
        }

        var check = verifier.Check(token);

        Assert.Equal(error.Length == 0, check.IsValid);
        Assert.Equal(error, check.Error);
    }

    [Fact]
    public void A_valid_token_carries_the_identity_from_its_claims()
    {
        // The signing key stands second in the list, so acceptance shows that the verifier looks
        // beyond the first key.
        var verifier = new SocialTokenVerifier([otherKey.PublicKey, key.PublicKey], fixture.Time);

        var check = verifier.Check(IssueToken(key));

        Assert.True(check.IsValid);
        Assert.Equal(SocialProfile.TestProfile.Id, check.UserId);
        Assert.Equal(SocialProfile.TestProfile.Email, check.Email);
        Assert.Equal(SocialProfile.TestProfile.Friends, check.Friends);
        Assert.Equal(["email", "user_friends"], check.Permissions);
    }

    [Fact]
    public void The_stand_in_signs_every_token_low_S()
    {
        var order = BigInteger.Parse("0FFFFFFFF00000000FFFFFFFFFFFFFFFFBCE6FAADA7179E84F3B9CAC2FC632551", NumberStyles.HexNumber);

        // An unnormalised ECDSA signer gives a high s about half the time, so 40 low ones in a row
        // would be a chance of about 1 in 2^40. High S tokens are refused by the verifier, so one
        // slip here would be a login that fails at random.
        var highS = Enumerable.Range(0, 40)
            .Select(_ => Convert.FromBase64String(ToBase64(IssueToken(key).Split('.')[1])))
            .Count(signature => new BigInteger(signature.AsSpan(32), isUnsigned: true, isBigEndian: true) > order / 2);

        Assert.Equal(0, highS);
    }

    [Theory]
    [InlineData(60, "")]
    [InlineData(61, "lifetime too long")]
    [InlineData(36_500, "lifetime too long")]
    public void A_token_lives_no_longer_than_the_stand_in_issues(int days, string error)
    {
        // Signed directly because a login does not let the test choose the expiry. 60 days ahead
        // passes and 61 does not. The 60-day row also shows that a token without email, friends or
        // permissions is valid.
        var claims = new JsonObject
        {
            ["v"] = 1,
            ["iss"] = SocialNetworkStandIn.Issuer,
            ["kid"] = key.Kid,
            ["sub"] = "7300000000000001",
            ["exp"] = fixture.Time.GetUtcNow().AddDays(days).ToUnixTimeSeconds(),
        };

        var check = new SocialTokenVerifier([key.PublicKey], fixture.Time).Check(key.Sign(claims));

        Assert.Equal(error, check.Error);
    }

    [Fact]
    public void A_token_from_another_issuer_signed_with_a_trusted_key_is_refused()
    {
        // Key, key id and expiry are all good, so only the issuer can cause the refusal. It keeps
        // an envelope signed for another service from passing as a login.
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
        // A second fixture has its own data folder and so its own key, which shows that the key
        // belongs to the installation and is not built in.
        using var other = new StandInFixture();
        Assert.NotEqual(first, new SocialNetworkStandIn(other.Environment).PublicKey);
    }
}
