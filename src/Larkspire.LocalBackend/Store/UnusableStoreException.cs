namespace Larkspire.LocalBackend.Store;

/// <summary>The database cannot be used: a newer program wrote it, or the file is damaged or not a database.</summary>
public sealed class UnusableStoreException(string message, Exception? inner = null) : Exception(message, inner);
