using com.quorvane.larkspire.util;

namespace Larkspire.MatchCalculation.Bench;

/// <summary>The draws one calculation made, by kind and bounds, to be made again by another generator.</summary>
internal sealed class DrawScript
{
    private readonly List<(DrawKind Kind, int A, int B)> draws = [];

    public DrawScript(int seed)
    {
        Seed = seed;
    }

    public int Seed { get; }

    public int Count => draws.Count;

    public void Add(DrawKind kind, int a = 0, int b = 0) => draws.Add((kind, a, b));

    /// <summary>Makes every draw again on <paramref name="generator"/>, in order.</summary>
    public void Replay(SeededRandom generator)
    {
        foreach (var (kind, a, b) in draws)
        {
            switch (kind)
            {
                case DrawKind.Unbounded:
                    generator.Next();
                    break;
                case DrawKind.Below:
                    generator.Next(a);
                    break;
                case DrawKind.Between:
                    generator.Next(a, b);
                    break;
                default:
                    generator.NextDouble();
                    break;
            }
        }
    }
}
