using Larkspire.LocalBackend.Execution;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>How a <see cref="TestBackend"/> starts; a given data folder is kept, so a second backend restarts on it.</summary>
public sealed record TestBackendSetup
{
    public string? AssetsFolder { get; init; }

    public string? DataFolder { get; init; }

    public bool DeveloperMode { get; init; }

    /// <summary>A PostgreSQL database to keep the world in instead of the data folder's SQLite file.</summary>
    public string? StoreConnection { get; init; }

    public long StartMs { get; init; } = TestBackend.StartMs;

    /// <summary>Inline unless a test runs the host's threads as a server does.</summary>
    public ExecutorMode ExecutorMode { get; init; } = ExecutorMode.Inline;
}
