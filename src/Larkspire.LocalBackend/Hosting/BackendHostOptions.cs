using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;

namespace Larkspire.LocalBackend.Hosting;

public sealed class BackendHostOptions
{
    /// <summary>The folder of the database; tests use a fresh temporary one.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// A PostgreSQL connection setting ("Host=...;Database=..."); the world is kept there instead of in the data
    /// folder's SQLite file. Null keeps the SQLite file.
    /// </summary>
    public string? StoreConnection { get; init; }

    public required IBackendLog Log { get; init; }

    public IBackendClock Clock { get; init; } = new SystemBackendClock();

    public ExecutorMode ExecutorMode { get; init; } = ExecutorMode.Threaded;

    /// <summary>How many requests of different connections run at once in <see cref="ExecutorMode.Pooled"/> mode.</summary>
    public int Workers { get; init; } = DefaultWorkers;

    /// <summary>
    /// Three workers for four cores, the fourth left to the sockets that read the requests and send the replies (with
    /// a worker a core, a busy host's workers and sockets took turns on the cores, and a cheap request's work waited);
    /// within bounds that keep a PostgreSQL server's connections few.
    /// </summary>
    public static int DefaultWorkers => Math.Clamp(Environment.ProcessorCount * 3 / 4, 2, 16);

    /// <summary>
    /// The base of asset-bundle URLs that the handshake hands to the client. Left empty, it is the file
    /// server's storage location when a file server runs.
    /// </summary>
    public string StorageBaseUrl { get; init; } = "";

    /// <summary>
    /// The backend's shipped files: configuration documents, catalogues, downloadables and storage
    /// (<see cref="Content.AssetLayout"/>). With none the backend serves no documents and no files and runs no
    /// file server, which suits tests of the protocol alone.
    /// </summary>
    public string? AssetsFolder { get; init; }

    /// <summary>
    /// Where a server in front of the backend serves <see cref="BackendHost.FileRoutes"/> ("https://host/files");
    /// the backend then starts no loopback file server of its own. Null starts the loopback one.
    /// </summary>
    public string? FileServerUrl { get; init; }

    /// <summary>Asks for developer mode; it is honoured only in a debug build.</summary>
    public bool DeveloperMode { get; init; }
}
