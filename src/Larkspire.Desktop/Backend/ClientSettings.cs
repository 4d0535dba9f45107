/*
 * Builds the settings EmbeddedBackend gives its client, taking the version and debug flag from the
 * engine and the protocol version from the local backend's own definition.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.Desktop.Backend;

/// <summary>The client's settings for this build and machine.</summary>
public static class ClientSettings
{
    public static BackendSettings For(Engine.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new BackendSettings
        {
            PreviewBuild = false,
            ApiKey = "",
            DebugBuild = engine.IsDevelopmentBuild,
            AppVersion = engine.Version,
            PlatformName = PlatformName(),
            ProtocolVersion = BackendProtocol.Version,
        };
    }

    /// <summary>
    /// Checked at run time, not at build time; a system outside these three, such as FreeBSD, gives
    /// "Unknown".
    /// </summary>
    private static string PlatformName() =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Unknown";
}
