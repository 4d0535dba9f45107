using System.Collections.Concurrent;
using System.Data.Common;
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// The backend's database: by default one SQLite file in write-ahead-log mode, or a PostgreSQL database
/// that several hosts may share. Each commit reaches the disk before it returns, so a committed
/// transaction survives the process being killed and the power being cut. Each transaction runs on a connection of
/// its own, so several threads may use the store at once; on SQLite the transactions that write still run one at a
/// time, beside any number that only read.
/// </summary>
public sealed class WorldStore : IDisposable
{
    public const string FileName = "world.db";

    private const string CreationSuffix = ".tmp";
    private const int ReportedProblems = 5;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly DbConnection connection;
    private readonly Func<DbConnection> openAnother;
    private readonly ConcurrentBag<DbConnection> idle = [];
    private readonly object writerGate = new();
    private readonly StoreDialect dialect;
    private readonly IBackendClock clock;
    private readonly HashSet<string> ensuredTables = new(StringComparer.Ordinal);
    private volatile bool disposed;

    private WorldStore(string location, DbConnection connection, Func<DbConnection> openAnother, StoreDialect dialect, IBackendClock clock)
    {
        Location = location;
        this.connection = connection;
        this.openAnother = openAnother;
        this.dialect = dialect;
        this.clock = clock;
        idle.Add(connection);
    }

    /// <summary>Where the world is, for messages: the file's path, or the PostgreSQL server and database (never a password).</summary>
    public string Location { get; }

    public bool IsShared => dialect is PostgresDialect;

    /// <summary>
    /// Opens the world in the folder, or makes a fresh one when it has none. A damaged, empty or orphaned
    /// database stops the start with its path and is left as it is; frames of the write-ahead log that SQLite
    /// throws away are reported to the log.
    /// </summary>
    public static WorldStore Open(string dataFolder, IBackendClock clock, IBackendLog? log = null)
    {
        var filePath = Path.Combine(dataFolder, FileName);
        try
        {
            return OpenFile(dataFolder, filePath, clock, log);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk or a file the process may not touch: nothing of the world was changed.
            throw new UnusableStoreException(
                $"The database \"{filePath}\" cannot be opened or made: {exception.Message} The start stops and everything in \"{dataFolder}\" is left as it is.", exception);
        }
    }

