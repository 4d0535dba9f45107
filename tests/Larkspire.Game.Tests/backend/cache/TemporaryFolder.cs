/*
 * Creates a GUID-named directory under the system's temporary path, so tests running in parallel
 * do not share files, and deletes it recursively on disposal.
 */
namespace Larkspire.Game.Tests.backend.cache;

/// <summary>A fresh folder per test, deleted afterwards.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "larkspire-cache-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, true);
        }
    }
}
