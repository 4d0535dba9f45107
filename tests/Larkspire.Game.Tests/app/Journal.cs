namespace Larkspire.Game.Tests.app;

/// <summary>What the contexts and the analytics back-ends did, in order.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    public int Count(string entry) => Entries.Count(e => e == entry);

    public override string ToString() => string.Join(" | ", Entries);
}
