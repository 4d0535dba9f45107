/*
 * Goes straight to the store of a borrowed world, with no request involved; the constructor
 * readies the collection to which each sample adds a document.
 */
using System.Diagnostics;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Bench;

/// <summary>The cost of one durable write: a transaction that puts one small document and commits.</summary>
internal sealed class WriteCase : IBenchCase
{
    private static readonly DocumentCollection<WriteRecord> Writes = new("benchWrites");

    private readonly BenchWorld world;
    private long sequence;

    public WriteCase(BenchWorld world)
    {
        this.world = world;
        // Done here so that no sample's time includes it.
        world.Host.Store.EnsureCollection(Writes);
    }

    public string Name => "one document written and committed";

    public double Sample()
    {
        var watch = Stopwatch.StartNew();
        using (var transaction = world.Host.Store.Begin())
        {
            // A fresh id and the next number, from 1 up, make each sample a new document.
            transaction.Put(Writes, world.Host.Ids.NewId(), BenchWorld.Player, new WriteRecord(++sequence));
            transaction.Commit();
        }
        // Read after the using block, so the transaction's disposal counts too.
        return watch.Elapsed.TotalMilliseconds;
    }
}
