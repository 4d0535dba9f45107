using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// Opens a served file so that no link swapped in after the path was checked can lead outside its root: the last
/// name is opened without following a link, and the real path of what was opened is read back from the open handle
/// and must lie inside the root's real path. Anything else (a folder, a pipe, a device) is refused too.
/// </summary>
internal static class InsideRootFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    // These two differ between the kernel's architectures.
    private static readonly bool ArmFlags = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le;
    private static readonly int NoFollow = ArmFlags ? 0x8000 : 0x20000;
    private static readonly int DirectoryOnly = ArmFlags ? 0x4000 : 0x10000;

    /// <summary>The open file, or null when it is missing, not a regular file, or not inside the root.</summary>
    public static FileStream? Open(ServedFile file, int bufferSize)
    {
        if (!OperatingSystem.IsLinux())
            return OpenByPath(file.Path, bufferSize);
        using var root = OpenHandle(file.Root, ReadOnly | DirectoryOnly | CloseOnExec);
        if (root is null || RealPath(root) is not { } realRoot)
            return null;
        // Non-blocking, so a pipe put in the file's place cannot hold the open.
        var handle = OpenHandle(file.Path, ReadOnly | NoFollow | NonBlocking | CloseOnExec);
        if (handle is null)
            return null;
        try
        {
            if (RealPath(handle) is not { } real || !real.StartsWith(realRoot + "/", StringComparison.Ordinal))
            {
                handle.Dispose();
                return null;
            }
            var stream = new FileStream(handle, FileAccess.Read, bufferSize, isAsync: false);
            if (stream.CanSeek)
                return stream;
            stream.Dispose();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            handle.Dispose();
            return null;
        }
    }

    private static FileStream? OpenByPath(string path, int bufferSize)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static SafeFileHandle? OpenHandle(string path, int flags)
    {
        var descriptor = OpenDescriptor(path, flags);
        return descriptor < 0 ? null : new SafeFileHandle((IntPtr)descriptor, ownsHandle: true);
    }

    private static string? RealPath(SafeFileHandle handle)
    {
        try
        {
            return new FileInfo($"/proc/self/fd/{handle.DangerousGetHandle()}").LinkTarget;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenDescriptor([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
