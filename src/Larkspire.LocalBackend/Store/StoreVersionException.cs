namespace Larkspire.LocalBackend.Store;

/// <summary>The database cannot be used by this program, for example because a newer one wrote it.</summary>
public sealed class StoreVersionException(string message) : Exception(message);
