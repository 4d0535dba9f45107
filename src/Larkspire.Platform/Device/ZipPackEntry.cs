namespace Larkspire.Platform.Device;

/// <summary>An entry of a zip archive: its name as stored (never a path to write to) and its declared uncompressed size.</summary>
public sealed record ZipPackEntry(int Index, string FullName, long Length);
