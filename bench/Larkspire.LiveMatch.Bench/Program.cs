/*
 * Builds the live match screen and the pitch in an engine of its own, drives them frame by frame
 * and turns the measured times into an exit code. The top-level statements set up the scene, hand
 * the same snapshot to the views and then call Match.Frame, first untimed and then timed. Match
 * keeps its own clock and a count of started sequences, and from these two it derives the events,
 * the score and the minute. The setup must be complete before the first Frame, since that call
 * already pushes the header's time and runs the engine.
 */
using System.Diagnostics;
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

// The live screen over the 3D pitch playing the shipped sequences one after another, as a match shows them: 22
// figures, the ball and the following camera, a banner for every chance, the header's minute every frame and the
// match state once a second. Headless by default; "--window" in a 1280 x 720 window (run under xvfb-run with Mesa's
// software GL). Prints the per-frame work's median, 99th percentile and allocation; the 99th percentile must stay
// within 33 ms so the match keeps 30 frames a second. Exits 1 on a miss, 2 when no window opens.
const int WarmUpFrames = 90;
// At 1/30 s a frame this is 100 s of match time, long enough for several sequences to start within
// the measured part.
const int MeasuredFrames = 3000;
const double BudgetMs = 33.0;

var window = args.Contains("--window");
var folder = Path.Combine(Path.GetTempPath(), "larkspire-livematch-" + Guid.NewGuid().ToString("N"));
// The engine is declared inside the try block, so it is disposed before the finally block deletes
// the folder that holds its data and cache. Returning 2 takes the same way out.
try
{
    var options = new EngineOptions
    {
        Mode = window ? EngineMode.Window : EngineMode.Headless,
        WindowWidth = 1280,
        WindowHeight = 720,
        TargetFrameRate = 10_000,
        PersistentDataPath = Path.Combine(folder, "data"),
        TemporaryCachePath = Path.Combine(folder, "cache"),
        IsDevelopmentBuild = false,
        LogToConsole = false,
    };
    using var engine = new Engine(options);
    // The mode the engine reports is compared with the one asked for, so a run with "--window"
    // never prints figures taken in another mode.
    if (window && engine.Mode != EngineMode.Window)
    {
        Console.Error.WriteLine("No window could be opened; run under xvfb-run.");
        return 2;
    }

    engine.MakeCurrent();
    Console.WriteLine("mode: " + engine.Mode + (window ? ", GL renderer: " + SystemInfo.GraphicsDeviceName : string.Empty));
    Console.WriteLine("load: " + (File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "unknown"));
    Localization.LoadBuiltIn();
    Localization.language = "English";
    // A fixed seed makes the draws from this generator start from the same state in each run, so
    // runs can be compared.
    Rng.InitState(71);

    var root = new SceneObject("Scene");
    RenderingSceneObjects.AddStageManager(root, 24, 8);
    new SceneObject("Environment").AddComponent<EnvironmentRenderer>().Prefab = LiveMatchPitchTemplate.Environment(LiveMatchPitchTemplate.ShippedKits());

    var atlas = UiStyleAtlas.Build();
    var uiRoot = SceneUi.AddUiRoot(root, atlas);
    var template = Templates.Build(() => LiveMatchTemplate.Build(atlas, ClubLogoAtlas.Build()));
    // The bootstrap is removed from the template before it is instantiated, so the screen's copy
    // comes without it and gets its snapshot and clubs from the calls below.
    EngineObject.DestroyImmediate(template.GetComponent<LiveMatchBootstrap>()!);
    var screen = EngineObject.Instantiate(template, uiRoot.Transform);
    screen.GetComponent<UiRect>()!.Alpha = 1f;
    screen.SetActive(true);
    var home = new ClubVO { id = "6b0000000000000000000001", name = "Larkspire Town", updateTimeStamp = 1 };
    var guest = new ClubVO { id = "6b0000000000000000000002", name = "Quarry Rovers", updateTimeStamp = 1, isNpc = true };
    var snapshot = Snapshot(home, guest);
    // MatchStateView gets the snapshot first. OrderBy is stable, so the other views keep the order
    // in which they were found.
    foreach (var view in screen.GetComponentsInChildren<View>(true).OfType<ILiveMatchView>().OrderBy(v => v is MatchStateView ? 0 : 1))
    {
        view.SetSnapshot(snapshot, home);
    }

    var header = screen.GetComponentInChildren<LiveMatchHeaderView>(true)!;
    header.SetClubs(home, guest);
    var playback = screen.GetComponentInChildren<LiveMatchStateView>(true)!;
    var sequences = new LiveMatchSequenceDeserializer().Deserialize(BackendJson.Parse(File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "propertySets", "sequences.json"))))!;

    var match = new Match(engine, window, playback, header, snapshot, sequences, home, guest);
    // The same Match goes on into the measured loop. These 90 frames cover about 3 s of its clock,
    // so the first state and the first sequence, due at 1 s, start untimed.
    for (var i = 0; i < WarmUpFrames; i++)
    {
        match.Frame();
    }

    var times = new double[MeasuredFrames];
    long allocated = 0;
    for (var i = 0; i < MeasuredFrames; i++)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        match.Frame();
        times[i] = watch.Elapsed.TotalMilliseconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    Array.Sort(times);
    var p50 = times[MeasuredFrames / 2];
    // Index 2970 of the 3000 ascending times, so 29 frames lie above it and single spikes do not
    // decide the result. Sorting must come first.
    var p99 = times[(int)(MeasuredFrames * 0.99)];
    Console.WriteLine(FormattableString.Invariant(
        $"{MeasuredFrames} frames, {match.Sequences} sequences: p50 {p50:0.00} ms, p99 {p99:0.00} ms (budget {BudgetMs} ms), {allocated / MeasuredFrames / 1024.0:0.0} KiB allocated a frame"));
    // A 99th percentile of exactly 33 ms still meets the budget.
    var missed = p99 > BudgetMs;
    Console.WriteLine(missed ? "MISSED" : "met");
    return missed ? 1 : 0;
}
finally
{
    if (Directory.Exists(folder))
    {
        Directory.Delete(folder, true);
    }
}

