/*
 * Builds the inbox screen under a UI root, gives its list view 300 made-up letters and then times
 * batches of redraws. A redraw is the view being assigned its own data again, with no engine step
 * in between, so frame costs stay out of the figure. Frames are run only beforehand, to settle the
 * screen before and after the letters arrive.
 */
using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Inbox.Bench;

/// <summary>
/// Measures one redraw of the inbox's list with 300 letters on the headless engine: the active tab's rows and the
/// unread counts of all five tabs, the other-letters tab asking the scene for every filter each time. Reports the
/// bytes allocated per redraw. Exits with 1 when the median misses its budget, 2 on an unknown argument.
/// </summary>
public static class Program
{
    private const int LetterCount = 300;
    private const double BudgetMs = 2.0;

    public static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
        if (args.Any(a => a != "--quick"))
        {
            Console.Error.WriteLine("usage: Larkspire.Inbox.Bench [--quick]");
            return 2;
        }

        // Quick makes 5 * 10 = 50 warm-up redraws and 150 measured ones, the full run 400 and
        // 1,200.
        var (warmups, samples, batch) = quick ? (5, 15, 10) : (20, 60, 20);
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        new SceneObject("Camera").AddComponent<UiCamera>().Transform.SetParent(root.Transform, false);
        var screen = InboxTemplate.Build(UiStyleAtlas.Build());
        // Removed before the screen joins the root and the first frames run; the letters are set
        // by hand below.
        EngineObject.Destroy(screen.GetComponent<InboxBootstrap>()!);
        screen.Transform.SetParent(root.Transform, false);
        host.RunFrames(3);
        var view = screen.GetComponentInChildren<LetterListView>()!;
        var types = Enum.GetValues<LetterType>();
        // Types take turns, send dates fall from 300 to 1, and every third letter is read, which
        // leaves 200 unread.
        view.Data = Enumerable.Range(0, LetterCount)
            .Select(i => new LetterVO { id = ObjectId.Random(i), letterType = types[i % types.Length], sendDate = LetterCount - i, read = i % 3 == 0 })
            .ToList();
        host.RunFrames(3);

        // Relies on the setter redrawing even when it is handed the list it already holds.
        void Redraw() => view.Data = view.Data;
        for (var i = 0; i < warmups * batch; i++)
        {
            Redraw();
        }

        var means = new double[samples];
        var allocated = 0L;
        for (var s = 0; s < samples; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                Redraw();
            }

            means[s] = watch.Elapsed.TotalMilliseconds / batch;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Array.Sort(means);
        var median = means[means.Length / 2];
        var holds = median < BudgetMs;
        // The bytes per redraw are a whole-number division, so a fraction is dropped.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"inbox redraw of {LetterCount} letters over {view.tabs.Count} tabs: median {median:0.000} ms (fastest {means[0]:0.000}, slowest {means[^1]:0.000}), {allocated / (samples * batch)} bytes allocated per redraw, budget {BudgetMs:0.0} ms: {(holds ? "holds" : "MISSED")}"));
        return holds ? 0 : 1;
    }
}
