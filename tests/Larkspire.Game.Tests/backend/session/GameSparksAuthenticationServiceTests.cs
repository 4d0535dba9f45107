/*
 * Checks device login, social connect and logout of GameSparksAuthenticationService against
 * scripted backend replies. The constructor scripts a successful device login for the shared rig,
 * and a test that needs another answer adds its own rule or rig. Where the backend is involved,
 * the service call is followed by steps that let the reply arrive. The outcome is then read from
 * the sent requests, the recorded analytics and Facebook calls, the local preferences and the
 * secret file on disk.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;

namespace Larkspire.Game.Tests.backend.session;

[Collection(nameof(DialogTextsFixture))]
public sealed class GameSparksAuthenticationServiceTests : DialogTextsFixture
{
    private readonly ServiceRig rig = new();
    private readonly RecordingFacebookService facebook = new();
    private readonly GameSparksAuthenticationService service;

    public GameSparksAuthenticationServiceTests()
    {
        rig.Binder.Bind<IFacebookService>().ToValue(facebook);
        service = rig.Create<GameSparksAuthenticationService>();
        rig.Transport.When(RequestTypes.DeviceAuthentication)
            .Reply(new RequestData().AddString("userId", "user-1").AddString("authToken", "token-of-user-1"));
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Points into the data folder of this rig's engine, so tests can compare the stored secret
    /// with the one that was sent.
    /// </summary>
    private string SecretPath => Path.Combine(rig.Engine.Engine.PersistentDataPath, DeviceSecret.FileName);

    [Fact]
    public void ADeviceLoginSendsTheIdTheInstallationSecretAndTheTimeZoneAndRemembersTheDevice()
    {
        var done = 0;
        // The first login is finished before the second begins, so the second can only send the
        // same secret if the first one was kept.
        service.DeviceAuthentication(() => done++, null);
        rig.Steps();
        service.DeviceAuthentication(() => done++, null);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Where(r => r.RequestType == RequestTypes.DeviceAuthentication).ToList();
        Assert.Equal(2, done);
        Assert.Equal(2, sent.Count);
        Assert.All(sent, request => Assert.Equal(ServiceRig.DeviceId, request.Data.GetString("deviceId")));
        var secret = sent[0].Data.GetString("deviceSecret");
        Assert.Equal(43, secret!.Length);
        Assert.Equal(secret, sent[1].Data.GetString("deviceSecret"));
        Assert.Equal(secret, File.ReadAllText(SecretPath));
        // File.GetUnixFileMode is not supported on Windows. Elsewhere the mode must be exactly
        // read and write for the owner, with nothing for group or others.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SecretPath));
        Assert.Equal("Europe/Berlin", sent[0].Data.GetData("scriptData")!.GetString("timeZoneId"));
        Assert.Equal(["user:user-1", "user:user-1"], rig.Analytics.Calls);
        Assert.True(service.IsDeviceAuthenticated);
        Assert.True(service.Authenticated);
        // Neither the device secret nor the session token may turn up in any log line.
        Assert.DoesNotContain(rig.Backend.Log.All, line => line.Contains(secret, StringComparison.Ordinal)
            || line.Contains("token-of-user-1", StringComparison.Ordinal));
    }

    [Fact]
    public void ATimeZoneThatCannotBeNamedLeavesItOutAndStillLogsIn()
    {
        // Makes getCurrentTimeZoneId throw. The login must survive that and send scriptData as an
        // empty object rather than leave it out, which the ToJson check below depends on.
        rig.TimeZone.Fails = true;
        var done = false;

        service.DeviceAuthentication(() => done = true, null);
        rig.Steps();

        Assert.True(done);
        var sent = Assert.Single(rig.Transport.SentRequests, r => r.RequestType == RequestTypes.DeviceAuthentication);
        Assert.Equal("{}", sent.Data.GetData("scriptData")!.ToJson());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void WithoutAStoredDeviceLoginTheDeviceIsNotAuthenticated(string? stored)
    {
        // For null nothing is written, so that case covers a key that was never stored; otherwise
        // the given text is stored first.
        if (stored is not null)
            LocalPreferences.Store.SetString(GameSparksAuthenticationService.DEVICE_AUTH_ID, stored);

        Assert.False(service.IsDeviceAuthenticated);
    }

    [Fact]
    public void ARefusedDeviceLoginReachesTheErrorCallbackAndRemembersNothing()
    {
        // The shared rig already answers device logins with success, so the refusal gets a rig of
        // its own where only the error is scripted.
        using var fresh = new ServiceRig();
        fresh.Binder.Bind<IFacebookService>().ToValue(facebook);
        fresh.Transport.When(RequestTypes.DeviceAuthentication).Error(new RequestData().AddString("deviceSecret", "INVALID"));
        var refused = fresh.Create<GameSparksAuthenticationService>();
        IReadOnlyDictionary<string, object?>? errors = null;

        refused.DeviceAuthentication(() => { }, e => errors = e);
        fresh.Steps();

        Assert.Equal("INVALID", errors!["deviceSecret"]);
        // A refusal must leave no trace that would count as a device login later.
        Assert.False(refused.IsDeviceAuthenticated);
    }

    [Fact]
    public void ASocialConnectSendsTheFlagsTheDeviceAndItsSecretAndSucceedsSilentlyWithoutASuccessCallback()
    {
        rig.Transport.When(RequestTypes.SocialConnect).Reply(new RequestData().AddString("userId", "user-2").AddString("authToken", "t-2"));

        // Both callbacks are null, so this also shows that a success with nobody to tell does not
        // throw.
        service.FacebookConnect("social-token", true, false, true, null, null);
        rig.Steps();

        var sent = Assert.Single(rig.Transport.SentRequests, r => r.RequestType == RequestTypes.SocialConnect).Data;
        Assert.Equal("social-token", sent.GetString("accessToken"));
        Assert.Equal(ServiceRig.DeviceId, sent.GetString("deviceId"));
        // Social connect uses the same stored secret as the device login, although no device login
        // ran in this test.
        Assert.Equal(File.ReadAllText(SecretPath), sent.GetString("deviceSecret"));
        Assert.Equal("Europe/Berlin", sent.GetData("scriptData")!.GetString("timeZoneId"));
        Assert.Equal(["user:user-2"], rig.Analytics.Calls);
        Assert.True(service.Authenticated);
    }

    [Fact]
    public void ASocialLoginOnlyAsksTheSocialNetwork()
    {
        string? token = null;

        service.FacebookAuthentication(t => token = t, null);

        // No steps run before this check: the recording Facebook service hands over its token
        // within the call, and no backend request is involved.
        Assert.Equal("social-token", token);
        Assert.Equal(["login:False"], facebook.Calls);
        Assert.Empty(rig.Transport.SentRequests);
    }

    [Fact]
    public void LogoutClearsTheSessionAfterTheShutdownAndRunsOnDoneOnce()
    {
        service.DeviceAuthentication(() => { }, null);
        rig.Steps();
        // Both keys are filled beforehand so that the final checks show a change made by the
        // logout.
        LocalPreferences.Store.SetString(GameSparksAuthenticationService.AUTH_TOKEN_KEY, "x");
        LocalPreferences.Store.SetString(GameSparksAuthenticationService.USER_ID_KEY, "y");
        var done = 0;

        service.Logout(() => done++);
        // The callback must not run inside Logout itself, because the session is cleared only
        // after the shutdown.
        Assert.Equal(0, done);
        // Allows up to 200 steps but stops as soon as the callback has run.
        for (var i = 0; i < 200 && done == 0; i++)
            rig.Backend.Step(100);
        // Further steps after completion give a second, unwanted callback the chance to show up in
        // the count.
        rig.Steps();

        Assert.Equal(1, done);
        Assert.Equal(["logout"], facebook.Calls);
        Assert.False(service.Authenticated);
        // Reads the session store itself, so that a token left there for the next start would be
        // noticed.
        Assert.Null(StoredSession.Normalise(rig.Backend.Sessions.Load().AuthToken));
        Assert.Equal("", LocalPreferences.Store.GetString(GameSparksAuthenticationService.AUTH_TOKEN_KEY));
        Assert.Equal("", LocalPreferences.Store.GetString(GameSparksAuthenticationService.USER_ID_KEY));
    }
}
