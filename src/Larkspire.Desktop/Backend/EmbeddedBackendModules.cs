using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Time;

namespace Larkspire.Desktop.Backend;

/// <summary>
/// The feature modules the embedded backend answers with, one row per feature. The content module (properties,
/// property sets, downloadables, caching information) is not listed: the host always registers it itself.
/// </summary>
public static class EmbeddedBackendModules
{
    public static IReadOnlyList<IBackendModule> Create() =>
    [
        new TimeModule(),
    ];
}
