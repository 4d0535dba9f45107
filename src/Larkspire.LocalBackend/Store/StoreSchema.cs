/*
 * Defines the housekeeping tables in SQLite's words, which SqliteDialect passes on as its
 * migrations. The position of a text in the list is its step number, so a new step belongs at the
 * end, with its counterpart in PostgresSchema.
 */
namespace Larkspire.LocalBackend.Store;

/// <summary>The numbered, forward-only migrations of the housekeeping tables.</summary>
internal static class StoreSchema
{
    /// <summary>
    /// AUTOINCREMENT never hands out a pruned seq again, so ReplyArchive can scan by seq from where
    /// it stopped. UNIQUE (account, requestId) is the conflict target of ReplyArchive.Store, whose
    /// insert fails without it.
    /// </summary>
    public static readonly IReadOnlyList<string> Migrations =
    [
        """
        CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE replies (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            account TEXT NOT NULL,
            requestId TEXT NOT NULL,
            reply TEXT NOT NULL,
            storedAt INTEGER NOT NULL,
            UNIQUE (account, requestId));
        CREATE INDEX replies_account ON replies (account, seq);
        CREATE TABLE jobs (
            id TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            dueAt INTEGER NOT NULL,
            player TEXT,
            payload TEXT NOT NULL,
            failed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX jobs_due ON jobs (failed, dueAt, id);
        CREATE INDEX jobs_player ON jobs (player, failed, dueAt, id);
        CREATE TABLE sessions (
            tokenHash TEXT PRIMARY KEY,
            account TEXT NOT NULL UNIQUE,
            created INTEGER NOT NULL,
            lastUsed INTEGER NOT NULL);
        """,
        """
        CREATE TABLE cachingDevices (account TEXT PRIMARY KEY, deviceId TEXT NOT NULL);
        CREATE TABLE downloadables (shortCode TEXT PRIMARY KEY, sha256 TEXT NOT NULL, publishedAt INTEGER NOT NULL);
        """,
        """
        ALTER TABLE replies ADD COLUMN requestHash TEXT;
        CREATE INDEX sessions_lastUsed ON sessions (lastUsed);
        """,
    ];

    /// <summary>
    /// Grows by itself with the list: three steps give version 3.
    /// </summary>
    public static int CurrentVersion => Migrations.Count;
}