static MatchSnapshotVO Snapshot(ClubVO home, ClubVO guest)
{
    var now = GameTimer.Now;
    var match = new MatchVO
    {
        id = "6d0000000000000000000001", clubHome = home, clubGuest = guest, type = MatchType.friendly, isStarted = true,
        startTime = now - 600_000, _endTime = now + 5_400_000,
    };
    return new MatchSnapshotVO
    {
        id = match.id, match = match,
        clubHome = new MatchSnapshotClubVO { club = home, lineup = new LineupVO { club = home } },
        clubGuest = new MatchSnapshotClubVO { club = guest, lineup = new LineupVO { club = guest } },
    };
}

// The frame of a running match: a sequence every (duration + 1) s with a chance banner before it, the minute
// every frame and the match state once a second.
internal sealed class Match(Engine engine, bool window, LiveMatchStateView playback, LiveMatchHeaderView header, MatchSnapshotVO snapshot,
    List<LiveMatchSequenceVO> catalogue, ClubVO home, ClubVO guest)
{
    private const float Step = 1f / 30f;
    private float clock;
    private float nextSequence = 1f;
    private float nextState;
    /// <summary>
    /// Only a starting value: nextState is 0, so the first Frame replaces it with a state that has
    /// lineup positions, well before the first sequence needs one.
    /// </summary>
    private MatchStateVO state = new(snapshot);

    public int Sequences { get; private set; }

    public void Frame()
    {
        clock += Step;
        if (clock >= nextState)
        {
            nextState += 1f;
            // Integer division makes the score follow the number of sequences started: after 7 it
            // stands at 7 / 3 = 2 to 7 / 5 = 1.
            state = new MatchStateVO(snapshot) { homeGoals = Sequences / 3, guestGoals = Sequences / 5 };
            state.homeLineup.lineupPositions = Positions;
            state.guestLineup.lineupPositions = Positions;
        }

        if (clock >= nextSequence)
        {
            // The count wraps round the catalogue, which must not be empty or the remainder
            // divides by zero. With 10 entries, count 11 plays entry 1, performed by the guests.
            var sequence = catalogue[Sequences % catalogue.Count];
            var homePerforms = Sequences % 2 == 0;
            playback.ShowEvent(new MatchEventVO { eventType = MatchEventType.chance, club = homePerforms ? home : guest, ingameTime = 10f + Sequences }, state);
            playback.ShowEvent(new MatchEventVO
            {
                eventType = MatchEventType.sequence, ingameTime = 10f + Sequences,
                sequenceInstance = new LiveMatchSequenceInstanceVO { sequence = sequence, homeTeamPerforms = homePerforms, successful = Sequences % 3 == 0, goalScorerName = "Brandt" },
            }, state);
            // Raised only after both events are built, so the banner and the sequence agree on the
            // club and the minute.
            Sequences++;
            nextSequence = clock + sequence.sequenceDuration + 1f;
        }

        header.SetIngameTime(10f + (clock / 60f));
        if (window)
        {
            engine.RunFrame();
        }
        else
        {
            // Headless frames get the same fixed step that the clock advances by, so the simulated
            // time does not depend on how fast the machine runs.
            engine.RunFrame(TimeSpan.FromSeconds(Step));
        }
    }

    /// <summary>
    /// Rows of four, with x from -0.9 to 0.9 and y rising by 0.35 a row: index 5 gives (-0.3,
    /// 0.35), and the last row holds three.
    /// </summary>
    private static readonly Vector2[] Positions = [.. Enumerable.Range(0, 11).Select(i => new Vector2((i % 4 * 0.6f) - 0.9f, i / 4 * 0.35f))];
}