    private static WorldStore OpenFile(string dataFolder, string filePath, IBackendClock clock, IBackendLog? log)
    {
        Directory.CreateDirectory(dataFolder);
        if (Directory.Exists(filePath))
            throw new UnusableStoreException(
                $"A folder \"{filePath}\" is where the world's database file belongs; the start stops and the folder is left as it is (move it away to start a new world).");
        var creationPath = filePath + CreationSuffix;
        // A world whose making was cut off never became the world; it is made again from the start.
        DeleteWithCompanions(creationPath);
        var walPath = filePath + "-wal";
        if (!File.Exists(filePath))
        {
            if (File.Exists(walPath) && new FileInfo(walPath).Length > 0)
                throw new UnusableStoreException(
                    $"The database \"{filePath}\" is missing but its write-ahead log \"{walPath}\" is still there; the start stops and both are left as they are (remove both to start a new world).");
            DeleteWithCompanions(filePath);
            try
            {
                CreateFresh(creationPath, clock);
            }
            catch (SqliteException exception)
            {
                throw new UnusableStoreException($"A new world cannot be made in \"{creationPath}\": {exception.Message}; the start stops.", exception);
            }
            File.Move(creationPath, filePath);
        }
        else if (new FileInfo(filePath).Length == 0)
        {
            throw new UnusableStoreException(
                $"The database \"{filePath}\" is an empty file, not a world; the start stops and it is left as it is (remove it to start a new world).");
        }
        var wal = WriteAheadLogFile.Inspect(walPath);
        var connection = OpenConnection(filePath);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            // Every commit reaches the disk before its reply leaves, so a power cut loses no answered request.
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, "PRAGMA busy_timeout = 5000");
            ReportDiscardedLog(connection, filePath, wal, log);
            QuickCheck(connection, filePath);
            var store = new WorldStore(filePath, connection, () => OpenAnotherSqlite(filePath), new SqliteDialect(filePath), clock);
            store.Migrate();
            return store;
        }
        catch (SqliteException exception)
        {
            connection.Dispose();
            var what = exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase ? "is damaged" : "cannot be opened";
            throw new UnusableStoreException($"The database \"{filePath}\" {what}: {exception.Message}; the start stops and the file is left as it is.", exception);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the world in a PostgreSQL database, making its tables when it has none. The connection text comes
    /// from the operator; a database that cannot be reached or read stops the start with its server and name.
    /// </summary>
    /// <summary>
    /// The operator's setting, with the driver preparing the statements a connection sends again and again unless the
    /// setting says otherwise: the host sends the same few statements for every request, and the server planned each
    /// one anew every time, which cost more than the requests' own work.
    /// </summary>
    public static NpgsqlConnectionStringBuilder PostgresSettings(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        if (!given.ContainsKey("Max Auto Prepare") && !given.ContainsKey("MaxAutoPrepare"))
        {
            settings.MaxAutoPrepare = 64;
            settings.AutoPrepareMinUsages = 2;
        }
        return settings;
    }

    public static WorldStore OpenPostgres(string connectionString, IBackendClock clock)
    {
        NpgsqlConnectionStringBuilder settings;
        try
        {
            settings = PostgresSettings(connectionString);
        }
        catch (ArgumentException exception)
        {
            throw new UnusableStoreException($"The PostgreSQL connection setting cannot be read: {exception.Message}", exception);
        }
        var location = $"PostgreSQL database \"{settings.Database}\" on {settings.Host}:{settings.Port.ToString(CultureInfo.InvariantCulture)}";
        var connection = new NpgsqlConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            var store = new WorldStore(location, connection, () => OpenAnotherPostgres(settings.ConnectionString), new PostgresDialect(), clock);
            store.Migrate();
            return store;
        }
        catch (NpgsqlException exception)
        {
            connection.Dispose();
            throw new UnusableStoreException($"The {location} cannot be used: {exception.Message}; the start stops.", exception);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A transaction that may write; on SQLite it waits for the one writer before it starts.</summary>
    public StoreTransaction Begin() => Start(concurrent: false);

    /// <summary>
    /// A transaction that runs beside the others: any transaction on PostgreSQL; on SQLite one that only reads a
    /// snapshot, whose first writing statement throws <see cref="WriteNeededException"/> (it is then run again in
    /// <see cref="Begin"/>'s kind).
    /// </summary>
    public StoreTransaction BeginConcurrent() => Start(concurrent: true);

    /// <summary>
    /// Creates the collection's table and indexes when they do not exist yet. A side column declared after the
    /// table was made is added and filled from the stored documents, so searches by it find older ones too; so is
    /// the insert order, the older documents numbered in id order.
    /// </summary>
    public void EnsureCollection(IDocumentCollection collection)
    {
        lock (ensuredTables)
        {
            if (!ensuredTables.Add(collection.TableName))
                return;
        }
        var sideColumns = string.Concat(collection.SideColumnDeclarations.Select(column => $", {column.Name} {dialect.SqlType(column.Kind)}"));
        using var transaction = Begin();
        dialect.LockSchema(transaction);
        using (var create = transaction.Command(
            $"CREATE TABLE IF NOT EXISTS {collection.TableName} (id TEXT PRIMARY KEY, owner TEXT, doc {dialect.DocumentType} NOT NULL, updated {dialect.SqlType(SideColumnKind.Integer)} NOT NULL{sideColumns})"))
            create.ExecuteNonQuery();
        var present = ColumnsOf(transaction, collection.TableName);
        var missing = collection.SideColumnDeclarations.Where(column => !present.Contains(column.Name)).ToList();
        foreach (var column in missing)
        {
            using var add = transaction.Command($"ALTER TABLE {collection.TableName} ADD COLUMN {column.Name} {dialect.SqlType(column.Kind)}");
            add.ExecuteNonQuery();
        }
        if (missing.Count > 0)
            collection.FillSideColumns(transaction, missing.Select(column => column.Name).ToHashSet(StringComparer.Ordinal));
        if (collection.KeepsInsertOrder && !present.Contains(StoreNames.InsertOrderColumn))
            dialect.AddInsertOrder(transaction, collection.TableName);
        var indexed = collection.SideColumnDeclarations.Select(column => column.Name).Prepend("owner");
        if (collection.KeepsInsertOrder)
            indexed = indexed.Append(StoreNames.InsertOrderColumn);
        foreach (var column in indexed)
        {
            using var index = transaction.Command(
                $"CREATE INDEX IF NOT EXISTS {collection.TableName}_{column} ON {collection.TableName} ({column})");
            index.ExecuteNonQuery();
        }
        foreach (var (filter, order) in collection.RankingDeclarations)
        {
            using var index = transaction.Command(
                $"CREATE INDEX IF NOT EXISTS {collection.TableName}_{filter}_{order} ON {collection.TableName} ({filter}, {order} DESC, id)");
            index.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Whether this host keeps the collection: a module it runs registered it, so its table is made.</summary>
    private bool Keeps(IDocumentCollection collection)
    {
        lock (ensuredTables)
            return ensuredTables.Contains(collection.TableName);
    }

    public string? ReadMeta(StoreTransaction transaction, string key)
    {
        using var command = transaction.Command("SELECT value FROM meta WHERE key = @key");
        command.AddParameter("@key", key);
        return command.ExecuteScalar() as string;
    }

    public void WriteMeta(StoreTransaction transaction, string key, string value)
    {
        using var command = transaction.Command(
            "INSERT INTO meta (key, value) VALUES (@key, @value) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        command.AddParameter("@key", key);
        command.AddParameter("@value", value);
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        disposed = true;
        while (idle.TryTake(out var spare))
            spare.Dispose();
    }

    private StoreTransaction Start(bool concurrent)
    {
        var readOnly = concurrent && dialect.HasSingleWriter;
        var serial = !concurrent && dialect.HasSingleWriter;
        if (serial)
            Monitor.Enter(writerGate);
        DbConnection? leased = null;
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            leased = idle.TryTake(out var spare) ? spare : openAnother();
            var transaction = readOnly ? dialect.BeginReading(leased) : dialect.Begin(leased);
            var owned = leased;
            return new StoreTransaction(leased, transaction, dialect, clock.NowMs, Keeps, readOnly, () => Release(owned, serial));
        }
        catch
        {
            if (leased is not null)
                Release(leased, serial);
            else if (serial)
                Monitor.Exit(writerGate);
            throw;
        }
    }

    private void Release(DbConnection leased, bool serial)
    {
        if (disposed)
            leased.Dispose();
        else
            idle.Add(leased);
        if (serial)
            Monitor.Exit(writerGate);
    }

    private static SqliteConnection OpenAnotherSqlite(string filePath)
    {
        var another = OpenConnection(filePath);
        try
        {
            another.Open();
            Execute(another, "PRAGMA synchronous = FULL");
            Execute(another, "PRAGMA busy_timeout = 5000");
            return another;
        }
        catch
        {
            another.Dispose();
            throw;
        }
    }

    private static NpgsqlConnection OpenAnotherPostgres(string connectionString)
    {
        var another = new NpgsqlConnection(connectionString);
        try
        {
            another.Open();
            return another;
        }
        catch
        {
            another.Dispose();
            throw;
        }
    }

    private void Migrate()
    {
        int version;
        using (var look = Begin())
            version = StoredSchemaVersion(look);
        if (version == StoreSchema.CurrentVersion)
            return;
        if (version > 0 && version < StoreSchema.CurrentVersion)
            dialect.BeforeMigration(connection, version);
        using var transaction = Begin();
        // Another host sharing the database may be migrating it at the same moment: the lock lets one do it.
        dialect.LockSchema(transaction);
        version = StoredSchemaVersion(transaction);
        if (version > StoreSchema.CurrentVersion)
            throw new UnusableStoreException(
                $"The database \"{Location}\" has schema version {version}, newer than this program's {StoreSchema.CurrentVersion}; it is left untouched.");
        for (var step = version; step < StoreSchema.CurrentVersion; step++)
        {
            using var command = transaction.Command(dialect.Migrations[step]);
            command.ExecuteNonQuery();
        }
        WriteMeta(transaction, "schemaVersion", StoreSchema.CurrentVersion.ToString(CultureInfo.InvariantCulture));
        transaction.Commit();
    }

    private int StoredSchemaVersion(StoreTransaction transaction)
    {
        using (var hasMeta = transaction.Command(dialect.MetaTableCountSql))
        {
            if (Convert.ToInt64(hasMeta.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
                return 0;
        }
        var text = ReadMeta(transaction, "schemaVersion");
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var version)
            ? version
            : throw new UnusableStoreException($"The database \"{Location}\" has no readable schema version.");
    }

    private static SqliteConnection OpenConnection(string filePath) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());

    /// <summary>Makes the schema in a file of its own, so the world's name only ever holds a complete world.</summary>
    private static void CreateFresh(string creationPath, IBackendClock clock)
    {
        using var connection = OpenConnection(creationPath);
        connection.Open();
        Execute(connection, "PRAGMA synchronous = FULL");
        using (var fresh = new WorldStore(creationPath, connection, () => OpenAnotherSqlite(creationPath), new SqliteDialect(creationPath), clock))
            fresh.Migrate();
    }

    private static void DeleteWithCompanions(string path)
    {
        foreach (var suffix in (string[])["", "-wal", "-shm", "-journal"])
            File.Delete(path + suffix);
    }

    private static void ReportDiscardedLog(SqliteConnection connection, string filePath, WriteAheadLogFile? wal, IBackendLog? log)
    {
        if (wal is null || log is null)
            return;
        if (!wal.HeaderValid)
        {
            log.Warning($"The write-ahead log of \"{filePath}\" ({wal.Bytes} bytes) had no valid header, and SQLite discarded it at start; writes committed only there are lost.");
            return;
        }
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        using var reader = checkpoint.ExecuteReader();
        var kept = reader.Read() ? reader.GetInt64(1) : 0;
        if (kept < wal.CommittedFrames)
            log.Warning($"SQLite discarded {wal.Frames - kept} of the {wal.Frames} frames in the write-ahead log of \"{filePath}\" at start, committed ones among them; the log was damaged.");
        else if (kept < wal.Frames)
            log.Log($"SQLite discarded {wal.Frames - kept} frames of an unfinished transaction from the write-ahead log of \"{filePath}\" at start.");
    }

    private static void QuickCheck(SqliteConnection connection, string filePath)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        using var reader = check.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read() && problems.Count < ReportedProblems)
        {
            var line = reader.GetString(0);
            if (line != "ok")
                problems.Add(line);
        }
        if (problems.Count > 0)
            throw new UnusableStoreException(
                $"The database \"{filePath}\" is damaged ({string.Join("; ", problems)}); the start stops and the file is left as it is.");
    }

    // Both engines fold unquoted names to one case, so a column is matched whatever case it was declared in.
    private HashSet<string> ColumnsOf(StoreTransaction transaction, string table)
    {
        using var command = transaction.Command(dialect.ColumnNamesSql);
        command.AddParameter("@table", table.ToLowerInvariant());
        using var reader = command.ExecuteReader();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
