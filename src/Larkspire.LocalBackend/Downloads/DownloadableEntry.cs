namespace Larkspire.LocalBackend.Downloads;

/// <summary>One downloadable file: its short code, its checked place below the downloadables folder, size and SHA-256.</summary>
public sealed record DownloadableEntry(string ShortCode, string RelativePath, string FilePath, long Size, string Sha256);
