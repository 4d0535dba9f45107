namespace Larkspire.LocalBackend.Store;

/// <summary>One kind of entity: a table of typed records keyed by object id.</summary>
public sealed class DocumentCollection<TRecord> : IDocumentCollection
    where TRecord : class
{
    private readonly Dictionary<string, SideColumn<TRecord>> columnsByName;

    public DocumentCollection(string name, params SideColumn<TRecord>[] sideColumns)
    {
        StoreNames.Check(name, "collection");
        Name = name;
        SideColumns = sideColumns;
        columnsByName = new Dictionary<string, SideColumn<TRecord>>(StringComparer.Ordinal);
        foreach (var column in sideColumns)
        {
            if (!columnsByName.TryAdd(column.Name, column))
                throw new ArgumentException($"The collection \"{name}\" declares the side column \"{column.Name}\" twice.");
        }
    }

    public string Name { get; }

    public string TableName => "doc_" + Name;

    public IReadOnlyList<SideColumn<TRecord>> SideColumns { get; }

    public IReadOnlyList<(string Name, SideColumnKind Kind)> SideColumnDeclarations =>
        SideColumns.Select(column => (column.Name, column.Kind)).ToList();

    void IDocumentCollection.FillSideColumns(StoreTransaction transaction, IReadOnlySet<string> columns) =>
        transaction.FillSideColumns(this, SideColumns.Where(column => columns.Contains(column.Name)).ToList());

    /// <summary>Only declared columns may be searched, so a caller's text can never name a column.</summary>
    internal SideColumn<TRecord> Column(string name) =>
        columnsByName.TryGetValue(name, out var column)
            ? column
            : throw new ArgumentException($"The collection \"{Name}\" has no side column \"{name}\".", nameof(name));
}
