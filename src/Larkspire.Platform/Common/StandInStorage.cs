using System.Collections.Concurrent;

namespace Larkspire.Platform.Common;

/// <summary>
/// Files of the stand-ins under "&lt;data&gt;/standins": user-only folders and files, and whole-file writes that a crash
/// cannot leave half done.
/// </summary>
public sealed class StandInStorage
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode UserFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string TemporaryPattern = ".*.tmp";

    // A temporary file older than this program's first use of the storage belongs to a writer that was killed.
    private static readonly DateTime FirstUseUtc = DateTime.UtcNow;
    private static readonly ConcurrentDictionary<string, bool> SweptRoots = new(StringComparer.Ordinal);

    public StandInStorage(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Root = Path.Combine(Path.GetFullPath(dataFolder), "standins");
        if (SweptRoots.TryAdd(Root, true))
        {
            RemoveLeftTemporaries(Root);
        }
    }

    public string Root { get; }

    /// <summary>The folder of one stand-in, created user-only when missing.</summary>
    public string FolderOf(string standIn)
    {
        if (!IsPlainName(standIn))
        {
            throw new ArgumentException($"'{standIn}' is not a plain folder name", nameof(standIn));
        }

        var folder = Path.Combine(Root, standIn);
        EnsureFolder(folder);
        return folder;
    }

    public string RootFolder()
    {
        EnsureFolder(Root);
        return Root;
    }

    public static void EnsureFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        var parent = Path.GetDirectoryName(folder);
        if (!string.IsNullOrEmpty(parent))
        {
            EnsureFolder(parent);
        }

        Directory.CreateDirectory(folder, FolderMode);
    }

    /// <summary>Writes a temporary file, flushes it to disk, then renames it over the target.</summary>
    public static void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        EnsureFolder(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, CreateOptions(System.IO.FileMode.CreateNew)))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>
    /// Moves a damaged file, or a folder standing where a file belongs, to "&lt;name&gt;.set-aside-&lt;UTC time&gt;" beside it,
    /// so a fresh one can be made and nothing is deleted; returns where it went.
    /// </summary>
    public static string SetAside(string path)
    {
        var aside = $"{path}.set-aside-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff}";
        for (var attempt = 1; File.Exists(aside) || Directory.Exists(aside); attempt++)
        {
            aside = $"{path}.set-aside-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff}-{attempt}";
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StandInFileException($"{path} cannot be used and could not be moved aside ({e.Message}); move or remove it and start again.", e);
        }

        return aside;
    }

    public static void WriteAllTextAtomic(string path, string text) => WriteAllBytesAtomic(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Opens a file for appending, creating it user-only.</summary>
    public static FileStream OpenAppend(string path)
    {
        EnsureFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, CreateOptions(System.IO.FileMode.Append));
    }

    private static FileStreamOptions CreateOptions(System.IO.FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UserFileMode;
        }

        return options;
    }

    private static void RemoveLeftTemporaries(string root)
    {
        if (!Directory.Exists(root))
        {
            return;
        }

        try
        {
            foreach (var path in Directory.EnumerateFiles(root, TemporaryPattern, SearchOption.AllDirectories))
            {
                if (File.GetLastWriteTimeUtc(path) < FirstUseUtc)
                {
                    File.Delete(path);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed now is only wasted space; the next start tries again.
        }
    }

    private static bool IsPlainName(string name) =>
        !string.IsNullOrEmpty(name) && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
