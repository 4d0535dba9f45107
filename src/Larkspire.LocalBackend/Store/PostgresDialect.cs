/*
 * Supplies the PostgreSQL forms of the SQL and locking that the store needs. Some members only
 * return SQL text or fragments, while others run commands inside the caller's StoreTransaction.
 * Hosts sharing the database are kept apart by transaction-level advisory locks, which PostgreSQL
 * releases at commit or rollback, so no unlock call exists.
 */
using System.Data;
using System.Data.Common;

namespace Larkspire.LocalBackend.Store;

internal sealed class PostgresDialect : StoreDialect
{
    // The key of the advisory lock that serialises schema changes of hosts sharing one database.
    private const long SchemaLockKey = 0x4C61726B73706972;

    public override IReadOnlyList<string> Migrations => PostgresSchema.Migrations;

    public override string DocumentType => "jsonb";

    public override string MetaTableCountSql =>
        "SELECT count(*) FROM information_schema.tables WHERE table_schema = current_schema() AND table_name = 'meta'";

    public override string ColumnNamesSql =>
        "SELECT column_name FROM information_schema.columns WHERE table_schema = current_schema() AND table_name = @table";

    /// <summary>
    /// Under read committed, each statement sees what was committed before it began, so a read made
    /// after waiting for a lock sees the previous holder's writes.
    /// </summary>
    public override DbTransaction Begin(DbConnection connection) => connection.BeginTransaction(IsolationLevel.ReadCommitted);

    public override DbTransaction BeginReading(DbConnection connection) => Begin(connection);

    // Row locks and the advisory account locks keep concurrent writers apart.
    public override bool HasSingleWriter => false;

    public override string SqlType(SideColumnKind kind) => kind == SideColumnKind.Integer ? "BIGINT" : "TEXT";

    public override string DocumentValue(string parameter) => $"CAST({parameter} AS jsonb)";

    public override string SkipLockedClause => " FOR UPDATE SKIP LOCKED";

    /// <summary>
    /// Existing rows are numbered in id order before the sequence is positioned and becomes the
    /// default. With three rows they get 1 to 3 and the next insert gets 4; an empty table starts
    /// at 1, because setval's false makes nextval return the set value itself.
    /// </summary>
    public override void AddInsertOrder(StoreTransaction transaction, string table)
    {
        var column = StoreNames.InsertOrderColumn;
        var sequence = $"{table}_{column}";
        transaction.Execute(
            $"ALTER TABLE {table} ADD COLUMN {column} BIGINT",
            $"UPDATE {table} SET {column} = numbered.n FROM (SELECT id, row_number() OVER (ORDER BY id) AS n FROM {table}) AS numbered WHERE {table}.id = numbered.id",
            $"CREATE SEQUENCE {sequence} OWNED BY {table}.{column}",
            $"SELECT setval('{sequence}', COALESCE((SELECT MAX({column}) FROM {table}), 0) + 1, false)",
            $"ALTER TABLE {table} ALTER COLUMN {column} SET DEFAULT nextval('{sequence}')");
    }

    // The column's default takes the next number of its sequence.
    public override (string Column, string Value) InsertOrderValue(string table) => ("", "");

    /// <summary>
    /// Accounts whose hashtext values collide share a lock, so one may wait for, or be refused
    /// because of, the other.
    /// </summary>
    public override bool LockAccount(StoreTransaction transaction, string account, bool wait)
    {
        // The second key space keeps accounts apart from the schema lock.
        using var command = transaction.Command(wait
            ? "SELECT pg_advisory_xact_lock(1, hashtext(@account)), true"
            : "SELECT pg_try_advisory_xact_lock(1, hashtext(@account))");
        command.AddParameter("@account", account);
        using var reader = command.ExecuteReader();
        // The waiting form returns a void column and then true, the trying form a single boolean,
        // so the last column is the answer in both.
        return reader.Read() && reader.GetBoolean(reader.FieldCount - 1);
    }

    /// <summary>
    /// Takes the same lock key as LockAccount, so the two exclude each other across transactions.
    /// </summary>
    public override StoreQuery? AccountLockQuery(string account) =>
        new("SELECT pg_advisory_xact_lock(1, hashtext(@account)), true", 0, ("@account", account));

    public override void LockSchema(StoreTransaction transaction)
    {
        using var command = transaction.Command("SELECT pg_advisory_xact_lock(@key)");
        command.AddParameter("@key", SchemaLockKey);
        command.ExecuteNonQuery();
    }

    public override void BeforeMigration(DbConnection connection, int version)
    {
        // Schema changes are transactional here: a migration that fails leaves the older schema whole.
    }
}
