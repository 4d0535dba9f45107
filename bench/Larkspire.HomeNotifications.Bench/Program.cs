/*
 * Steps a headless engine in timed batches, first with the notification column inactive and then
 * with it active, and takes the difference as the column's own cost. Build fills the models by
 * hand, wires them to the view through a binder and hands back a delegate that tells whether the
 * lineup hint is up. Main runs one frame and asks that delegate before it measures anything.
 * Measure then runs twice on the same host and column, so the state set by one run lasts until the
 * other changes it.
 */
using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.HomeNotifications.Bench;

/// <summary>
/// Measures one headless frame of the home notification column as the home page builds it: the stack asking the
/// assistant (seven validators, the lineup hint shown, so its check searches 400 matches every frame, the building
/// check walking 30 instances on each ask) and the tutorial tile. Reports the median and the bytes allocated per
/// frame; exits with 1 when the median misses 1 % of a 33 ms frame, 2 on an unknown argument.
/// </summary>
public static class Program
{
    /// <summary>
    /// Compared with the difference of two medians, not with the raw frame time.
    /// </summary>
    private const double FrameBudgetMs = 0.33;
    private const int Matches = 400;
    private const int Buildings = 30;
    /// <summary>
    /// Unix milliseconds. The device clock and the kick-offs both count from this instant, so the
    /// matches lie ahead whatever the real date is.
    /// </summary>
    private const long Start = 1_800_000_000_000;

