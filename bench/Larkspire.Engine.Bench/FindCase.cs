using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>Times one find over the world; a wrong number of results fails the run, so a broken fixture never passes.</summary>
internal sealed class FindCase : IBenchCase
{
    public const double Budget = 1.0;

    private readonly World world;
    private readonly Func<int> find;
    private readonly int expected;

    public FindCase(string name, World world, Func<int> find, int expected)
    {
        Name = name;
        this.world = world;
        this.find = find;
        this.expected = expected;
    }

    public string Name { get; }

    public double BudgetMilliseconds => Budget;

    public double Sample()
    {
        world.MakeCurrent();
        var watch = Stopwatch.StartNew();
        var found = find();
        watch.Stop();
        if (found != expected)
        {
            throw new InvalidOperationException($"{Name}: found {found}, expected {expected}.");
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        // The world is shared by the find cases and disposed by whoever made it.
    }
}
