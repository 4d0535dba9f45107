namespace Larkspire.Injection.Tests.Support;

/// <summary>What listeners and commands did, in order; bound as a value so that commands can reach it.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public override string ToString() => string.Join(" ", Entries);
}
