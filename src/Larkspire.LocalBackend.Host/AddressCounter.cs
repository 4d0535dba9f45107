/*
 * Keeps its counts under one lock, so check and increment are a single step; each TryEnter that
 * returned true needs exactly one Leave, and a refused one needs none.
 */
using System.Net;

namespace Larkspire.LocalBackend.Host;

/// <summary>Open game connections per remote address, so one machine cannot take every connection.</summary>
public sealed class AddressCounter
{
    private readonly Dictionary<IPAddress, int> counts = [];
    private readonly int limit;

    public AddressCounter(int limit) => this.limit = limit;

    public bool TryEnter(IPAddress address)
    {
        lock (counts)
        {
            var count = counts.GetValueOrDefault(address);
            if (count >= limit)
                return false;
            counts[address] = count + 1;
            return true;
        }
    }

    public void Leave(IPAddress address)
    {
        lock (counts)
        {
            // The last connection, at count 1, removes the entry, so closed addresses take no
            // memory.
            if (counts.TryGetValue(address, out var count) && count > 1)
                counts[address] = count - 1;
            else
                counts.Remove(address);
        }
    }
}
