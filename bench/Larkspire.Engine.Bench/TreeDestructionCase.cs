using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>Times the destruction of an active 1,000-object tree in the live world: disable and destroy hooks of every listener.</summary>
internal sealed class TreeDestructionCase : IBenchCase
{
    private readonly World world = new();

    public string Name => $"destroy a {Tree.Objects:N0}-object tree";

    public double BudgetMilliseconds => TreeBudget.Milliseconds;

    public double Sample()
    {
        world.MakeCurrent();
        var root = Tree.BuildInactive();
        root.SetActive(true);
        var watch = Stopwatch.StartNew();
        EngineObject.DestroyImmediate(root);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => world.Dispose();
}
