using System.Data.Common;
using System.Text.Json;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// One transaction on a connection of its own. Nothing it writes is visible until <see cref="Commit"/>;
/// disposing it uncommitted rolls everything back and gives the connection back to the store.
/// </summary>
public sealed class StoreTransaction : IDisposable
{
    private static readonly JsonSerializerOptions RecordJson = new(JsonSerializerDefaults.General);

    private readonly DbConnection connection;
    private readonly DbTransaction transaction;
    private readonly StoreDialect dialect;
    private readonly long nowMs;
    private readonly Func<IDocumentCollection, bool> keeps;
    private readonly bool readOnly;
    private readonly Action release;
    private bool finished;

    internal StoreTransaction(
        DbConnection connection,
        DbTransaction transaction,
        StoreDialect dialect,
        long nowMs,
        Func<IDocumentCollection, bool> keeps,
        bool readOnly,
        Action release)
    {
        this.keeps = keeps;
        this.connection = connection;
        this.transaction = transaction;
        this.dialect = dialect;
        this.nowMs = nowMs;
        this.readOnly = readOnly;
        this.release = release;
    }

    /// <summary>
    /// Whether the host keeps the collection (a module it runs registered it). Records that only some hosts keep,
    /// written beside another module's, are skipped where the host does not.
    /// </summary>
    public bool Keeps(IDocumentCollection collection) => keeps(collection);

    public TRecord? Get<TRecord>(DocumentCollection<TRecord> collection, string id)
        where TRecord : class => GetDocument(collection, id)?.Record;

    public StoredDocument<TRecord>? GetDocument<TRecord>(DocumentCollection<TRecord> collection, string id)
        where TRecord : class
    {
        using var command = Command($"SELECT id, owner, doc, updated FROM {collection.TableName} WHERE id = @id");
        command.AddParameter("@id", id);
        return ReadDocuments(collection, command).FirstOrDefault();
    }

