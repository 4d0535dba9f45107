using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Tutorial;

namespace Larkspire.Desktop.Backend;

/// <summary>The feature modules the embedded backend answers with: the backend's own list (<see cref="FeatureModules"/>).</summary>
public static class EmbeddedBackendModules
{
    /// <param name="socialTokenKeys">The public keys whose social tokens the accounts module trusts.</param>
    /// <param name="storeReceiptKeys">The public keys whose store receipts the shop grants.</param>
    /// <param name="newAccountsStartTheTutorial">Whether a new account starts on the tutorial's first step.</param>
    public static IReadOnlyList<IBackendModule> Create(IReadOnlyList<byte[]> socialTokenKeys, IReadOnlyList<byte[]>? storeReceiptKeys = null,
        bool newAccountsStartTheTutorial = false) =>
        FeatureModules.Create(socialTokenKeys, storeReceiptKeys: storeReceiptKeys, tutorial: new TutorialOptions { NewAccountsStart = newAccountsStartTheTutorial });
}
