using System.Diagnostics;
using System.Globalization;

namespace Larkspire.Engine.Bench;

/// <summary>
/// The 300-cell list screen in a real window (run it under xvfb-run): frames per second held at the game's
/// 30, then the time of an unpaced frame. Exits with 2 when no window could be opened.
/// </summary>
internal static class WindowScrollRun
{
    private const int Cells = 300;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 150;
    private const int UnpacedFrameRate = 10_000;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkspire-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // One window for both runs: a second window opened after the first one closed did not always open.
            using var engine = new Engine(new EngineOptions
            {
                Mode = EngineMode.Window,
                WindowWidth = 1280,
                WindowHeight = 720,
                TargetFrameRate = 30,
                PersistentDataPath = Path.Combine(folder, "data"),
                TemporaryCachePath = Path.Combine(folder, "cache"),
                IsDevelopmentBuild = false,
                LogToConsole = false,
            });
            if (engine.Mode != EngineMode.Window)
            {
                Console.Error.WriteLine("No window could be opened; run under xvfb-run.");
                return 2;
            }

            engine.MakeCurrent();
            var screen = new ScrollScreen(Cells);
            var paced = Measure(engine, screen);
            engine.TargetFrameRate = UnpacedFrameRate;
            var unpaced = Measure(engine, screen);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window, list of {Cells} cells, scrolling, held at 30 fps: {paced.FramesPerSecond:0.0} fps"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window, list of {Cells} cells, scrolling, unpaced: {unpaced.MillisecondsPerFrame:0.00} ms a frame ({unpaced.FramesPerSecond:0.0} fps)"));
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    // Warm-up frames at the engine's frame rate first, so a change of rate settles before the timing.
    private static (double FramesPerSecond, double MillisecondsPerFrame) Measure(Engine engine, ScrollScreen screen)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            screen.Scroll();
            engine.RunFrame();
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            screen.Scroll();
            engine.RunFrame();
        }

        watch.Stop();
        return (MeasuredFrames / watch.Elapsed.TotalSeconds, watch.Elapsed.TotalMilliseconds / MeasuredFrames);
    }
}
