using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;

namespace Larkspire.LocalBackend.Hosting;

public sealed class BackendHostOptions
{
    /// <summary>The folder of the database; tests use a fresh temporary one.</summary>
    public required string DataFolder { get; init; }

    public required IBackendLog Log { get; init; }

    public IBackendClock Clock { get; init; } = new SystemBackendClock();

    public ExecutorMode ExecutorMode { get; init; } = ExecutorMode.Threaded;

    /// <summary>The base of asset-bundle URLs that the handshake hands to the client.</summary>
    public string StorageBaseUrl { get; init; } = "";
}