    public void Put<TRecord>(DocumentCollection<TRecord> collection, string id, string? owner, TRecord record)
        where TRecord : class
    {
        var columns = collection.SideColumns;
        var names = string.Concat(columns.Select(column => ", " + column.Name));
        var values = string.Concat(columns.Select((_, index) => $", @s{index}"));
        var updates = string.Concat(columns.Select(column => $", {column.Name} = excluded.{column.Name}"));
        // A document written again keeps the number of its first insert.
        var (orderName, orderValue) = collection.KeepsInsertOrder ? dialect.InsertOrderValue(collection.TableName) : ("", "");
        using var command = Command(
            $"INSERT INTO {collection.TableName} (id, owner, doc, updated{names}{orderName}) VALUES (@id, @owner, {dialect.DocumentValue("@doc")}, @updated{values}{orderValue}) " +
            $"ON CONFLICT(id) DO UPDATE SET owner = excluded.owner, doc = excluded.doc, updated = excluded.updated{updates}");
        command.AddParameter("@id", id);
        command.AddParameter("@owner", (object?)owner ?? DBNull.Value);
        command.AddParameter("@doc", JsonSerializer.Serialize(record, RecordJson));
        command.AddParameter("@updated", nowMs);
        for (var index = 0; index < columns.Count; index++)
            command.AddParameter($"@s{index}", columns[index].Read(record) ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    public bool Delete<TRecord>(DocumentCollection<TRecord> collection, string id)
        where TRecord : class
    {
        using var command = Command($"DELETE FROM {collection.TableName} WHERE id = @id");
        command.AddParameter("@id", id);
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>Removes every document of the collection; the table names are the store's own, never a client's text.</summary>
    public int DeleteAll(IDocumentCollection collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        using var command = Command($"DELETE FROM {collection.TableName}");
        return command.ExecuteNonQuery();
    }

    /// <summary>The documents whose declared side column holds the value, in id (creation) order or, where the collection keeps it, insert order.</summary>
    public IReadOnlyList<StoredDocument<TRecord>> FindBy<TRecord>(DocumentCollection<TRecord> collection, string column, object value)
        where TRecord : class
    {
        var declared = collection.Column(column);
        using var command = Command($"SELECT id, owner, doc, updated FROM {collection.TableName} WHERE {declared.Name} = @value ORDER BY {collection.ReadOrder}");
        command.AddParameter("@value", value);
        return ReadDocuments(collection, command);
    }

    /// <summary>
    /// At most <paramref name="limit"/> documents holding the value in the ranking's first column, highest value of
    /// its second first, ties in id order; read through the ranking's index, so the cost does not grow with the table.
    /// </summary>
    public IReadOnlyList<StoredDocument<TRecord>> FindTop<TRecord>(DocumentCollection<TRecord> collection, string filter, object value, string order, int limit)
        where TRecord : class
    {
        ArgumentOutOfRangeException.ThrowIfNegative(limit);
        var (filterColumn, orderColumn) = collection.Ranking(filter, order);
        using var command = Command(
            $"SELECT id, owner, doc, updated FROM {collection.TableName} WHERE {filterColumn} = @value ORDER BY {orderColumn} DESC, id LIMIT @limit");
        command.AddParameter("@value", value);
        command.AddParameter("@limit", (long)limit);
        return ReadDocuments(collection, command);
    }

    /// <summary>The owner's documents, in the order <see cref="FindBy{TRecord}"/> returns them.</summary>
    public IReadOnlyList<StoredDocument<TRecord>> FindByOwner<TRecord>(DocumentCollection<TRecord> collection, string owner)
        where TRecord : class
    {
        using var command = Command($"SELECT id, owner, doc, updated FROM {collection.TableName} WHERE owner = @owner ORDER BY {collection.ReadOrder}");
        command.AddParameter("@owner", owner);
        return ReadDocuments(collection, command);
    }

    /// <summary>
    /// Makes the account's requests and jobs run one at a time across every host sharing the database, until this
    /// transaction ends. Without <paramref name="wait"/> it gives up at once (false) when another transaction holds it.
    /// </summary>
    public bool LockAccount(string account, bool wait = true) => dialect.LockAccount(this, account, wait);

    /// <summary>The waiting form of <see cref="LockAccount"/> as a query for <see cref="FirstRows"/>; none where the engine needs no lock.</summary>
    internal StoreQuery? AccountLockQuery(string account) => dialect.AccountLockQuery(account);

    /// <summary>
    /// Runs the queries in one command, one after the other, and gives each one's first row (null for none). A database
    /// server gets them in one round trip, and each query still reads what was committed before it ran. Queries that
    /// share a parameter name must give it the same value.
    /// </summary>
    internal object?[]?[] FirstRows(IReadOnlyList<StoreQuery> queries)
    {
        var rows = new object?[]?[queries.Count];
        if (queries.Count == 0)
            return rows;
        if (queries.Any(query => !query.Sql.AsSpan().TrimStart().StartsWith("SELECT", StringComparison.OrdinalIgnoreCase)))
            throw new ArgumentException("Only queries are sent together.", nameof(queries));
        using var command = Command(string.Join("; ", queries.Select(query => query.Sql)));
        var given = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, value) in queries.SelectMany(query => query.Parameters))
        {
            if (given.TryGetValue(name, out var earlier))
            {
                if (!Equals(earlier, value))
                    throw new ArgumentException($"The queries give the parameter {name} different values.", nameof(queries));
                continue;
            }
            given.Add(name, value);
            command.AddParameter(name, value);
        }
        using var reader = command.ExecuteReader();
        for (var index = 0; index < queries.Count; index++)
        {
            if (index > 0 && !reader.NextResult())
                throw new InvalidDataException("A query sent with others gave no result.");
            if (!reader.Read())
                continue;
            var row = new object?[queries[index].Columns];
            for (var column = 0; column < row.Length; column++)
                row[column] = reader.IsDBNull(column) ? null : reader.GetValue(column);
            rows[index] = row;
        }
        return rows;
    }

    /// <summary>Whether any statement but a query ran; a transaction that only read has nothing to commit.</summary>
    public bool HasWritten { get; private set; }

    /// <summary>Whether a statement that writes was refused because this transaction may only read; its work must run again as a writer.</summary>
    public bool WriteRefused { get; private set; }

    /// <summary>Appended to a query of due rows, so that two hosts never claim the same row.</summary>
    internal string SkipLocked => dialect.SkipLockedClause;

    public void Commit()
    {
        ObjectDisposedException.ThrowIf(finished, this);
        transaction.Commit();
        finished = true;
    }

    public void Dispose()
    {
        if (!finished)
        {
            finished = true;
            try
            {
                transaction.Rollback();
            }
            catch (DbException)
            {
                // A failed commit may already have ended the transaction; there is nothing left to undo.
            }
        }
        transaction.Dispose();
        release();
    }

    internal void FillSideColumns<TRecord>(DocumentCollection<TRecord> collection, IReadOnlyList<SideColumn<TRecord>> columns)
        where TRecord : class
    {
        if (columns.Count == 0)
            return;
        List<StoredDocument<TRecord>> documents;
        using (var all = Command($"SELECT id, owner, doc, updated FROM {collection.TableName}"))
            documents = ReadDocuments(collection, all);
        var assignments = string.Join(", ", columns.Select((column, index) => $"{column.Name} = @s{index}"));
        foreach (var document in documents)
        {
            using var update = Command($"UPDATE {collection.TableName} SET {assignments} WHERE id = @id");
            update.AddParameter("@id", document.Id);
            for (var index = 0; index < columns.Count; index++)
                update.AddParameter($"@s{index}", columns[index].Read(document.Record) ?? DBNull.Value);
            update.ExecuteNonQuery();
        }
    }

    /// <summary>Runs statements of the store's own making, one after the other, inside this transaction.</summary>
    internal void Execute(params string[] statements)
    {
        foreach (var statement in statements)
        {
            using var command = Command(statement);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>A statement inside this transaction; the text must come from code, values go in parameters.</summary>
    internal DbCommand Command(string sql)
    {
        ObjectDisposedException.ThrowIf(finished, this);
        if (!sql.AsSpan().TrimStart().StartsWith("SELECT", StringComparison.OrdinalIgnoreCase))
        {
            if (readOnly)
            {
                WriteRefused = true;
                throw new WriteNeededException();
            }
            HasWritten = true;
        }
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    private static List<StoredDocument<TRecord>> ReadDocuments<TRecord>(DocumentCollection<TRecord> collection, DbCommand command)
        where TRecord : class
    {
        var documents = new List<StoredDocument<TRecord>>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var record = JsonSerializer.Deserialize<TRecord>(reader.GetString(2), RecordJson)
                ?? throw new InvalidDataException($"A null document is stored in \"{collection.Name}\" under \"{reader.GetString(0)}\".");
            documents.Add(new StoredDocument<TRecord>(
                reader.GetString(0),
                reader.IsDBNull(1) ? null : reader.GetString(1),
                record,
                reader.GetInt64(3)));
        }
        return documents;
    }
}
