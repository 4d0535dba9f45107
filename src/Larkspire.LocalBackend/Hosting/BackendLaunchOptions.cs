using Larkspire.LocalBackend.Content;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// The backend's settings from the command line or the environment; the command line wins. Developer mode
/// read here is still only a request: the host honours it in debug builds alone.
/// </summary>
public sealed record BackendLaunchOptions(string AssetsFolder, bool DeveloperMode)
{
    public const string AssetsOption = "--backend-assets";
    public const string DeveloperOption = "--developer";
    public const string AssetsVariable = "LARKSPIRE_BACKEND_ASSETS";
    public const string DeveloperVariable = "LARKSPIRE_DEVELOPER";

    /// <summary>Reads "--backend-assets &lt;folder&gt;" (or "--backend-assets=&lt;folder&gt;") and "--developer".</summary>
    public static BackendLaunchOptions Read(IReadOnlyList<string> arguments, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentNullException.ThrowIfNull(environment);
        string? assets = null;
        var developer = false;
        for (var i = 0; i < arguments.Count; i++)
        {
            var argument = arguments[i];
            if (argument == DeveloperOption)
                developer = true;
            else if (argument == AssetsOption && i + 1 < arguments.Count)
                assets = arguments[++i];
            else if (argument.StartsWith(AssetsOption + "=", StringComparison.Ordinal))
                assets = argument[(AssetsOption.Length + 1)..];
        }
        assets ??= environment(AssetsVariable);
        developer = developer || IsOn(environment(DeveloperVariable));
        return new BackendLaunchOptions(string.IsNullOrWhiteSpace(assets) ? AssetLayout.DefaultRoot : assets, developer);
    }

    private static bool IsOn(string? value) =>
        value is not null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));
}
