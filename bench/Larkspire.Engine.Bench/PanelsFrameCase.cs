/*
 * Builds the panels screen in its own headless engine, proves with one untimed step that it draws,
 * and then times a single step per sample.
 */
using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>Times one headless frame of a screen whose 1,520 widgets in 40 panels are all visible.</summary>
internal sealed class PanelsFrameCase : IBenchCase
{
    private readonly HeadlessEngine headless;

    public PanelsFrameCase()
    {
        headless = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false, IsDevelopmentBuild = false });
        _ = new PanelsScreen();
        headless.Step();
        // At least one draw entry per label is expected, 40 × 19 = 760; fewer would mean timing a
        // partly empty screen.
        if (headless.Renderer.LastFrame.Count < PanelsScreen.Panels * PanelsScreen.RowsPerPanel)
        {
            throw new InvalidOperationException("The panels screen did not draw its labels.");
        }
    }

    public string Name => $"headless frame of {PanelsScreen.Widgets:N0} visible widgets in {PanelsScreen.Panels} panels";

    public double BudgetMilliseconds => ScrollFrameCase.Budget;

    public double Sample()
    {
        // Cases take turns and each may leave its own engine current, so this switches back before
        // the clock starts.
        headless.Engine.MakeCurrent();
        var watch = Stopwatch.StartNew();
        headless.Step();
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => headless.Dispose();
}
