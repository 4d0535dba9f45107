using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Scouting.Bench;

/// <summary>
/// One headless frame of the scouting rows (40, two of them counting a run down, one column fading its first
/// reveal) under the list header, and of eight academy candidate rows, with the bytes a frame allocates. The
/// screens themselves have no template yet: the rows are built here from the same components. Budget: 2 % of a
/// 33 ms frame. Exits with 1 when a median misses it, 2 on an unknown argument.
/// </summary>
public static class Program
{
    private const double BudgetMs = 33.0 * 0.02;
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(3);

    public static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
        if (args.Any(a => a != "--quick"))
        {
            Console.Error.WriteLine("usage: Larkspire.Scouting.Bench [--quick]");
            return 2;
        }

        var (warmups, samples, batch) = quick ? (30, 15, 30) : (60, 60, 60);
        var scoutingOk = Run("scouting rows (40, two countdowns, one highlight)", warmups, samples, batch, r => BuildScouting(r, true));
        // The same widgets and texts without entries: what the engine's frame costs before the renderers do anything.
        Run("the same 40 rows without entries (engine baseline, not judged)", warmups, samples, batch, r => BuildScouting(r, false));
        var academyOk = Run("academy candidate rows (8)", warmups, samples, batch, BuildAcademy);
        return scoutingOk && academyOk ? 0 : 1;
    }

    private static bool Run(string name, int warmups, int samples, int batch, Action<SceneObject> build)
    {
        // The runtime compiles hot code again, optimised, only after a while; frames measured before that time a
        // slower build of the same code, which once showed the first case three times its real cost. A throwaway
        // copy of the rows runs that long first, so the measured rows still fade and count down as on a new screen.
        using (var warming = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false }))
        {
            build(new SceneObject("UI Root").AddComponent<UiRoot>().SceneObject);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < WarmupTime)
            {
                warming.Step();
            }
        }

        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>().SceneObject;
        build(root);
        host.Step();
        for (var i = 0; i < warmups; i++)
        {
            host.Step();
        }

        var means = new double[samples];
        long bytes = 0;
        for (var s = 0; s < samples; s++)
        {
            // A fade lasts 30 frames at the engine's step: the highlight starts again with every batch, so each
            // measured frame has one fading.
            foreach (var column in EngineObject.FindObjectsOfType<FieldPlayerStrengthScoutingRangeRenderer>().Where(column => column.SceneObject.Name == "Strength" && column.SceneObject.Transform.Parent?.SceneObject.Name == "Row2" && (column.isRevealed1 || column.isRevealed2 || column.isRevealed3)))
            {
                column.HighlightLabel(column.highlightColor);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                host.Step();
            }

            means[s] = watch.Elapsed.TotalMilliseconds / batch;
            bytes = Math.Max(bytes, (GC.GetAllocatedBytesForCurrentThread() - before) / batch);
        }

        Array.Sort(means);
        var median = means[samples / 2];
        var ok = median < BudgetMs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: median {median:0.000} ms (fastest {means[0]:0.000}, slowest {means[^1]:0.000}), budget {BudgetMs:0.000} ms, {(ok ? "ok" : "MISSED")}; at most {bytes} bytes a frame"));
        return ok;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static void BuildScouting(SceneObject root, bool withData)
    {
        var header = Child(root, "Header").AddComponent<ScoutingView>();
        header.nextUpdateProgressBar = header.SceneObject.AddComponent<UiProgressBar>();
        header.nextUpdateLabel = Sized(Child(header.SceneObject, "Label").AddComponent<UiLabel>(), 860, 40);
        var now = GameTimer.Now;
        var slots = new ScoutingSlotsVO { maxAvailableSlots = 3 };
        var list = new ScoutingVO { scoutingIntervalLength = 4 * 3_600_000, nextUpdateTimestamp = now + 3_600_000 };
        var rows = Child(root, "Rows");
        for (var i = 0; i < 40; i++)
        {
            var run = i < 2 ? new FieldPlayerScoutingInstanceVO { level = 1, finishTimeStamp = now + 3_600_000, finishInstantCost = 10 } : null;
            if (run is not null)
            {
                slots.scoutings.Add(run);
            }

            var entry = new FieldPlayerScoutingVO
            {
                baseScoutingLevel = i == 2 ? 3 : 1,
                instance = run,
                slots = slots,
                scouting = list,
                fieldPlayer = new FieldPlayerVO { firstName = "Sam", lastName = "Player" + i, strength = 60 + i % 30, randomSeed = i },
            };
            list.scoutings.Add(entry);
            var row = Child(rows, "Row" + i);
            var strength = Child(row, "Strength");
            Sized(strength.AddComponent<UiLabel>(), 154, 80);
            var range = strength.AddComponent<FieldPlayerStrengthScoutingRangeRenderer>();
            var name = Child(row, "Name");
            Sized(name.AddComponent<UiLabel>(), 284, 80);
            name.AddComponent<FieldPlayerNameRenderer>();
            var wrapper = name.AddComponent<FieldPlayerScoutingRenderer>();
            var scout = Child(row, "Scout").AddComponent<FieldPlayerScoutingScoutButtonRenderer>();
            scout.scoutButtonContainer = Child(scout.SceneObject, "ScoutContainer");
            scout.scoutButtonContainer.AddComponent<UiColorRect>();
            Child(scout.scoutButtonContainer, "Button").AddComponent<UiButton>();
            scout.finishButtonContainer = Child(scout.SceneObject, "FinishContainer");
            scout.finishButtonContainer.AddComponent<UiColorRect>();
            scout.label = Sized(Child(scout.SceneObject, "Time").AddComponent<UiLabel>(), 150, 70);
            var sign = Child(row, "Sign").AddComponent<FieldPlayerScoutingSignButtonRenderer>();
            sign.price = Sized(sign.SceneObject.AddComponent<UiLabel>(), 70, 70);
            if (!withData)
            {
                // The texts the entries would give, so the baseline draws the same glyphs.
                strength.GetComponent<UiLabel>()!.Text = "61 - 91";
                name.GetComponent<UiLabel>()!.Text = "PLAYER" + i;
                sign.price.Text = "13 M";
                if (run is not null)
                {
                    scout.label.Text = "59:59";
                }

                continue;
            }

            range.Data = entry;
            wrapper.Data = entry;
            scout.Data = entry;
            sign.Data = entry;
            if (i != 2)
            {
                // Only one column is still fading its first reveal.
                range.StopAllRoutines();
            }
        }

        if (withData)
        {
            header.Data = list;
        }
        else
        {
            header.nextUpdateLabel.Text = "Next list in 00:59:59";
        }
    }

    // Sized as on the screen: a text that fits is laid out once, not shrunk size by size at each change.
    private static UiLabel Sized(UiLabel label, int width, int height)
    {
        label.SetDimensions(width, height);
        return label;
    }

    private static void BuildAcademy(SceneObject root)
    {
        var now = GameTimer.Now;
        for (var i = 0; i < 8; i++)
        {
            var candidate = new YouthPlayerVO
            {
                firstName = "Kim" + i, lastName = "Young" + i, age = 16, scoutingLevel = i % 4 - 1, strength = 50 + i,
                strengthMax = 100, possibleStrength = 70, possibleStrengthMax = 100, potentialStars = 3,
                tickDuration = 3_600_000, startTimeStamp = now, expiteTimeStamp = now + 8 * 3_600_000,
            };
            var row = Child(root, "Candidate" + i);
            Column<YouthPlayerNameRenderer>(row, "Name").Data = candidate;
            Column<YouthPlayerAgeRenderer>(row, "Age").Data = candidate;
            Column<YouthPlayerPositionRenderer>(row, "Position").Data = candidate;
            var strength = Column<YouthPlayerStrengthRenderer>(row, "Strength");
            strength.bar = strength.SceneObject.AddComponent<UiProgressBar>();
            strength.Data = candidate;
            var potential = Column<YouthPlayerPotentialRenderer>(row, "Potential");
            potential.bar = potential.SceneObject.AddComponent<UiProgressBar>();
            potential.Data = candidate;
            Column<YouthPlayerLoyaltyRenderer>(row, "Loyalty").Data = candidate;
            row.AddComponent<YouthPlayerPerkRenderer>().Data = candidate;
        }
    }

    private static T Column<T>(SceneObject row, string name)
        where T : Behaviour, new()
    {
        var cell = Child(row, name);
        cell.AddComponent<UiLabel>();
        return cell.AddComponent<T>();
    }
}
