using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>Times one headless frame of the list screen, idle or scrolling, and counts what it allocates.</summary>
internal sealed class ScrollFrameCase : IBenchCase
{
    // The widget toolkit's budget for a screen's layout and drawing in one frame.
    public const double Budget = 5.0;

    private readonly HeadlessEngine headless;
    private readonly ScrollScreen screen;
    private readonly bool scrolling;

    public ScrollFrameCase(int cells, bool scrolling)
    {
        this.scrolling = scrolling;
        headless = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false, IsDevelopmentBuild = false });
        screen = new ScrollScreen(cells);
        headless.Step();
        if (headless.Renderer.LastFrame.Count < 2)
        {
            throw new InvalidOperationException("The list screen drew nothing.");
        }
    }

    public string Name => $"headless frame of a scroll list of {screen.Cells:N0} cells, {(scrolling ? "scrolling" : "idle")}";

    public double BudgetMilliseconds => Budget;

    // Neither an idle nor a scrolling list binds rows, so the toolkit allocates nothing per frame. What is left is
    // the engine's own frame (about 3 KiB with no object at all) and the headless renderer's draw log (a record
    // per text drawn), neither of which grows with the cells; the budget holds the two with room to spare.
    public long? BudgetBytes => 12 * 1024;

    public double Sample()
    {
        headless.Engine.MakeCurrent();
        var watch = Stopwatch.StartNew();
        if (scrolling)
        {
            screen.Scroll();
        }

        headless.Step();
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => headless.Dispose();
}
