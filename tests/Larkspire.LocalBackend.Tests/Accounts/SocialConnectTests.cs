/*
 * Checks which account a social login ends in, given a profile token, the flags doNotLink,
 * errorOnSwitch and switchIfPossible, and optionally a device id with its secret. The tests set up
 * accounts with earlier logins, send a social login and then often log in again as device-1 on a
 * new connection, which shows whether the device still leads to its old account. Further tests
 * feed altered or badly dated tokens. A new login replaces the account's session, so the order in
 * which connections are read matters.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Run on each store by <see cref="SocialConnectOnSqliteTests"/> and <see cref="SocialConnectOnPostgresTests"/>.</summary>
public abstract class SocialConnectTests(StoreKind kind) : IDisposable
{
    private const string Secret = AccountsBackend.InstallationSecret;
    /// <summary>
    /// Has no dot, so it lacks the claims-and-signature form of a signed token.
    /// </summary>
    private const string MockToken = "ABCDEFGHIJKLMNOPQ";

    private readonly AccountsBackend backend = new(storeConnection: PostgresServer.DatabaseFor(kind));
    private readonly long expires = TestBackend.StartMs / 1000 + 3600;

    public void Dispose() => backend.Dispose();

    [SkippableFact]
    public void AnUnlinkedProfileWithoutACurrentAccountGetsANewAccountAndLaterLogsInToIt()
    {
        var token = backend.Signer.Token("profile-s", expires);

        var created = backend.Connect().Send("a", AccountsBackend.SocialLogin(token, true, true, true));
        // The first login had doNotLink set; landing in the same account now shows that a newly
        // made account is linked to its profile anyway.
        var again = backend.Connect().Send("b", AccountsBackend.SocialLogin(token, false, true, false));

        Assert.Equal(true, created.Data.GetBoolean("newPlayer"));
        Assert.Equal(created.Data.GetString("userId"), again.Data.GetString("userId"));
        Assert.Equal(false, again.Data.GetBoolean("newPlayer"));
    }

    /// <summary>
    /// Columns are doNotLink, errorOnSwitch, switchIfPossible and the outcome, where current and
    /// new are labels and anything else is the exact error JSON. With doNotLink false the profile
    /// joins the current account; with it true, errorOnSwitch chooses between NOT_FOUND and a new
    /// account.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> UnlinkedProfileRows => new()
    {
        { false, true, false, "current" },
        { false, false, true, "current" },
        { true, true, true, "{\"errorOnSwitch\":\"NOT_FOUND\"}" },
        { true, false, false, "new" },
    };

    [SkippableTheory]
    [MemberData(nameof(UnlinkedProfileRows))]
    public void AnUnlinkedProfileWithACurrentAccountLinksFailsOrStartsAnew(bool doNotLink, bool errorOnSwitch, bool switchIfPossible, string outcome)
    {
        var client = backend.Connect();
        var current = client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");

        var reply = client.Send("b", AccountsBackend.SocialLogin(backend.Signer.Token("profile-s", expires), doNotLink, errorOnSwitch, switchIfPossible, "device-1", Secret));
        // Read before the device login below: when both are on the same account, that login ends
        // this client's session.
        var externalIds = client.Send("d", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetData("externalIds")?.ToJson();
        var deviceNow = backend.Connect().Send("c", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");

        switch (outcome)
        {
            case "current":
                Assert.Equal(current, reply.Data.GetString("userId"));
                Assert.Equal("{\"FB\":\"profile-s\"}", externalIds);
                break;
            case "new":
                Assert.NotEqual(current, reply.Data.GetString("userId"));
                Assert.Equal(true, reply.Data.GetBoolean("newPlayer"));
                // The device has moved to the new account, so its next login no longer reaches the
                // old one.
                Assert.Equal(reply.Data.GetString("userId"), deviceNow);
                break;
            default:
                Assert.Equal(outcome, reply.ErrorsJson);
                Assert.Equal(current, deviceNow);
                break;
        }
    }

    /// <summary>
    /// errorOnSwitch wins over switchIfPossible in the first row, and with neither set the third
    /// row is still refused. Only the last row, which allows a switch and does not ask for the
    /// error, changes accounts.
    /// </summary>
    [SkippableTheory]
    [InlineData(false, true, true, "{\"errorOnSwitch\":\"ACCOUNT_SWITCH\"}")]
    [InlineData(true, true, false, "{\"errorOnSwitch\":\"ACCOUNT_SWITCH\"}")]
    [InlineData(false, false, false, "{\"errorOnSwitch\":\"ACCOUNT_SWITCH\"}")]
    [InlineData(true, false, true, "switched")]
    public void AProfileLinkedToAnotherAccountSwitchesOnlyWhenAsked(bool doNotLink, bool errorOnSwitch, bool switchIfPossible, string outcome)
    {
        var token = backend.Signer.Token("profile-s", expires);
        var linked = backend.Connect().Send("a", AccountsBackend.SocialLogin(token, true, true, true)).Data.GetString("userId");
        var client = backend.Connect();
        var current = client.Send("b", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");

        var reply = client.Send("c", AccountsBackend.SocialLogin(token, doNotLink, errorOnSwitch, switchIfPossible, "device-1", Secret));
        var deviceNow = backend.Connect().Send("d", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");

        if (outcome == "switched")
        {
            Assert.Equal(linked, reply.Data.GetString("userId"));
            // A switch takes the device with it, not just the session that asked.
            Assert.Equal(linked, deviceNow);
        }
        else
        {
            Assert.Equal(outcome, reply.ErrorsJson);
            Assert.Equal(current, deviceNow);
        }
    }

    [SkippableTheory]
    [InlineData(true, true, true, "{\"errorOnSwitch\":\"NOT_FOUND\"}")]
    [InlineData(false, true, false, "linked")]
    [InlineData(true, false, true, "new")]
    public void WithoutASessionTheDeviceShowingItsSecretIsTheCurrentAccount(bool doNotLink, bool errorOnSwitch, bool switchIfPossible, string outcome)
    {
        var current = backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");

        // This connection has not logged in, so device-1 and its secret are all that names a
        // current account.
        var reply = backend.Connect().Send("b", AccountsBackend.SocialLogin(backend.Signer.Token("profile-s", expires), doNotLink, errorOnSwitch, switchIfPossible, "device-1", Secret));
        var device = backend.Connect();
        var deviceNow = device.Send("c", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");

        switch (outcome)
        {
            case "linked":
                Assert.Equal(current, reply.Data.GetString("userId"));
                // Asked over the device connection, since its login has just replaced the session
                // of the one that linked.
                Assert.Equal("{\"FB\":\"profile-s\"}", device.Send("d", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetData("externalIds")?.ToJson());
                break;
            case "new":
                Assert.NotEqual(current, reply.Data.GetString("userId"));
                Assert.Equal(reply.Data.GetString("userId"), deviceNow);
                break;
            default:
                Assert.Equal(outcome, reply.ErrorsJson);
                Assert.Equal(current, deviceNow);
                break;
        }
    }

    /// <summary>
    /// Columns are secret, ownSession, doNotLink, errorOnSwitch, switchIfPossible and
    /// profileLinked; a null secret stands for none shown. The rows ask for a link (1 and 2), a new
    /// account (3, 4 and 7) or a switch (5, 6 and 8), outcomes that in the tests above link the
    /// current account or move its device.
    /// </summary>
    public static TheoryData<string?, bool, bool, bool, bool, bool> ForgedDeviceRows => new()
    {
        { null, false, false, true, false, false },
        { AccountsBackend.OtherSecret, false, false, true, false, false },
        { null, false, true, false, false, false },
        { AccountsBackend.OtherSecret, false, true, false, false, false },
        { null, false, true, false, true, true },
        { AccountsBackend.OtherSecret, false, true, false, true, true },
        { null, true, true, false, false, false },
        { AccountsBackend.OtherSecret, true, true, false, true, true },
    };

    [SkippableTheory]
    [MemberData(nameof(ForgedDeviceRows))]
    public void AKnownDeviceIdWithoutItsSecretNeitherSignsInAsItsAccountNorMovesIt(
        string? secret, bool ownSession, bool doNotLink, bool errorOnSwitch, bool switchIfPossible, bool profileLinked)
    {
        var victim = backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");
        var token = backend.Signer.Token("profile-x", expires);
        if (profileLinked)
            backend.Connect().Send("b", AccountsBackend.SocialLogin(token, true, true, true));
        var attacker = backend.Connect();
        // Rows with ownSession come from a player logged in on device-2, so there is a session
        // account besides the one device-1 belongs to.
        if (ownSession)
            attacker.Send("c", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));

        var reply = attacker.Send("d", AccountsBackend.SocialLogin(token, doNotLink, errorOnSwitch, switchIfPossible, "device-1", secret));
        var device = backend.Connect();
        var deviceNow = device.Send("e", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");
        var externalIds = device.Send("f", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetData("externalIds")?.ToJson();

        // Whether the request is refused or ends in some other account is left open.
        Assert.NotEqual(victim, reply.Data.GetString("userId"));
        Assert.Equal(victim, deviceNow);
        Assert.Equal("{}", externalIds);
    }

    [SkippableFact]
    public void ADeviceFirstSeenThroughASocialConnectKeepsTheSecretItShowed()
    {
        var created = backend.Connect().Send("a", AccountsBackend.SocialLogin(backend.Signer.Token("profile-s", expires), true, false, true, "device-9", Secret));

        var own = backend.Connect().Send("b", AccountsBackend.DeviceLogin("device-9", Secret));
        var other = backend.Connect().Send("c", AccountsBackend.DeviceLogin("device-9", AccountsBackend.OtherSecret));

        Assert.Equal(created.Data.GetString("userId"), own.Data.GetString("userId"));
        // Refusing the second secret shows that the first one was stored with the device when the
        // social login introduced it.
        Assert.Equal("{\"deviceSecret\":\"INVALID\"}", other.ErrorsJson);
    }

    [SkippableFact]
    public void TheLinkedAccountItselfSignsInWhateverTheFlags()
    {
        var client = backend.Connect();
        var current = client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");
        client.Send("b", AccountsBackend.SocialLogin(backend.Signer.Token("profile-s", expires), false, true, false));

        // Against a profile linked to another account these flags give ACCOUNT_SWITCH; here the
        // profile already belongs to the current account, so there is nothing to switch.
        var reply = client.Send("c", AccountsBackend.SocialLogin(backend.Signer.Token("profile-s", expires), true, true, false));

        Assert.Equal(current, reply.Data.GetString("userId"));
    }

    [SkippableTheory]
    [InlineData("mock")]
    [InlineData("stranger")]
    [InlineData("expired")]
    [InlineData("forged")]
    [InlineData("version")]
    [InlineData("issuer")]
    [InlineData("garbage")]
    [InlineData("high S")]
    [InlineData("padded")]
    [InlineData("leading space")]
    [InlineData("trailing space")]
    [InlineData("space inside")]
    [InlineData("unused bits set")]
    [InlineData("longer than the stand-in's lifetime")]
    public void OnlyALiveTokenOfTheTrustedStandInInItsOneFormSignsIn(string kind)
    {
        // Apart from mock and garbage, each kind is a well-formed token with one aspect changed,
        // so that aspect explains the refusal.
        var good = backend.Signer.Token("profile-s", expires);
        // Several kinds keep the signed bytes and alter only how they are written. A 64-byte
        // signature takes 86 base64url characters, 516 bits for 512, so the last character has
        // four unused zero bits; adding 1 turns A into B, or Q into R, without changing the
        // decoded bytes. Two equals signs are the padding such a text would have, and .NET's
        // Base64Url decoder skips white space. The expired token ends in the very second of the
        // start time.
        var token = kind switch
        {
            "high S" => backend.Signer.Token("profile-s", expires, highS: true),
            "padded" => good + "==",
            "leading space" => " " + good,
            "trailing space" => good + " ",
            "space inside" => good[..10] + " " + good[10..],
            "unused bits set" => good[..^1] + (char)(good[^1] + 1),
            "longer than the stand-in's lifetime" => backend.Signer.Token("profile-s", TestBackend.StartMs / 1000 + (long)TimeSpan.FromDays(61).TotalSeconds),
            "mock" => MockToken,
            "stranger" => backend.Stranger.Token("profile-s", expires),
            "expired" => backend.Signer.Token("profile-s", TestBackend.StartMs / 1000),
            "forged" => Forged(backend.Signer.Token("profile-s", expires)),
            "version" => backend.Signer.Token("profile-s", expires, version: 2),
            "issuer" => backend.Signer.Token("profile-s", expires, issuer: "someone-else"),
            _ => "a.b.c",
        };

        // With these flags a good token signs in, as the full-lifetime test shows, so the error
        // here comes from the token.
        var reply = backend.Connect().Send("a", AccountsBackend.SocialLogin(token, false, true, false));

        Assert.Equal("{\"accessToken\":\"INVALID\"}", reply.ErrorsJson);
    }

    [SkippableFact]
    public void ATokenOfTheStandInsFullLifetimeSignsIn()
    {
        // Exactly 60 days is still accepted; 61 is refused above.
        var token = backend.Signer.Token("profile-s", TestBackend.StartMs / 1000 + (long)TimeSpan.FromDays(60).TotalSeconds);

        var reply = backend.Connect().Send("a", AccountsBackend.SocialLogin(token, false, true, false));

        Assert.Null(reply.ErrorsJson);
    }

    // The same signature over claims that name another profile.
    private static string Forged(string token)
    {
        var parts = token.Split('.');
        // The new name has the same length and the claims still parse, so the change shows only
        // against the signature.
        var claims = System.Text.Encoding.UTF8.GetString(System.Buffers.Text.Base64Url.DecodeFromChars(parts[0])).Replace("profile-s", "profile-x");
        return System.Buffers.Text.Base64Url.EncodeToString(System.Text.Encoding.UTF8.GetBytes(claims)) + "." + parts[1];
    }
}
