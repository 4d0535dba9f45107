/*
 * Ties a checked column name and type to a function that takes the value out of a record, which
 * StoreTransaction runs in Put and FillSideColumns.
 */
namespace Larkspire.LocalBackend.Store;

/// <summary>An indexed column kept beside a collection's documents, filled from the record on every write.</summary>
public sealed class SideColumn<TRecord>
{
    private SideColumn(string name, SideColumnKind kind, Func<TRecord, object?> read)
    {
        // The name goes into SQL text as it is, so a malformed one must stop here.
        StoreNames.Check(name, "side column");
        if (StoreNames.IsReservedColumn(name))
            throw new ArgumentException($"The side column name \"{name}\" is reserved.", nameof(name));
        Name = name;
        Kind = kind;
        Read = read;
    }

    public string Name { get; }

    public SideColumnKind Kind { get; }

    /// <summary>
    /// A null result is stored as SQL NULL.
    /// </summary>
    internal Func<TRecord, object?> Read { get; }

    public static SideColumn<TRecord> Text(string name, Func<TRecord, string?> read) =>
        new(name, SideColumnKind.Text, record => read(record));

    /// <summary>
    /// The lambda boxes the long; an empty one becomes a null reference.
    /// </summary>
    public static SideColumn<TRecord> Integer(string name, Func<TRecord, long?> read) =>
        new(name, SideColumnKind.Integer, record => read(record));
}
