using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Player;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Modules.Session;
using Larkspire.LocalBackend.Modules.Tasks;
using Larkspire.LocalBackend.Modules.Time;

namespace Larkspire.Desktop.Backend;

/// <summary>
/// The feature modules the embedded backend answers with, one row per feature. The content module (properties,
/// property sets, downloadables, caching information) is not listed: the host always registers it itself.
/// </summary>
public static class EmbeddedBackendModules
{
    /// <param name="socialTokenKeys">The public keys whose social tokens the accounts module trusts.</param>
    public static IReadOnlyList<IBackendModule> Create(IReadOnlyList<byte[]> socialTokenKeys) =>
    [
        new AccountsModule(new AccountsOptions { SocialTokenKeys = socialTokenKeys }),
        new PlayerModule(),
        new SessionConfigurationModule(),
        new RewardsModule(),
        new TasksModule(),
        new TimeModule(),
    ];
}
