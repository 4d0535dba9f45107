using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Compares the app's version with limits sent by the backend. Versions are dotted numbers of two to four parts;
/// an absent part ranks below any present one, so 1.2 ranks below 1.2.0.
/// </summary>
public static class VersionUtil
{
    /// <summary>True when the app's version is at or above <paramref name="minVersion"/>.</summary>
    public static bool ValidateMinVersion(string? minVersion) =>
        TryParse(minVersion, out var limit) && ValidateMinVersion(limit);

    public static bool ValidateMinVersion(Version? minVersion) =>
        minVersion is not null && TryAppVersion(out var app) && app >= minVersion;

    /// <summary>True when the app's version is strictly below <paramref name="maxVersion"/>.</summary>
    public static bool ValidateMaxVersion(string? maxVersion) =>
        TryParse(maxVersion, out var limit) && ValidateMaxVersion(limit);

    public static bool ValidateMaxVersion(Version? maxVersion) =>
        maxVersion is not null && TryAppVersion(out var app) && app < maxVersion;

    private static bool TryAppVersion(out Version version) => TryParse(Engine.CurrentOrNull?.Version, out version);

    private static bool TryParse(string? text, out Version version)
    {
        try
        {
            version = Version.Parse(text ?? string.Empty);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            GameLog.Exception(new FormatException($"Cannot read the version \"{text}\"", e));
            version = new Version();
            return false;
        }
    }
}
