namespace Larkspire.LocalBackend.Store;

/// <summary>A query of the store's own making for <see cref="StoreTransaction.FirstRows"/>, and how many columns of its first row to read.</summary>
internal sealed record StoreQuery(string Sql, int Columns, params (string Name, object? Value)[] Parameters);
