using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Larkspire.Platform.Device;

/// <summary>Who the app is: version, product name and platform, as the engine's build gives them.</summary>
public sealed partial class AppIdentity : IAppIdentity
{
    public const string DesktopPlatformName = "LinuxPlayer";

    public AppIdentity(string version, string productName)
    {
        VersionText = DottedVersion(version);
        ProductName = productName;
    }

    public static AppIdentity FromEngine(Larkspire.Engine.Engine engine) => new(engine.Version, engine.ProductName);

    public string VersionText { get; }

    public string ProductName { get; }

    public string PlatformName => DesktopPlatformName;

    public bool IsMobilePlatform => false;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The leading two to four dotted numbers of a version text; anything after them (a "-beta", a "+hash") is dropped.</summary>
    public static string DottedVersion(string? version)
    {
        var match = VersionPattern().Match(version ?? "");
        return match.Success ? match.Value : "0.0";
    }

    [GeneratedRegex(@"^\d+(\.\d+){1,3}(?!\d)")]
    private static partial Regex VersionPattern();
}
