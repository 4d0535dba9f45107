namespace Larkspire.Engine.Bench;

/// <summary>
/// How many untimed warm-ups and batches of timed samples each case runs. Warm-ups also last a minimum time: the runtime
/// recompiles hot methods with full optimisation only after a quiet spell, so a count alone can time unoptimised code.
/// </summary>
internal sealed record BenchSettings(int WarmUps, TimeSpan MinimumWarmUp, int Batches, int BatchSize)
{
    public static readonly BenchSettings Full = new(50, TimeSpan.FromSeconds(1), 41, 10);

    public static readonly BenchSettings Quick = new(10, TimeSpan.FromMilliseconds(400), 11, 5);

    /// <summary>Runs the window frame-time cases instead of the headless ones (needs a display).</summary>
    public bool Window { get; init; }

    public static BenchSettings FromArguments(IReadOnlyList<string> arguments)
    {
        var quick = false;
        var window = false;
        foreach (var argument in arguments)
        {
            switch (argument)
            {
                case "--quick":
                    quick = true;
                    break;
                case "--window":
                    window = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown argument \"{argument}\"; the options are --quick and --window.");
            }
        }

        return (quick ? Quick : Full) with { Window = window };
    }
}
