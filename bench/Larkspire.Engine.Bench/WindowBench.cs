using System.Globalization;

namespace Larkspire.Engine.Bench;

/// <summary>
/// Frame times in a real 1280 × 720 window (under Xvfb with Mesa's software renderer on CI): the match scene, the
/// reference scene and the avatar stage, 900 frames each after a warm-up, timed by the engine's own frame work time
/// (without the pacing wait). The match scene's 99th percentile must stay within 33 ms.
/// </summary>
internal static class WindowBench
{
    public const double MatchBudget = 33.0;
    private const int WarmUpFrames = 90;
    private const int MeasuredFrames = 900;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkspire-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = new Engine(new EngineOptions
            {
                Mode = EngineMode.Window,
                WindowWidth = 1280,
                WindowHeight = 720,
                PersistentDataPath = Path.Combine(folder, "data"),
                TemporaryCachePath = Path.Combine(folder, "cache"),
                LogToConsole = false,
            });
            if (engine.Mode != EngineMode.Window)
            {
                Console.Error.WriteLine("No window could be opened; run the window cases on a display (xvfb-run).");
                return 2;
            }

            // Frames follow each other without waiting; the work time leaves the wait out anyway.
            engine.TargetFrameRate = 1000;
            var font = BenchAssets.FontFile();
            var match = Measure(engine, SceneKind.Match, font);
            var reference = Measure(engine, SceneKind.Reference, font);
            var stage = Measure(engine, SceneKind.AvatarStage, font);
            Report("match scene", match);
            Report("reference scene", reference);
            Report("avatar stage", stage);
            var ratio = Percentile(match, 0.5) / Percentile(reference, 0.5);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"match-to-reference ratio of the medians: {ratio:0.00}"));
            var holds = Percentile(match, 0.99) <= MatchBudget;
            Console.WriteLine(holds
                ? string.Create(CultureInfo.InvariantCulture, $"The match scene's p99 is within {MatchBudget} ms.")
                : string.Create(CultureInfo.InvariantCulture, $"The match scene's p99 misses {MatchBudget} ms."));
            return holds ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    private static double[] Measure(Engine engine, SceneKind kind, string font)
    {
        engine.MakeCurrent();
        var scene = new BenchScene(kind, font);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            engine.RunFrame();
        }

        var times = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            engine.RunFrame();
            times[i] = engine.FrameWorkTime.TotalMilliseconds;
        }

        scene.Destroy();
        Array.Sort(times);
        return times;
    }

    // Nearest rank over sorted times.
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static void Report(string name, double[] sorted) => Console.WriteLine(string.Create(
        CultureInfo.InvariantCulture,
        $"{name}: p50 {Percentile(sorted, 0.5):0.00} ms, p99 {Percentile(sorted, 0.99):0.00} ms over {sorted.Length} frames at 1280 x 720"));
}
