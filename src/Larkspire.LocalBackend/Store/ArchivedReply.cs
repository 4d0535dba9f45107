namespace Larkspire.LocalBackend.Store;

/// <summary>A kept reply and the hash of the request it answered; the hash is null for replies kept before hashes were.</summary>
public sealed record ArchivedReply(string Reply, string? RequestHash);
