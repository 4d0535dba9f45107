using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>Times the first activation of a 1,000-object tree in the live world: creation and enable hooks of every listener.</summary>
internal sealed class TreeActivationCase : IBenchCase
{
    private readonly World world = new();

    public string Name => $"activate a {Tree.Objects:N0}-object tree";

    public double BudgetMilliseconds => TreeBudget.Milliseconds;

    public double Sample()
    {
        world.MakeCurrent();
        var root = Tree.BuildInactive();
        var watch = Stopwatch.StartNew();
        root.SetActive(true);
        watch.Stop();
        if (root.GetComponent<Listener>()!.Calls != 2)
        {
            throw new InvalidOperationException("The activation did not run the creation and enable hooks.");
        }

        EngineObject.DestroyImmediate(root);
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => world.Dispose();
}
