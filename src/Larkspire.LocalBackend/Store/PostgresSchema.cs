/*
 * Defines the tables for replies, jobs, sessions, caching devices and downloadables on PostgreSQL,
 * one multi-statement text per schema step. ReplyArchive and SessionStore send the same SQL to
 * either engine, so table and column names must match those in StoreSchema; only the integer types
 * and the numbering of replies differ.
 */
namespace Larkspire.LocalBackend.Store;

/// <summary>The housekeeping tables of <see cref="StoreSchema"/> in PostgreSQL's words, step for step.</summary>
internal static class PostgresSchema
{
    /// <summary>
    /// BIGINT is needed because PostgreSQL's INTEGER ends at 2,147,483,647, below even the
    /// 2,592,000,000 ms of the 30-day session limit. Column requestHash has no NOT NULL, so replies
    /// stored before the third step keep null there.
    /// </summary>
    public static readonly IReadOnlyList<string> Migrations =
    [
        """
        CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE replies (
            seq BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            account TEXT NOT NULL,
            requestId TEXT NOT NULL,
            reply TEXT NOT NULL,
            storedAt BIGINT NOT NULL,
            UNIQUE (account, requestId));
        CREATE INDEX replies_account ON replies (account, seq);
        CREATE TABLE jobs (
            id TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            dueAt BIGINT NOT NULL,
            player TEXT,
            payload TEXT NOT NULL,
            failed BIGINT NOT NULL DEFAULT 0);
        CREATE INDEX jobs_due ON jobs (failed, dueAt, id);
        CREATE INDEX jobs_player ON jobs (player, failed, dueAt, id);
        CREATE TABLE sessions (
            tokenHash TEXT PRIMARY KEY,
            account TEXT NOT NULL UNIQUE,
            created BIGINT NOT NULL,
            lastUsed BIGINT NOT NULL);
        """,
        """
        CREATE TABLE cachingDevices (account TEXT PRIMARY KEY, deviceId TEXT NOT NULL);
        CREATE TABLE downloadables (shortCode TEXT PRIMARY KEY, sha256 TEXT NOT NULL, publishedAt BIGINT NOT NULL);
        """,
        """
        ALTER TABLE replies ADD COLUMN requestHash TEXT;
        CREATE INDEX sessions_lastUsed ON sessions (lastUsed);
        """,
    ];
}
