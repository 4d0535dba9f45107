using System.Data.Common;

namespace Larkspire.LocalBackend.Store;

/// <summary>What differs between the database engines under <see cref="WorldStore"/>; every statement the store runs is written once otherwise.</summary>
internal abstract class StoreDialect
{
    /// <summary>The schema's numbered migrations in this engine's words; both lists have the same steps.</summary>
    public abstract IReadOnlyList<string> Migrations { get; }

    public abstract string DocumentType { get; }

    /// <summary>A query of one count: 1 when the housekeeping table "meta" exists.</summary>
    public abstract string MetaTableCountSql { get; }

    /// <summary>A query of the column names of the table named by the parameter "@table" (given in lower case).</summary>
    public abstract string ColumnNamesSql { get; }

    public abstract DbTransaction Begin(DbConnection connection);

    /// <summary>A transaction that reads one snapshot beside the writer; used only where <see cref="HasSingleWriter"/>.</summary>
    public abstract DbTransaction BeginReading(DbConnection connection);

    /// <summary>Whether the engine takes one writing transaction at a time, so the store queues writers itself.</summary>
    public abstract bool HasSingleWriter { get; }

    public abstract string SqlType(SideColumnKind kind);

    /// <summary>How a statement puts a document's JSON text, passed in the parameter, into its column.</summary>
    public abstract string DocumentValue(string parameter);

    /// <summary>
    /// Adds the insert-order column to the table, numbering the documents already stored in id order, and makes the
    /// database number each later insert.
    /// </summary>
    public abstract void AddInsertOrder(StoreTransaction transaction, string table);

    /// <summary>The column and value an insert names so the database numbers the document; empty where a default does it.</summary>
    public abstract (string Column, string Value) InsertOrderValue(string table);

    /// <summary>What a query of due rows ends with so that hosts sharing the database never claim the same row.</summary>
    public abstract string SkipLockedClause { get; }

    /// <summary>Holds other hosts' transactions of the account off until this one ends; false when <paramref name="wait"/> is off and another holds it.</summary>
    public abstract bool LockAccount(StoreTransaction transaction, string account, bool wait);

    /// <summary>What <see cref="LockAccount"/> runs when it waits, as a query to send with others; none where the engine needs no lock.</summary>
    public abstract StoreQuery? AccountLockQuery(string account);

    /// <summary>Holds other writers of the schema off until the transaction ends.</summary>
    public abstract void LockSchema(StoreTransaction transaction);

    /// <summary>Runs before a stored schema is migrated, so the older one can be restored.</summary>
    public abstract void BeforeMigration(DbConnection connection, int version);
}
