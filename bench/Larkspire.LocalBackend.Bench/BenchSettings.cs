namespace Larkspire.LocalBackend.Bench;

/// <summary>How many untimed warm-ups and batches of timed samples each case runs, and how much is stored.</summary>
internal sealed record BenchSettings(int WarmUps, TimeSpan MinimumWarmUp, int Batches, int BatchSize)
{
    public const int StoredRecords = 100_000;

    public static readonly BenchSettings Full = new(200, TimeSpan.FromSeconds(1), 21, 50);

    public static readonly BenchSettings Quick = new(50, TimeSpan.FromMilliseconds(300), 7, 20);

    public static BenchSettings FromArguments(IReadOnlyList<string> arguments) => arguments switch
    {
        [] => Full,
        ["--quick"] => Quick,
        _ => throw new ArgumentException($"Unknown arguments \"{string.Join(' ', arguments)}\"; the only option is --quick."),
    };
}
