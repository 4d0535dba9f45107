using System.Globalization;

namespace Larkspire.Engine.Bench;

/// <summary>Measures the engine's hot paths on the headless engine (or, with --window, frame times in a window) and fails when a budget is missed.</summary>
internal static class Program
{
    private static readonly int[] ScrollCells = [300, 1500];

    private static int Main(string[] args)
    {
        BenchSettings settings;
        try
        {
            settings = BenchSettings.FromArguments(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

#if DEBUG
        Console.WriteLine("Warning: a Debug build; budgets are meant for -c Release.");
#endif
        if (settings.Window)
        {
            PrintLoad();
            var scenes = WindowBench.Run();
            var scroll = WindowScrollRun.Run();
            return Math.Max(scenes, scroll);
        }

        Console.WriteLine($"{Environment.Version} on {Environment.ProcessorCount} processors; at least {settings.WarmUps} warm-ups ({settings.MinimumWarmUp.TotalSeconds:0.#} s) and {settings.Batches} batches of {settings.BatchSize} samples per case.");
        PrintLoad();
        var runner = new BenchRunner(settings);
        IReadOnlyList<BenchResult> results;
        using (var world = new World())
        {
            var cases = new List<IBenchCase>(FindCases(world));
            try
            {
                cases.Add(new FrameCase());
                cases.Add(new TreeActivationCase());
                cases.Add(new TreeDestructionCase());
                cases.Add(new PanelsFrameCase());
                foreach (var cells in ScrollCells)
                {
                    cases.Add(new ScrollFrameCase(cells, scrolling: false));
                    cases.Add(new ScrollFrameCase(cells, scrolling: true));
                }
                cases.Add(new FigureWorkCase(SceneKind.MatchFigures));
                cases.Add(new FigureWorkCase(SceneKind.AvatarStage));
                cases.Add(new ParticleCase());
                cases.Add(new FrameTimingsCase());
                results = runner.Run(cases);
            }
            finally
            {
                foreach (var benchCase in cases)
                {
                    benchCase.Dispose();
                }
            }
        }

        foreach (var result in results)
        {
            Report(result);
        }

        var missed = results.Count(r => !r.Holds);
        Console.WriteLine(missed == 0 ? "All budgets hold." : $"{missed} of {results.Count} budgets missed.");
        return missed == 0 ? 0 : 1;
    }

    private static IEnumerable<IBenchCase> FindCases(World world)
    {
        var components = world.ComponentCount.ToString("N0", CultureInfo.InvariantCulture);
        var behaviours = (World.Objects * 3) + 1;
        yield return new FindCase($"FindObjectsOfType<class> over {components} components, {World.Objects:N0} hits", world, () => EngineObject.FindObjectsOfType<Ticker>().Length, World.Objects);
        yield return new FindCase($"FindObjectsOfType<class> over {components} components, {world.RareCount} hits", world, () => EngineObject.FindObjectsOfType<Rare>().Length, world.RareCount);
        yield return new FindCase($"FindObjectsOfType<base class> over {components} components, {behaviours:N0} hits", world, () => EngineObject.FindObjectsOfType<Behaviour>().Length, behaviours);
        yield return new FindCase($"FindObjectsOfType<interface> over {components} components, {World.Objects:N0} hits", world, () => EngineObject.FindObjectsOfType<IProbe>().Length, World.Objects);
        yield return new FindCase($"FindObjectOfType<class> over {components} components, {World.Objects:N0} candidates", world, () => EngineObject.FindObjectOfType<Ticker>() is null ? 0 : 1, 1);
        yield return new FindCase($"FindObjectOfType<class> over {components} components, {world.RareCount} candidates", world, () => EngineObject.FindObjectOfType<Rare>() is null ? 0 : 1, 1);
        yield return new FindCase($"FindObjectOfType<interface> over {components} components", world, () => EngineObject.FindObjectOfType<IProbe>() is null ? 0 : 1, 1);
    }

    // Other work on the machine inflates the medians; the load shows how far to trust them.
    private static void PrintLoad()
    {
        const string loadFile = "/proc/loadavg";
        if (File.Exists(loadFile))
        {
            Console.WriteLine($"Load average before the run: {File.ReadAllText(loadFile).Trim()}");
        }
    }

    private static void Report(BenchResult result)
    {
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{result.Name}: median {result.MedianMilliseconds:0.000} ms (batch means {result.MinMilliseconds:0.000} to {result.MaxMilliseconds:0.000}), budget < {result.BudgetMilliseconds:0.###} ms; {result.MedianBytes:N0} bytes per sample{(result.BudgetBytes is { } bytes ? $", budget {bytes:N0}" : string.Empty)}: {result.Verdict}"));
    }
}
