/*
 * Tests device login, the delay after wrong secrets, sessions and the changes a player can make to
 * an account. Every test gets a new backend on the store its subclass names, so accounts and
 * failure counts do not carry over between tests. Requests go in as JSON through clients, and each
 * Connect is a separate connection, which is how the tests tell what belongs to the account or
 * device from what belongs to one session. Time moves only when a test advances the clock.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Run on each store by <see cref="DeviceAuthenticationOnSqliteTests"/> and <see cref="DeviceAuthenticationOnPostgresTests"/>.</summary>
public abstract class DeviceAuthenticationTests(StoreKind kind) : IDisposable
{
    private const string Secret = AccountsBackend.InstallationSecret;

    /// <summary>
    /// The answer while a device has to wait. It differs from INVALID, so a test can tell whether
    /// the secret was examined at all.
    /// </summary>
    private const string Throttled = "{\"deviceSecret\":\"THROTTLED\"}";

    /// <summary>
    /// The store kind decides the connection string; a null one would make AccountsBackend use a
    /// fresh SQLite file.
    /// </summary>
    private readonly AccountsBackend backend = new(storeConnection: PostgresServer.DatabaseFor(kind));

    public void Dispose() => backend.Dispose();

    [SkippableFact]
    public void TheFirstContactCreatesTheAccountAndLaterLoginsWithTheSameSecretFindIt()
    {
        var first = backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret));
        var second = backend.Connect().Send("b", AccountsBackend.DeviceLogin("device-1", Secret));

        Assert.Null(first.ErrorsJson);
        Assert.Equal(true, first.Data.GetBoolean("newPlayer"));
        Assert.Equal("", first.Data.GetString("displayName"));
        Assert.Equal(24, first.Data.GetString("userId")!.Length);
        Assert.Equal(false, second.Data.GetBoolean("newPlayer"));
        Assert.Equal(first.Data.GetString("userId"), second.Data.GetString("userId"));
        // The account stays the same, but each login gets its own session token.
        Assert.NotEqual(first.Data.GetString("authToken"), second.Data.GetString("authToken"));
    }

    /// <summary>
    /// The device is registered first, so these rows test a known id. A malformed secret and a
    /// well-formed wrong one get the same INVALID, while an absent field is REQUIRED under its own
    /// name.
    /// </summary>
    [SkippableTheory]
    [InlineData("{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"device-1\"}", "{\"deviceSecret\":\"REQUIRED\"}")]
    [InlineData("{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"device-1\",\"deviceSecret\":\"short\"}", "{\"deviceSecret\":\"INVALID\"}")]
    [InlineData("{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"device-1\",\"deviceSecret\":\"Zr5wH2cKp9LmT4vBn8QxYe1sJd6gUa3oFi0kWt7yRhE\"}", "{\"deviceSecret\":\"INVALID\"}")]
    [InlineData("{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceSecret\":\"q0LorWaeyd3Sv5Da0Op9lWb1qPsUr3eQj3KoB2TeAiQ\"}", "{\"deviceId\":\"REQUIRED\"}")]
    public void AKnownDeviceIdWithoutItsSecretSignsNobodyIn(string request, string errors)
    {
        backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret));

        var client = backend.Connect();
        var reply = client.Send("b", request);
        // Sent on the connection whose login was refused, to show that the refusal left no session
        // behind.
        var afterwards = client.Send("c", "{\"requestType\":\"AccountDetailsRequest\"}");

        Assert.Equal(errors, reply.ErrorsJson);
        Assert.Null(reply.Data.GetString("authToken"));
        Assert.Equal("{\"authentication\":\"NOTAUTHORIZED\"}", afterwards.ErrorsJson);
    }

    /// <summary>
    /// A valid secret is 43 base64url characters: 43 times 6 is 258 bits, which leaves 2 spare bits
    /// after 256, and they must be zero. The rows break this in turn: 42 characters, a padding
    /// sign, 44 characters, a last character B that sets a spare bit, a plus sign from the other
    /// base64 alphabet, a leading space and a text of 36 characters. The last row has a good secret
    /// but an empty device id.
    /// </summary>
    [SkippableTheory]
    [InlineData("device-7", "q0ObfEbhfm5Ub2Vf8Rf5rEi8iFiJw3aSb8ZlZ2DkGz", "deviceSecret")]
    [InlineData("device-7", "q0AetGegue9Xi4Co6Td0mZh5wUzTw3tMl7LgL8DzFoC=", "deviceSecret")]
    [InlineData("device-7", "q0AefQscvv9Lk6Lo9Xm2iTl3bTuTb6dEe1CcN6ThBgHM", "deviceSecret")]
    [InlineData("device-7", "q0VtbNgpba5Ve6Df9Sa0iGj7vXjLf7mDq1QcX9NlMcB", "deviceSecret")]
    [InlineData("device-7", "q0AawJtnut7Xm7Kg4Lo0sHc7sBbLv1oXd5JrN6K+SaK", "deviceSecret")]
    [InlineData("device-7", " q0ObfEbhfm5Ub2Vf8Rf5rEi8iFiJw3aSb8ZlZ2DkGz", "deviceSecret")]
    [InlineData("device-7", "c2YfngC1BF6qOFPlwOJpgN4riRFpbCI5tL3q", "deviceSecret")]
    [InlineData("", AccountsBackend.InstallationSecret, "deviceId")]
    public void AnEmptyDeviceIdOrASecretNotOfTheGamesFormCreatesNoAccount(string deviceId, string secret, string refused)
    {
        var reply = backend.Connect().Send("a", AccountsBackend.DeviceLogin(deviceId, secret));

        Assert.Equal($"{{\"{refused}\":\"INVALID\"}}", reply.ErrorsJson);
        Assert.Null(reply.Data.GetString("authToken"));
    }

    [SkippableFact]
    public void AfterAFewWrongSecretsTheDeviceWaitsAGrowingShortDelayEvenWithTheRightOne()
    {
        var owner = backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");
        var stranger = backend.Connect();
        // Three wrong secrets are each still examined and answered with INVALID; the wait begins
        // after the third.
        for (var attempt = 0; attempt < 3; attempt++)
            Assert.Equal("{\"deviceSecret\":\"INVALID\"}", stranger.Send("w", AccountsBackend.DeviceLogin("device-1", AccountsBackend.OtherSecret)).ErrorsJson);

        Assert.Equal(Throttled, backend.Connect().Send("b", AccountsBackend.DeviceLogin("device-1", Secret)).ErrorsJson);
        // Another device id can log in meanwhile, so the wait belongs to the device id and not to
        // the whole backend.
        Assert.Null(backend.Connect().Send("c", AccountsBackend.DeviceLogin("device-2", Secret)).ErrorsJson);
        backend.Clock.Advance(1_000);
        // INVALID instead of THROTTLED shows that the first wait is over after 1,000 ms. This
        // fourth failure starts a longer one of 2,000 ms.
        Assert.Equal("{\"deviceSecret\":\"INVALID\"}", stranger.Send("w", AccountsBackend.DeviceLogin("device-1", AccountsBackend.OtherSecret)).ErrorsJson);
        // One millisecond before the end the right secret is still refused, and one later it
        // works. The refused attempt therefore did not prolong the wait.
        backend.Clock.Advance(1_999);
        Assert.Equal(Throttled, backend.Connect().Send("d", AccountsBackend.DeviceLogin("device-1", Secret)).ErrorsJson);
        backend.Clock.Advance(1);

        Assert.Equal(owner, backend.Connect().Send("e", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId"));
    }

    [SkippableFact]
    public void WrongSecretsShownWithASocialConnectCountTowardsTheSameDelay()
    {
        backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret));
        // The expiry is given in seconds, so the start time is divided by 1,000; the token is
        // valid for another hour.
        var token = backend.Signer.Token("profile-z", TestBackend.StartMs / 1000 + 3600);
        // Each attempt uses a new connection, so the failures must be counted for the device and
        // not for the connection. The token itself is good; the wrong part is the device secret
        // sent with it.
        for (var attempt = 0; attempt < 3; attempt++)
            backend.Connect().Send("w", AccountsBackend.SocialLogin(token, true, false, true, "device-1", AccountsBackend.OtherSecret));

        Assert.Equal(Throttled, backend.Connect().Send("b", AccountsBackend.DeviceLogin("device-1", Secret)).ErrorsJson);
    }

    [SkippableFact]
    public void AStrangerWhoKeepsGuessingHoldsTheOwnerOffForAtMostHalfAMinute()
    {
        var owner = backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");
        var stranger = backend.Connect();
        // 200 guesses 500 ms apart cover 100 seconds, the last at 99.5. Many of them fall into a
        // running wait. The owner then tries at 130 seconds and must get in, however much delay
        // the guesses have built up.
        for (var attempt = 0; attempt < 200; attempt++)
        {
            stranger.Send("w", AccountsBackend.DeviceLogin("device-1", AccountsBackend.OtherSecret));
            backend.Clock.Advance(500);
        }
        backend.Clock.Advance(30_000);

        Assert.Equal(owner, backend.Connect().Send("b", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId"));
    }

    [SkippableFact]
    public void AccountDetailsCarryTheRecordTheMinimumVersionAndTheSessionCount()
    {
        var client = backend.Connect();
        var login = client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret));
        // The spaces around the name are there to be trimmed; the details below must show it
        // without them.
        client.Send("b", "{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\" Alex \",\"language\":\"German\"}");

        var details = client.Send("c", "{\"requestType\":\"AccountDetailsRequest\"}").Data;

        Assert.Equal(login.Data.GetString("userId"), details.GetString("userId"));
        Assert.Equal("Alex", details.GetString("displayName"));
        Assert.Equal(0, details.GetLong("currency6"));
        Assert.Equal("{}", details.GetData("externalIds")!.ToJson());
        // This is the MinClientVersion that AccountsBackend passes to the accounts module.
        Assert.Equal("1.2", details.GetData("scriptData")!.GetString("minANDROIDVersion"));
        Assert.Equal(1, details.GetData("scriptData")!.GetLong("sessionCountTotal"));
        Assert.Null(details.GetData("scriptData")!.GetString("email"));
    }

    [SkippableFact]
    public void AHandshakeThatRestoresTheSessionCountsAsOneMore()
    {
        var token = backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("authToken")!;
        // The token with one character added must not restore the session, nor may the attempt be
        // counted.
        backend.Connect().Send("b", $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"authToken\":\"{token}x\"}}");
        var restored = backend.Connect();

        var handshake = restored.Send("c", $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"authToken\":\"{token}\"}}");
        var details = restored.Send("d", "{\"requestType\":\"AccountDetailsRequest\"}").Data;

        Assert.Equal(true, handshake.Data.GetBoolean("sessionValid"));
        // One for the login and one for the good handshake; a count of 3 would mean that the
        // failed handshake was included.
        Assert.Equal(2, details.GetData("scriptData")!.GetLong("sessionCountTotal"));
    }

    /// <summary>
    /// The last row has 31 characters, the 26 letters and 5 digits, one more than the longest name
    /// that is accepted.
    /// </summary>
    [SkippableTheory]
    [InlineData("   ")]
    [InlineData("")]
    [InlineData("abcdefghijklmnopqrstuvwxyz12345")]
    public void ADisplayNameThatIsBlankOrTooLongAfterTrimmingIsRefusedAndKeepsTheOldName(string name)
    {
        var client = backend.Connect();
        client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret));
        client.Send("b", "{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\"Alex\"}");

        var reply = client.Send("c", $"{{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\"{name}\"}}");
        var details = client.Send("d", "{\"requestType\":\"AccountDetailsRequest\"}").Data;

        Assert.Equal("{\"displayName\":\"INVALID\"}", reply.ErrorsJson);
        Assert.Equal("Alex", details.GetString("displayName"));
    }

    /// <summary>
    /// The names are matched exactly: a different case, a language code, a digit or a trailing
    /// space is refused. An empty language is no error but leaves the stored one as it is, and the
    /// rest of the request still applies.
    /// </summary>
    [SkippableTheory]
    [InlineData("German", null, "German")]
    [InlineData("", null, "English")]
    [InlineData("german", "INVALID", "English")]
    [InlineData("de-DE", "INVALID", "English")]
    [InlineData("Eng1ish", "INVALID", "English")]
    [InlineData("English ", "INVALID", "English")]
    public void TheLanguageIsALanguageNameAsTheTableHeadsItAndARefusalChangesNothing(string language, string? error, string kept)
    {
        var client = backend.Connect();
        var id = client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId")!;
        client.Send("b", "{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\"Alex\",\"language\":\"English\"}");

        var reply = client.Send("c", $"{{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\"Bert\",\"language\":\"{language}\"}}");

        Assert.Equal(error is null ? null : $"{{\"language\":\"{error}\"}}", reply.ErrorsJson);
        // Reads the stored account directly, to see the language and the display name as they were
        // saved.
        using var transaction = backend.Host.Store.Begin();
        var account = transaction.Get(Larkspire.LocalBackend.Modules.Accounts.AccountCollections.Accounts, id)!;
        // The request also changes the name to Bert. After a refusal it must still be Alex, so a
        // bad language stops the whole change and not just its own field.
        Assert.Equal((kept, error is null ? "Bert" : "Alex"), (account.Language, account.DisplayName));
    }

    [SkippableFact]
    public void ADisplayNameOfThirtyCharactersIsKeptWhateverSpacesSurroundIt()
    {
        var client = backend.Connect();
        client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret));
        var name = new string('n', 30);

        // With three spaces on either side the text sent has 36 characters, so the limit of 30
        // must be applied after trimming.
        var reply = client.Send("b", $"{{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\"   {name}   \"}}");
        var details = client.Send("c", "{\"requestType\":\"AccountDetailsRequest\"}").Data;

        Assert.Null(reply.ErrorsJson);
        Assert.Equal(name, details.GetString("displayName"));
    }

    [SkippableFact]
    public void EndingTheSessionMakesItsTokenWorthless()
    {
        var client = backend.Connect();
        var token = client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("authToken")!;
        client.Send("b", "{\"requestType\":\"EndSessionRequest\"}");

        var later = backend.Connect().Send("c", $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"authToken\":\"{token}\"}}");

        // Accepts both false and an absent value, as either means that the session was not
        // restored.
        Assert.NotEqual(true, later.Data.GetBoolean("sessionValid"));
    }

    /// <summary>
    /// The error names the outermost part that is missing: currentDeviceId when data is there
    /// without it, data itself when nothing is sent.
    /// </summary>
    [SkippableTheory]
    [InlineData("{\"data\":{\"oldDeviceId\":\"old\",\"currentDeviceId\":\"new\",\"os\":\"Linux\",\"appVersion\":\"0.1\"}}", null)]
    [InlineData("{\"data\":{\"oldDeviceId\":\"old\"}}", "{\"currentDeviceId\":\"REQUIRED\"}")]
    [InlineData("", "{\"data\":\"REQUIRED\"}")]
    public void ADeviceIdChangeReportIsKeptOrRefusedWithItsShape(string attributes, string? errors)
    {
        var client = backend.Connect();
        client.Send("a", AccountsBackend.DeviceLogin("device-1", Secret));

        // Event takes the members of an object without the outer braces, so the first and last
        // characters are cut off. The empty case is kept apart because that range would throw on
        // an empty string.
        var reply = client.Event("b", "logDeviceIdChange", attributes.Length == 0 ? "" : attributes[1..^1]);

        Assert.Equal(errors, reply.ErrorsJson);
    }
}
