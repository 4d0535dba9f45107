namespace Larkspire.Engine.Bench;

/// <summary>
/// How many untimed warm-ups and batches of timed samples each case runs. Warm-ups also last a minimum time: the runtime
/// recompiles hot methods with full optimisation only after a quiet spell, so a count alone can time unoptimised code.
/// </summary>
internal sealed record BenchSettings(int WarmUps, TimeSpan MinimumWarmUp, int Batches, int BatchSize)
{
    public static readonly BenchSettings Full = new(50, TimeSpan.FromSeconds(1), 41, 10);

    public static readonly BenchSettings Quick = new(10, TimeSpan.FromMilliseconds(400), 11, 5);

    public static BenchSettings FromArguments(IReadOnlyList<string> arguments)
    {
        var quick = false;
        foreach (var argument in arguments)
        {
            if (argument != "--quick")
            {
                throw new ArgumentException($"Unknown argument \"{argument}\"; the options are --quick, and --window alone.");
            }

            quick = true;
        }

        return quick ? Quick : Full;
    }
}
