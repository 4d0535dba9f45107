using Microsoft.Extensions.Hosting;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// The lifetime of a server inside a larger program: it takes none of the process's signals, so SIGTERM and
/// SIGINT reach the program that owns the process and it stops this server with everything else.
/// </summary>
internal sealed class InnerServerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
