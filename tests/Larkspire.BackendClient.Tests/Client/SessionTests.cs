using System.Runtime.Versioning;
using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

[UnsupportedOSPlatform("windows")]
public class SessionTests
{
    public enum Row
    {
        NoFile,
        ValidToken,
        InvalidToken,
        NotAuthorizedReply,
        SessionTerminatedPush,
    }

    // row, expected Authenticated at the end, expected UserAuthenticated calls, expected stored token
    public static TheoryData<Row, bool, string[], string?> Rows => new()
    {
        { Row.NoFile, false, [], null },
        { Row.ValidToken, true, ["user-1"], "token-1" },
        { Row.InvalidToken, false, [], null },
        { Row.NotAuthorizedReply, false, ["user-1"], null },
        { Row.SessionTerminatedPush, false, ["user-1"], null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_session_is_restored_checked_and_lost_as_the_backend_says(Row row, bool authenticated, string[] authentications, string? token)
    {
        using var folder = new TempFolder();
        var store = new FileSessionStore(folder.Path);
        if (row != Row.NoFile)
        {
            store.Save(new StoredSession("user-1", "token-1"));
        }

        using var rig = new BackendTestRig(sessionStore: store);
        if (row != Row.InvalidToken)
        {
            rig.Transport.AcceptSession("token-1", "user-1");
        }

        rig.Transport.WhenEvent("e").Error(ScriptReplies.NotAuthorized());
        var seen = new List<string>();
        rig.Client.UserAuthenticated += seen.Add;
        var replies = new List<LogEventResponse>();

        rig.Connect();
        if (row == Row.NotAuthorizedReply)
        {
            rig.Client.Send(new LogEventRequest("e"), replies.Add);
        }

        if (row == Row.SessionTerminatedPush)
        {
            rig.Transport.InjectPush(MessageTypes.SessionTerminated, null, null);
        }

        rig.Steps(3);

        Assert.Equal(authenticated, rig.Client.Authenticated);
        Assert.Equal(authentications, seen);
        Assert.Equal(token, new FileSessionStore(folder.Path).Load().AuthToken);
        Assert.Equal(row == Row.NotAuthorizedReply ? 1 : 0, replies.Count);
        if (File.Exists(store.FilePath))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));
            Assert.DoesNotContain("token-1", rig.Log.All);
        }
    }

    [Fact]
    public void A_restored_session_is_authenticated_before_the_first_availability()
    {
        using var rig = new BackendTestRig(session: new StoredSession("user-1", "token-1"));
        rig.Transport.AcceptSession("token-1", "user-1");
        var order = new List<string>();
        rig.Client.UserAuthenticated += u => order.Add("user " + u);
        rig.Client.AvailabilityChanged += a => order.Add($"available {a} authenticated {rig.Client.Authenticated}");

        rig.Connect();

        Assert.Equal(["user user-1", "available True authenticated True"], order);
        var handshake = rig.Transport.Sent.Single(r => r.RequestType == RequestTypes.Handshake);
        Assert.Equal("token-1", handshake.Data.GetString("authToken"));
        Assert.Equal("device-1", handshake.Data.GetString("deviceId"));
        Assert.Equal(1, handshake.Data.GetInt("protocolVersion"));
    }

    [Theory]
    [InlineData(RequestTypes.DeviceAuthentication)]
    [InlineData(RequestTypes.SocialConnect)]
    public void A_successful_authentication_persists_the_session_and_signals_before_the_callback(string type)
    {
        using var folder = new TempFolder();
        var store = new FileSessionStore(folder.Path);
        using var rig = new BackendTestRig(sessionStore: store);
        rig.Transport.When(type).Reply(ScriptReplies.Authentication("user-9", "token-9", newPlayer: true));
        rig.Connect();
        var order = new List<string>();
        rig.Client.UserAuthenticated += u => order.Add("signal " + u);
        void OnReply(AuthenticationResponse r) => order.Add($"reply {r.UserId} new {r.NewPlayer} authenticated {rig.Client.Authenticated}");

        if (type == RequestTypes.DeviceAuthentication)
        {
            rig.Client.Send(new DeviceAuthenticationRequest().SetDeviceId("device-1").SetDeviceOS("Linux"), OnReply);
        }
        else
        {
            rig.Client.Send(new SocialConnectRequest().SetAccessToken("signed").SetDoNotLinkToCurrentPlayer(false)
                .SetErrorOnSwitch(true).SetSwitchIfPossible(false), OnReply);
        }

        rig.Steps(2);

        Assert.Equal(["signal user-9", "reply user-9 new True authenticated True"], order);
        Assert.Equal(new StoredSession("user-9", "token-9"), store.Load());
        Assert.Equal("device-1", rig.Preferences.Values["gamesparks.deviceid"]);
        Assert.DoesNotContain(rig.Preferences.Values.Keys, k => k is "gamesparks.authtoken" or "gamesparks.userid");
        Assert.Equal("device-1", rig.Transport.SentRequests.Single().Data.GetString("deviceId"));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("number")]
    [InlineData("false")]
    [InlineData("empty object")]
    [InlineData("empty list")]
    public void An_authentication_reply_with_any_error_member_is_an_error_and_stores_no_token(string kind)
    {
        using var folder = new TempFolder();
        var store = new FileSessionStore(folder.Path);
        using var rig = new BackendTestRig(sessionStore: store);
        var reply = ScriptReplies.Authentication("user-9", "token-9");
        _ = kind switch
        {
            "text" => reply.AddString(WireKeys.Error, "boom"),
            "number" => reply.AddNumber(WireKeys.Error, 500),
            "false" => reply.AddBoolean(WireKeys.Error, false),
            "empty object" => reply.AddObject(WireKeys.Error, new RequestData()),
            _ => reply.AddStringList(WireKeys.Error, []),
        };
        rig.Transport.When(RequestTypes.DeviceAuthentication).Reply(reply);
        var replies = new List<AuthenticationResponse>();
        rig.Connect();

        rig.Client.Send(new DeviceAuthenticationRequest().SetDeviceId("device-1"), replies.Add);
        rig.Steps(2);

        var response = Assert.Single(replies);
        Assert.True(response.HasErrors);
        Assert.NotNull(response.Errors);
        Assert.False(rig.Client.Authenticated);
        Assert.Null(store.Load().AuthToken);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("[1]")]
    public void A_session_terminated_push_that_cannot_be_read_still_ends_the_session(string payload)
    {
        using var folder = new TempFolder();
        var store = new FileSessionStore(folder.Path);
        store.Save(new StoredSession("user-1", "token-1"));
        using var rig = new BackendTestRig(sessionStore: store);
        rig.Transport.AcceptSession("token-1", "user-1");
        var terminated = new List<SessionTerminatedMessage>();
        rig.Client.Messages.SessionTerminated.AddListener(terminated.Add);
        rig.Connect();

        rig.Transport.InjectPushText(MessageTypes.SessionTerminated, null, payload);
        rig.Steps(2);

        Assert.False(rig.Client.Authenticated);
        Assert.Null(store.Load().AuthToken);
        Assert.Single(terminated);
    }

    [Fact]
    public void A_session_store_that_cannot_be_written_neither_swallows_the_reply_nor_stops_the_handshake()
    {
        var store = new UnwritableSessionStore(new StoredSession("user-1", "token-1"));
        using var rig = new BackendTestRig(sessionStore: store);
        rig.Transport.AcceptSession("token-1", "user-1");
        rig.Transport.When(RequestTypes.DeviceAuthentication).Reply(ScriptReplies.Authentication("user-9", "token-9", newPlayer: false));
        var replies = new List<AuthenticationResponse>();

        rig.Connect();
        rig.Client.Send(new DeviceAuthenticationRequest().SetDeviceId("device-1"), replies.Add);
        rig.Steps(2);

        Assert.Equal("user-9", Assert.Single(replies).UserId);
        Assert.True(rig.Client.Authenticated);
        Assert.Equal("user-9", rig.Client.UserId);
        Assert.Contains(rig.Log.Errors, e => e.Contains("session could not be saved"));
        Assert.DoesNotContain("token-9", rig.Log.All);
    }

    private sealed class UnwritableSessionStore(StoredSession stored) : ISessionStore
    {
        public StoredSession Load() => stored;

        public void Save(StoredSession session) => throw new IOException("No space left on device");
    }

    [Theory]
    [InlineData("0", null)]
    [InlineData("", null)]
    [InlineData("t", "t")]
    public void Setting_the_token_persists_at_once_and_0_or_empty_mean_none(string value, string? stored)
    {
        var store = new MemorySessionStore(new StoredSession("user-1", "token-1"));
        using var rig = new BackendTestRig(sessionStore: store);

        rig.Client.SetAuthToken(value);
        rig.Client.SetUserId("");

        Assert.Equal(new StoredSession(null, stored), store.Current);
    }

    [Fact]
    public void A_session_file_left_readable_by_others_is_tightened_and_a_broken_one_reads_as_none()
    {
        using var folder = new TempFolder();
        var store = new FileSessionStore(folder.Path);
        File.WriteAllText(store.FilePath, """{"userId":"u","authToken":"t"}""");
        File.SetUnixFileMode(store.FilePath, (UnixFileMode)0b110_100_100);

        Assert.Equal(new StoredSession("u", "t"), store.Load());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));

        File.WriteAllText(store.FilePath, "garbage");
        Assert.Equal(StoredSession.None, store.Load());
    }

    [Fact]
    public void The_stored_session_never_shows_its_token_as_text()
    {
        Assert.DoesNotContain("secret-token", new StoredSession("u", "secret-token").ToString());
    }
}
