namespace Larkspire.Engine;

/// <summary>How an engine is set up. Every value has a default; tests pass fresh folders and a manual clock.</summary>
public sealed class EngineOptions
{
    public EngineMode Mode { get; init; } = EngineMode.Headless;

    /// <summary>The persistent data folder; null means the user's data folder (see <see cref="EngineFolders"/>).</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>The temporary cache folder; null means the user's cache folder.</summary>
    public string? TemporaryCachePath { get; init; }

    /// <summary>The device clock; null means the machine's clock.</summary>
    public IDeviceClock? DeviceClock { get; init; }

    /// <summary>The seed of the engine's global random generator; null draws one at start.</summary>
    public int? Seed { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public int TargetFrameRate { get; init; } = 30;

    /// <summary>Development builds check threads and may show debug-only lines; null follows the engine's build.</summary>
    public bool? IsDevelopmentBuild { get; init; }

    public string ProductName { get; init; } = "Larkspire";

    /// <summary>The game version; null takes the build's version. Any "+metadata" suffix is dropped.</summary>
    public string? Version { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>What carries web requests; null means HTTP(S) and local files.</summary>
    public IWebTransport? WebTransport { get; init; }

    /// <summary>The template builders asset bundles may name; null allows none.</summary>
    public BundleTemplateBuilders? BundleTemplates { get; init; }

    /// <summary>The device language; null reads it from the user interface culture or LANG.</summary>
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>The device id; null derives it from the machine and the user.</summary>
    public string? DeviceUniqueIdentifier { get; init; }
}
