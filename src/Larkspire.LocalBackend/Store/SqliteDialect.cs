using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Larkspire.LocalBackend.Store;

internal sealed class SqliteDialect : StoreDialect
{
    private readonly string filePath;

    public SqliteDialect(string filePath) => this.filePath = filePath;

    public override IReadOnlyList<string> Migrations => StoreSchema.Migrations;

    public override string DocumentType => "TEXT";

    public override string MetaTableCountSql => "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'meta'";

    public override string ColumnNamesSql => "SELECT name FROM pragma_table_info(@table)";

    // BEGIN IMMEDIATE: the write lock is taken at the start, so a transaction never fails half-way on a busy database.
    public override DbTransaction Begin(DbConnection connection) => ((SqliteConnection)connection).BeginTransaction(deferred: false);

    // A deferred transaction that never writes takes no lock and reads the snapshot of its first statement.
    public override DbTransaction BeginReading(DbConnection connection) => ((SqliteConnection)connection).BeginTransaction(deferred: true);

    public override bool HasSingleWriter => true;

    public override string SqlType(SideColumnKind kind) => kind == SideColumnKind.Integer ? "INTEGER" : "TEXT";

    public override string DocumentValue(string parameter) => parameter;

    public override string SkipLockedClause => "";

    public override void AddInsertOrder(StoreTransaction transaction, string table) =>
        transaction.Execute(
            $"ALTER TABLE {table} ADD COLUMN {StoreNames.InsertOrderColumn} INTEGER",
            $"UPDATE {table} SET {StoreNames.InsertOrderColumn} = numbered.n FROM (SELECT id, row_number() OVER (ORDER BY id) AS n FROM {table}) AS numbered WHERE {table}.id = numbered.id");

    // The write lock is held for the whole transaction, so the next number cannot be taken twice.
    public override (string Column, string Value) InsertOrderValue(string table) =>
        ($", {StoreNames.InsertOrderColumn}", $", (SELECT COALESCE(MAX({StoreNames.InsertOrderColumn}), 0) + 1 FROM {table})");

    // One process owns the file, and its immediate transactions already run one at a time.
    public override bool LockAccount(StoreTransaction transaction, string account, bool wait) => true;

    public override StoreQuery? AccountLockQuery(string account) => null;

    public override void LockSchema(StoreTransaction transaction)
    {
        // The immediate transaction already holds the only write lock.
    }

    public override void BeforeMigration(DbConnection connection, int version)
    {
        using (var checkpoint = connection.CreateCommand())
        {
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.ExecuteNonQuery();
        }
        File.Copy(filePath, $"{filePath}.v{version.ToString(CultureInfo.InvariantCulture)}.backup", overwrite: true);
    }
}
