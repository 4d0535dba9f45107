using Larkspire.LocalBackend.Modules;

namespace Larkspire.Desktop.Backend;

/// <summary>The feature modules the embedded backend answers with: the backend's own list (<see cref="FeatureModules"/>).</summary>
public static class EmbeddedBackendModules
{
    /// <param name="socialTokenKeys">The public keys whose social tokens the accounts module trusts.</param>
    public static IReadOnlyList<IBackendModule> Create(IReadOnlyList<byte[]> socialTokenKeys) => FeatureModules.Create(socialTokenKeys);
}