    public static int Main(string[] args)
    {
        // Repeating --quick is accepted; any other argument ends the run before an engine is made.
        var quick = args.Contains("--quick");
        if (args.Any(a => a != "--quick"))
        {
            Console.Error.WriteLine("usage: Larkspire.HomeNotifications.Bench [--quick]");
            return 2;
        }

        // Warm-ups and samples are counted in batches: quick steps 5 * 50 = 250 frames unmeasured
        // and 15 * 50 = 750 measured, the full run 2,000 and 6,000.
        var (warmups, samples, batch) = quick ? (5, 15, 50) : (20, 60, 100);
        using var host = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(Start).UtcDateTime),
            LogToConsole = false,
        });
        var column = Build(out var shown);
        // The hint is read from the view after a frame has run, so this step has to come before
        // the check.
        host.Step();
        if (!shown())
        {
            // Shares exit code 1 with a missed budget; only the message on the error stream tells
            // the two apart.
            Console.Error.WriteLine("the lineup hint is not shown; the case does not measure what it should");
            return 1;
        }

        // The baseline: the same host and scene with the column switched off, so the engine's
        // fixed cost per frame can be subtracted.
        var empty = Measure(host, warmups, samples, batch, () => column.SetActive(false));
        var frame = Measure(host, warmups, samples, batch, () => column.SetActive(true));
        // For example, 0.25 ms with the column over 0.05 ms without it gives 0.20 ms, which holds
        // against 0.33. A median equal to the budget counts as missed.
        var median = frame.Median - empty.Median;
        var holds = median < FrameBudgetMs;
        // Fastest and slowest are also set against the empty median, not against the empty run's
        // own extremes.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"home notification column, one frame: median {median:0.0000} ms over an empty frame of {empty.Median:0.0000} ms (fastest {frame.Fastest - empty.Median:0.0000}, slowest {frame.Slowest - empty.Median:0.0000}), budget {FrameBudgetMs:0.00} ms: {(holds ? "holds" : "MISSED")}"));
        // Allocation is only reported; it has no say in the exit code.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bytes allocated per frame: {frame.Bytes - empty.Bytes:0} (column) on {empty.Bytes:0} (empty frame)"));
        return holds ? 0 : 1;
    }

    /// <summary>
    /// Times samples of batch frames each and returns the median, fastest and slowest batch mean in
    /// milliseconds, with the mean bytes per frame. A single slow frame is spread over its batch: 5
    /// ms extra in a batch of 100 raises that mean by 0.05 ms.
    /// </summary>
    private static (double Median, double Fastest, double Slowest, double Bytes) Measure(HeadlessEngine host, int warmups, int samples, int batch, Action setUp)
    {
        // Runs once, ahead of the warm-up, so the cost of switching the column stays out of the
        // samples.
        setUp();
        for (var i = 0; i < warmups * batch; i++)
        {
            host.Step();
        }

        var means = new double[samples];
        long bytes = 0;
        for (var s = 0; s < samples; s++)
        {
            // Counts this thread only. The stopwatch made on the next line falls inside the
            // window, in both runs alike, so it drops out when they are subtracted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                host.Step();
            }

            means[s] = watch.Elapsed.TotalMilliseconds / batch;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Array.Sort(means);
        // With 15 samples index 7 is the true middle; with 60, index 30 is the upper of the two
        // middle values.
        return (means[samples / 2], means[0], means[^1], (double)bytes / (samples * batch));
    }

    // The column under a UI root with the models of a settled club: full staff, 30 buildings without an upgrade to
    // offer, a sponsor, and a lineup with an empty slot before a far kick-off, so the lineup hint is the one shown.
    private static SceneObject Build(out Func<bool> lineupShown)
    {
        var root = new SceneObject("UiRoot");
        root.AddComponent<UiRoot>();
        var column = new SceneObject("Notifications");
        // The column stays inactive while it is parented and filled, and is switched on once its
        // tree is complete.
        column.SetActive(false);
        column.Transform.SetParent(root.Transform, false);
        HomeNotificationTemplate.Fill(column, UiStyleAtlas.Build(), 420, 984, 24, 4);
        column.SetActive(true);

        var binder = new InjectionBinder();
        // This one instance goes into the club model, the matches and the lineup, so all of them
        // mean the same club.
        var club = new ClubVO { id = "club", name = "Larks" };
        var clubs = new ClubModel { MyClub = club };
        var staff = new EmployerInstanceModel();
        // One employee for each of the four categories; the prefixes keep the ids apart, as in
        // "ecoach" for the instance and "pcoach" for the employee.
        foreach (var category in new[] { EmployeeCategory.coach, EmployeeCategory.analyst, EmployeeCategory.scout, EmployeeCategory.coCoach })
        {
            staff.Add(new EmployeeInstanceVO { id = "e" + category, updateTimeStamp = 1, employee = new EmployeeVO { id = "p" + category, category = category } });
        }

        var buildings = new BaseModel<BuildingInstanceVO>();
        for (var i = 0; i < Buildings; i++)
        {
            buildings.Add(new BuildingInstanceVO { id = "b" + i, updateTimeStamp = 1, building = new BuildingVO { id = "l" + i } });
        }

        var matches = new MatchModel();
        for (var i = 0; i < Matches; i++)
        {
            // Kick-offs are an hour apart from 24 hours after Start: m0 at 24 hours, m1 at 25,
            // m399 at 423. The club plays at home on even indexes and away on odd ones.
            matches.Add(new MatchVO
            {
                id = "m" + i,
                updateTimeStamp = 1,
                type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.league,
                clubHome = i % 2 == 0 ? club : new ClubVO { id = "h" + i },
                clubGuest = i % 2 == 0 ? new ClubVO { id = "g" + i } : club,
                startTime = Start + 86_400_000L + (i * 3_600_000L),
            });
        }

        // The model is made with new, so its signals and squad model are set by hand before
        // SetLineupByClub is called.
        var lineups = new LineupModel { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel() };
        // The eleven slots get an id and no player, which is what leaves the lineup open for the
        // hint.
        lineups.SetLineupByClub(new LineupVO { club = club, lockInterval = 600_000, slots = [.. Enumerable.Range(0, 11).Select(i => new LineupSlotVO { id = "s" + i })] }, club);
        var sponsoring = new SponsoringModel { CurrentInstance = new SponsoringInstanceVO() };
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IEmployeeInstanceModel>().ToValue(staff);
        binder.Bind<IModel<BuildingInstanceVO>>().ToValue(buildings);
        binder.Bind<IMatchModel>().ToValue(matches);
        binder.Bind<ILineupModel>().ToValue(lineups);
        binder.Bind<ISponsoringModel>().ToValue(sponsoring);
        binder.Bind<IInventoryModel>().ToValue(new InventoryModel());
        binder.Bind<IPlayerModel>().ToValue(new PlayerModel { MyPlayer = new PlayerVO { id = "me", revenue = 1 } });

        // The null-forgiving mark only quiets the compiler; a template without this view would
        // fail on the next line.
        var assistant = column.GetComponentInChildren<AssistantHomeNotificationView>(true)!;
        var mediator = assistant.SceneObject.AddComponent<AssistantHomeNotificationMediator>();
        mediator.View = assistant;
        mediator.InjectionBinder = binder;
        // Called by hand once the view and the filled binder are set, so that everything the
        // mediator may ask for is already bound.
        mediator.OnRegister();
        // Reads the view at each call, so the answer follows the frames run since.
        lineupShown = () => assistant.Shown is com.quorvane.larkspire.mvcs.homeNotifications.view.assistant.LineupAssistantValidator;

        var tutorial = column.GetComponentInChildren<TutorialHomeNotificationView>(true)!;
        tutorial.IsAvailable = true;
        return column;
    }
}
