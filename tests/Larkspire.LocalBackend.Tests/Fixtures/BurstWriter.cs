/*
 * Writes numbered transactions in an endless loop, so that a kill can land at any point of a
 * commit. Each one puts several part records and moves a single head record to the same sequence.
 * A reader can rebuild the expected ids and fillers with the same helpers and compare them with
 * what survived.
 */
using System.Globalization;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>
/// The child process of the crash test: it commits transactions of several documents as fast as it can
/// and reports each committed sequence number on standard output, until it is killed.
/// </summary>
public static class BurstWriter
{
    public const string Mode = "--burst-writer";
    public const int PartsPerTransaction = 4;

    public static readonly DocumentCollection<BurstRecord> Records =
        new("burst", SideColumn<BurstRecord>.Integer("sequence", record => record.Sequence));

    public static readonly DocumentCollection<BurstRecord> Heads = new("burstHead");

    public const string HeadId = "head";

    /// <summary>
    /// The letter follows from sequence and part, so a reader can recompute it: sequence 25, part 3
    /// gives 28 % 26 = 2, a run of "c".
    /// </summary>
    public static string Filler(long sequence, int part) => new((char)('a' + (int)((sequence + part) % 26)), 2_000);

    /// <summary>
    /// Twenty digits hold any positive long, so ids sort as text in sequence order.
    /// </summary>
    public static string RecordId(long sequence, int part) => sequence.ToString("d20", CultureInfo.InvariantCulture) + "-" + part;

    public static int Run(string dataFolder)
    {
        using var store = WorldStore.Open(dataFolder, new SystemBackendClock());
        store.EnsureCollection(Records);
        store.EnsureCollection(Heads);
        var output = Console.Out;
        for (long sequence = 1; ; sequence++)
        {
            using (var transaction = store.Begin())
            {
                for (var part = 0; part < PartsPerTransaction; part++)
                    transaction.Put(Records, RecordId(sequence, part), null, new BurstRecord(sequence, part, Filler(sequence, part)));
                transaction.Put(Heads, HeadId, null, new BurstRecord(sequence, -1, ""));
                transaction.Commit();
            }
            // Printed only after Commit returned and flushed at once, so a number the parent reads
            // was committed before the kill.
            output.WriteLine(sequence.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
