namespace Larkspire.LocalBackend.Files;

/// <summary>A file to serve and the root it must stay inside.</summary>
public sealed record ServedFile(string Root, string Path);
