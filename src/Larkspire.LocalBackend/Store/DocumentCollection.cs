namespace Larkspire.LocalBackend.Store;

/// <summary>One kind of entity: a table of typed records keyed by object id.</summary>
public sealed class DocumentCollection<TRecord> : IDocumentCollection
    where TRecord : class
{
    private readonly Dictionary<string, SideColumn<TRecord>> columnsByName;

    public DocumentCollection(string name, params SideColumn<TRecord>[] sideColumns)
        : this(name, [], sideColumns)
    {
    }

    /// <summary>
    /// A collection whose documents are also read ranked: for each pair, those holding one value of the first
    /// side column, highest value of the second (an integer column) first, ties in id order.
    /// </summary>
    public DocumentCollection(string name, IReadOnlyList<(string Filter, string Order)> rankings, params SideColumn<TRecord>[] sideColumns)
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
        foreach (var (filter, order) in rankings)
        {
            if (!columnsByName.ContainsKey(filter) || !columnsByName.TryGetValue(order, out var ordered) || ordered.Kind != SideColumnKind.Integer)
                throw new ArgumentException($"The collection \"{name}\" ranks by \"{filter}\" and \"{order}\", which are no side columns of it (the second an integer).");
        }
        RankingDeclarations = rankings;
    }

    public string Name { get; }

    public string TableName => "doc_" + Name;

    public IReadOnlyList<SideColumn<TRecord>> SideColumns { get; }

    public IReadOnlyList<(string Name, SideColumnKind Kind)> SideColumnDeclarations =>
        SideColumns.Select(column => (column.Name, column.Kind)).ToList();

    public IReadOnlyList<(string Filter, string Order)> RankingDeclarations { get; }

    public bool KeepsInsertOrder { get; init; }

    /// <summary>The order of the documents a search returns.</summary>
    internal string ReadOrder => KeepsInsertOrder ? $"{StoreNames.InsertOrderColumn}, id" : "id";

    void IDocumentCollection.FillSideColumns(StoreTransaction transaction, IReadOnlySet<string> columns) =>
        transaction.FillSideColumns(this, SideColumns.Where(column => columns.Contains(column.Name)).ToList());

    /// <summary>The declared ranking of the pair; only these have the index a ranked read needs.</summary>
    internal (string Filter, string Order) Ranking(string filter, string order) =>
        RankingDeclarations.Contains((filter, order))
            ? (filter, order)
            : throw new ArgumentException($"The collection \"{Name}\" declares no ranking by \"{filter}\" and \"{order}\".", nameof(order));

    /// <summary>Only declared columns may be searched, so a caller's text can never name a column.</summary>
    internal SideColumn<TRecord> Column(string name) =>
        columnsByName.TryGetValue(name, out var column)
            ? column
            : throw new ArgumentException($"The collection \"{Name}\" has no side column \"{name}\".", nameof(name));
}
