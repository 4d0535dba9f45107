namespace Larkspire.LocalBackend.Store;

/// <summary>What the store needs to create a collection's table, whatever its record type.</summary>
public interface IDocumentCollection
{
    string Name { get; }

    string TableName { get; }

    IReadOnlyList<(string Name, SideColumnKind Kind)> SideColumnDeclarations { get; }

    /// <summary>Pairs of side columns read as "the documents holding a value of the first, highest second first".</summary>
    IReadOnlyList<(string Filter, string Order)> RankingDeclarations { get; }

    /// <summary>
    /// Whether the documents are read in the order they were inserted, by a number the database gives each at its
    /// insert, rather than in id order, which ids made by several hosts in one second do not keep.
    /// </summary>
    bool KeepsInsertOrder { get; }

    /// <summary>Writes the named side columns of every stored document again from its record.</summary>
    internal void FillSideColumns(StoreTransaction transaction, IReadOnlySet<string> columns);
}
