/*
 * Records the kind and bounds of draws made through the overridden methods, not the values drawn,
 * then passes each call to the base generator. Script is given the same seed, so it holds the seed
 * together with the order of requests.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.MatchCalculation.Bench;

/// <summary>The calculation's generator, writing down every draw it is asked for.</summary>
internal sealed class ScriptingGenerator(int seed) : RandomWrapper(seed)
{
    public DrawScript Script { get; } = new(seed);

    public override int Next()
    {
        Script.Add(DrawKind.Unbounded);
        return base.Next();
    }

    public override int Next(int maxValue)
    {
        Script.Add(DrawKind.Below, maxValue);
        return base.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        Script.Add(DrawKind.Between, minValue, maxValue);
        return base.Next(minValue, maxValue);
    }

    public override double NextDouble()
    {
        Script.Add(DrawKind.Double);
        return base.NextDouble();
    }
}
