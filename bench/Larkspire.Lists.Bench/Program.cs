/*
 * Builds the list demo on a headless engine and moves its scroll view by small steps, timing the
 * move alone and then the move with an engine frame. One Scroller serves both measurements, so its
 * position, direction and peak row count carry over from the first to the second. Measure returns
 * sorted batch means, and Report picks the median from them and judges it. A separate squad
 * columns case runs last and counts towards the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Larkspire.Desktop.Scenes;
using Larkspire.Engine;

namespace Larkspire.Lists.Bench;

/// <summary>
/// Measures a scroll step of the list demo's 1,000 rows on the headless engine: the list's window update alone (the
/// panel moves, spare rows are recycled and re-bound) and a whole frame while the list scrolls. Exits with 1 when a
/// median misses its budget, 2 on an unknown argument.
/// </summary>
public static class Program
{
    private const float StepDistance = 9f;
    private const int TurnEvery = 120;
    private const double WindowUpdateBudgetMs = 0.5;
    private const double FrameBudgetMs = 5.0;
    /// <summary>
    /// Checked against the peak over all steps, warm-up included, not against a median.
    /// </summary>
    private const int MaxLiveRows = 10;

    public static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
        if (args.Any(a => a != "--quick"))
        {
            Console.Error.WriteLine("usage: Larkspire.Lists.Bench [--quick]");
            return 2;
        }

        var (warmups, samples, batch) = quick ? (5, 15, 30) : (20, 60, 60);
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var scene = ListDemoScene.Build(host.Engine, null);
        host.RunFor(1f);
        var scroller = new Scroller(scene);

        var update = Measure(warmups, samples, batch, () => scroller.Step());
        var frame = Measure(warmups, samples, batch, () =>
        {
            scroller.Step();
            host.Step();
        });

        // Each verdict is stored before they are combined, so a miss in one does not keep the
        // later cases from running and reporting.
        var liveOk = scroller.MostLiveRows <= MaxLiveRows;
        var updateOk = Report("window update of one scroll step", update, WindowUpdateBudgetMs);
        var frameOk = Report("headless frame while scrolling", frame, FrameBudgetMs);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"live rows: at most {scroller.MostLiveRows} (budget {MaxLiveRows}), row objects made: {scene.List!.GetComponentsInChildren<ListDemoRowRenderer>(true).Length}"));
        var squadOk = SquadColumnsCase.Run(warmups, samples, batch / 3, quick ? 3 : 7);
        return updateOk && frameOk && liveOk && squadOk ? 0 : 1;
    }

    /// <summary>
    /// Returns the batch means in ascending order, which Report relies on for the fastest, median
    /// and slowest. One step that takes 6 ms longer in a batch of 60 raises its mean by only 0.1
    /// ms.
    /// </summary>
    internal static double[] Measure(int warmups, int samples, int batch, Action step)
    {
        for (var i = 0; i < warmups * batch; i++)
        {
            step();
        }

        var means = new double[samples];
        for (var s = 0; s < samples; s++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                step();
            }

            means[s] = watch.Elapsed.TotalMilliseconds / batch;
        }

        Array.Sort(means);
        return means;
    }

    private static bool Report(string name, double[] sorted, double budget)
    {
        var median = sorted[sorted.Length / 2];
        var holds = median < budget;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: median {median:0.000} ms (fastest {sorted[0]:0.000}, slowest {sorted[^1]:0.000}), budget {budget:0.0} ms: {(holds ? "holds" : "MISSED")}"));
        return holds;
    }

    /// <summary>Moves the list by a few units per step, turning back and forth so it stays inside its rows.</summary>
    private sealed class Scroller(ListDemoScene scene)
    {
        private int steps;
        private float direction = 1f;

        public int MostLiveRows { get; private set; }

        public void Step()
        {
            // The turn comes before the move, so the first leg has 119 steps (119 * 9 = 1,071
            // units) and each later one 120 (1,080). The summed moves thus swing between 1,071 and
            // -9 from the start.
            if (++steps % TurnEvery == 0)
            {
                direction = -direction;
            }

            scene.ScrollView!.MoveRelative(new Vector3(0, StepDistance * direction, 0));
            // Read straight after each move, so the peak also catches rows that are live only for
            // a single step.
            MostLiveRows = Math.Max(MostLiveRows, scene.List!.ListElements.Count);
        }
    }
}
