/*
 * Checks that secrets don't reach the log, first on LogRedactor alone and then on the log lines of
 * a client that exchanges messages. Masking goes by member name at any depth and leaves null
 * values as they are.
 */
namespace Larkspire.BackendClient.Tests.Logging;

public class LogRedactorTests
{
    [Theory]
    [InlineData("""{"authToken":"tok-123","userId":"u"}""", """{"authToken":"***","userId":"u"}""")]
    [InlineData("""{"a":{"accessToken":"fb-1"},"list":[{"email":"a@b.c"}]}""", """{"a":{"accessToken":"***"},"list":[{"email":"***"}]}""")]
    [InlineData("""{"receipt":{"signature":"sig","productId":"p"}}""", """{"receipt":{"signature":"***","productId":"p"}}""")]
    [InlineData("""{"authToken":null}""", """{"authToken":null}""")]
    public void Secret_members_are_masked_at_any_depth(string text, string expected)
    {
        Assert.Equal(expected, LogRedactor.Redact(text));
    }

    [Fact]
    public void Long_texts_are_cut_and_unparseable_ones_are_not_logged()
    {
        var longText = new RequestData().AddString("s", new string('x', 5_000)).ToJson();

        // A text that is cut ends up three characters longer than MaxLength.
        Assert.Equal(LogRedactor.MaxLength + 3, LogRedactor.Redact(longText).Length);
        // The closing brace is missing, so the text can't be parsed and its secret can't be found
        // by name; the output must not repeat it.
        Assert.DoesNotContain("tok-1", LogRedactor.Redact("""{"authToken":"tok-1" """));
    }

    [Fact]
    public void Debug_logs_of_traffic_never_hold_the_token()
    {
        using var rig = new Testing.BackendTestRig(
            session: new StoredSession("user-1", "secret-token-1"),
            settings: new BackendSettings { DebugBuild = true });
        rig.Transport.AcceptSession("secret-token-1", "user-1");
        rig.Transport.When(RequestTypes.DeviceAuthentication).Reply(Testing.ScriptReplies.Authentication("user-1", "secret-token-2"));

        rig.Connect();
        rig.Client.Send(new DeviceAuthenticationRequest().SetDeviceId("device-1"), null);
        rig.Steps(3);

        // Without this check the next assertion would also pass on an empty log and prove nothing.
        Assert.NotEmpty(rig.Log.Logs);
        Assert.DoesNotContain(rig.Log.All, line => line.Contains("secret-token"));
    }
}
