/*
 * Starts a complete backend host for a test in a temporary folder and builds the login requests
 * that tests send to it. The clock is moved by hand, so delays and expiry can be tested without
 * waiting. Tests open clients with Connect, send the JSON from DeviceLogin or SocialLogin, and
 * dispose the backend at the end.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Modules.Session;
using Larkspire.LocalBackend.Modules.Tasks;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>A backend with the real accounts, configuration, task and reward modules, trusting one test signer.</summary>
public sealed class AccountsBackend : IDisposable
{
    /// <summary>A secret of the form the game writes: 256 random bits in base64url.</summary>
    public const string InstallationSecret = "q0LorWaeyd3Sv5Da0Op9lWb1qPsUr3eQj3KoB2TeAiQ";

    /// <summary>Another installation's secret.</summary>
    public const string OtherSecret = "Zr5wH2cKp9LmT4vBn8QxYe1sJd6gUa3oFi0kWt7yRhE";

    private readonly TempFolder folder = new();

    /// <param name="storeConnection">A PostgreSQL database to keep the world in; null keeps a fresh SQLite file.</param>
    public AccountsBackend(string? assetsFolder = null, string? storeConnection = null)
    {
        // The property initializers have already run here, so Log, Clock and Signer can be handed
        // to the host.
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = folder.Path,
                StoreConnection = storeConnection,
                Log = Log,
                Clock = Clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assetsFolder,
            },
            new AccountsModule(new AccountsOptions { SocialTokenKeys = [Signer.PublicKey], MinClientVersion = "1.2" }),
            new SessionConfigurationModule(),
            new TasksModule(),
            // No inbox here: a rating changes the account only.
            new RewardsModule(writesRewardLetters: false));
    }

    public ManualBackendClock Clock { get; } = new(TestBackend.StartMs);

    public ListLog Log { get; } = new();

    public TestTokenSigner Signer { get; } = new();

    /// <summary>
    /// Its public key is not among the SocialTokenKeys given to the accounts module, so its tokens
    /// come from a signer the backend does not know.
    /// </summary>
    public TestTokenSigner Stranger { get; } = new();

    public BackendHost Host { get; }

    public TestClient Connect(string? remoteAddress = null) => new(Host, remoteAddress);

    /// <summary>
    /// The arguments go into the JSON without escaping, so a value holding a quote or backslash
    /// would change or break the request.
    /// </summary>
    public static string DeviceLogin(string deviceId, string secret, string timeZone = "Europe/Berlin") =>
        $"{{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"{deviceId}\",\"deviceSecret\":\"{secret}\",\"scriptData\":{{\"timeZoneId\":\"{timeZone}\"}}}}";

    /// <summary>
    /// The device fields are left out altogether when null, which lets a test tell a missing field
    /// from an empty one. The three switches are sent as 1 or 0, not as JSON booleans.
    /// </summary>
    public static string SocialLogin(string token, bool doNotLink, bool errorOnSwitch, bool switchIfPossible, string? deviceId = null, string? secret = null) =>
        "{\"requestType\":\"SocialConnectRequest\",\"accessToken\":\"" + token + "\"" +
        $",\"doNotLinkToCurrentPlayer\":{Flag(doNotLink)},\"errorOnSwitch\":{Flag(errorOnSwitch)},\"switchIfPossible\":{Flag(switchIfPossible)}" +
        (deviceId is null ? "" : $",\"deviceId\":\"{deviceId}\"") +
        (secret is null ? "" : $",\"deviceSecret\":\"{secret}\"") + "}";

    public void Dispose()
    {
        // The host goes first because it works in the temporary folder, which is removed last.
        Host.Dispose();
        Signer.Dispose();
        Stranger.Dispose();
        folder.Dispose();
    }

    private static int Flag(bool value) => value ? 1 : 0;
}
