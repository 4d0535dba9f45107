namespace Larkspire.Platform.Device;

public interface IAppIdentity
{
    /// <summary>The dotted version, two to four numbers.</summary>
    string VersionText { get; }

    string ProductName { get; }

    /// <summary>The engine's platform name, sent to the backend as the client platform.</summary>
    string PlatformName { get; }

    bool IsMobilePlatform { get; }

    string OperatingSystem { get; }
}
