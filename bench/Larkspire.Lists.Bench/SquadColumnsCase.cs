/*
 * Times a scrolling frame of the squad list with no injured player and again with some, and passes
 * only when the plain frame stays under its budget and the injuries add little to it. Run calls
 * Frame for each side in turn. Frame builds a headless screen, fills it from Squad, lets it settle
 * and hands a scrolling step to Program.Measure. Each Frame returns one median, and Median reduces
 * those of a side to the single figure that is judged.
 */
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Lists.Bench;

/// <summary>
/// A squad list of 300 players through every squad column, scrolled a window's height per frame: the whole frame,
/// and again with 50 rows watching an injury.
/// </summary>
internal static class SquadColumnsCase
{
    public const int Players = 300;
    public const int Injured = 50;
    public const int RowHeight = 96;
    public const int WindowRows = 9;
    public const double FrameBudgetMs = 4.0;
    /// <summary>
    /// A share of the plain median, not milliseconds: 2.00 ms plain and 2.08 ms watching give 2.08
    /// / 2.00 - 1 = 0.04, which holds.
    /// </summary>
    public const double InjuryOverheadBudget = 0.05;

    /// <summary>
    /// Plain and watching runs alternate, each on a fresh engine, so a change in the machine's load falls on both;
    /// each side is judged on the median of its runs' medians.
    /// </summary>
    public static bool Run(int warmups, int samples, int batch, int rounds)
    {
        var plainRuns = new List<double>();
        var watchingRuns = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            plainRuns.Add(Frame(0, warmups, samples, batch));
            watchingRuns.Add(Frame(Injured, warmups, samples, batch));
        }

        var plain = Median(plainRuns);
        var watching = Median(watchingRuns);
        var frameOk = Report($"squad columns, a window per frame ({rounds} runs {Runs(plainRuns)})", plain, FrameBudgetMs);
        var overhead = watching / plain - 1;
        var overheadOk = overhead <= InjuryOverheadBudget;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"with {Injured} injured rows ({Runs(watchingRuns)}): median {watching:0.000} ms, {overhead * 100:0.0}% more (budget {InjuryOverheadBudget * 100:0}%): {(overheadOk ? "holds" : "MISSED")}"));
        return frameOk && overheadOk;
    }

    /// <summary>
    /// Needs at least one value, because an empty list would index position -1, so Run needs one
    /// round or more. The values 1, 2, 4 and 5 give (2 + 4) / 2 = 3.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string Runs(List<double> values) =>
        string.Join(" ", values.Select(v => v.ToString("0.000", CultureInfo.InvariantCulture)));

    private static double Frame(int injured, int warmups, int samples, int batch)
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        var camera = new SceneObject("UI Camera");
        camera.Transform.SetParent(root.Transform, false);
        camera.AddComponent<UiCamera>();
        var atlas = UiStyleAtlas.Build();
        var holder = new SceneObject("Squad");
        // The holder is inactive while the list is built under it, which is why the search for the
        // list below passes true. It is activated only once the tree is complete.
        holder.SetActive(false);
        holder.Transform.SetParent(root.Transform, false);
        var view = SquadTemplate.List(holder, atlas);
        var list = view.SceneObject.GetComponentInChildren<UIFieldPlayerList>(true)!;
        holder.SetActive(true);
        host.Step();
        view.Data = Squad(injured);
        // A second of frames after the data arrives keeps the first filling of the list out of the
        // measured steps.
        host.RunFor(1f);
        var scroll = list.SceneObject.GetComponentInParent<UiScrollView>()!;
        var steps = 0;
        var direction = 1f;
        void Step()
        {
            // 300 / 9 - 2 = 31, so the direction turns on each 31st step. The first leg is 30
            // moves of 9 rows, 270 of the 300, which keeps a long run scrolling instead of resting
            // at the end of the list.
            if (++steps % (Players / WindowRows - 2) == 0)
            {
                direction = -direction;
            }

            scroll.MoveRelative(new Vector3(0, WindowRows * RowHeight * direction, 0));
            host.Step();
        }

        var sorted = Program.Measure(warmups, samples, batch, Step);
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Ids are "6a" plus the index as 22 hex digits, 24 in all, so they are unique and the same in
    /// each run. The first players carry the injuries, and their end time of long.MaxValue keeps
    /// them from healing during a run.
    /// </summary>
    private static List<FieldPlayerVO> Squad(int injured)
    {
        var club = new ClubVO { name = "Bench FC" };
        return Enumerable.Range(0, Players).Select(i => new FieldPlayerVO
        {
            id = ObjectId.FromString("6a" + i.ToString("x22", CultureInfo.InvariantCulture)), firstName = "Player", lastName = "No" + i,
            club = club, age = 18 + i % 17, maxAge = 34, strength = 50 + i % 40, form = i % 10, moral = i % 10, freshnes = i % 10,
            contractRemainingDuration = 1 + i % 5, marketValue = 100_000L * i, salary = 10_000 * (i % 50), isSellable = i % 3 == 0,
            bestPosition = (FieldPlayerPosition)(1 + i % 11),
            injury = i < injured ? new InjuryVO { endTime = long.MaxValue, duration = 1 } : null,
        }).ToList();
    }

    private static bool Report(string name, double median, double budget)
    {
        var holds = median < budget;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: median {median:0.000} ms, budget {budget:0.0} ms: {(holds ? "holds" : "MISSED")}"));
        return holds;
    }
}
