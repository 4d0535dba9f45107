using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

// Squad portraits in a real window (run under xvfb-run with Mesa's software GL): a warmed-up squad of 25 head-only
// portraits through the portrait queue. Each frame the queue works in may cost at most 8 ms more than the median
// idle frame, and the squad must be done within 100 frames. Then a first full-body generation with its kit bakes on
// the profile stage may cost at most 20 ms over the idle frames it spans. Exits 1 on a miss, 2 when no window opens.
const int SquadSize = 25;
const int FrameLimit = 100;
const double ExtraBudgetMs = 8.0;
const int IdleFrames = 60;
const double FullBodyBudgetMs = 20.0;
const int BakeSize = 512;
const int UnsellableRows = 200;
const int ReAskFrames = 120;
const double ReAskBudgetMs = 0.5;

var folder = Path.Combine(Path.GetTempPath(), "larkspire-portraits-" + Guid.NewGuid().ToString("N"));
try
{
    using var engine = new Engine(new EngineOptions
    {
        Mode = EngineMode.Window,
        WindowWidth = 1280,
        WindowHeight = 720,
        TargetFrameRate = 10_000,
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
    Console.WriteLine("GL renderer: " + SystemInfo.GraphicsDeviceName);
    Console.WriteLine("load: " + (File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "unknown"));

    var root = new SceneObject("Scene");
    RenderingSceneObjects.AddStageManager(root, 16, 8);
    var renderer = RenderingSceneObjects.AddSquadTextureRenderer(root);
    var cache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
    var club = new ClubVO { jerseyName = "npc_kit_1", logoName = "group/Logo1", isNpc = true };
    var players = Enumerable.Range(1, SquadSize + 1).Select(i => new FieldPlayerVO
    {
        id = ObjectId.FromString(i.ToString("x24", CultureInfo.InvariantCulture)),
        lastName = "Player" + i,
        randomSeed = i * 7919,
        age = 18 + i % 17,
        club = club,
    }).ToList();

    // The first portrait loads the look content and builds the templates; that is start-up, not per-portrait cost.
    var warmed = false;
    renderer.RenderFieldPlayer(players[^1], cache, () => warmed = true, _ => warmed = true);
    for (var i = 0; i < 300 && !warmed; i++)
    {
        engine.RunFrame();
    }

    var idleSamples = new List<Sample>();
    for (var i = 0; i < IdleFrames; i++)
    {
        idleSamples.Add(Measured(engine));
    }

    var idle = idleSamples.ConvertAll(sample => sample.Ms);
    var baseline = Median(idle);
    var done = false;
    var failed = false;
    renderer.RenderSquad(players.Take(SquadSize).ToList(), cache, () => done = true, _ => failed = true);
    var squadSamples = new List<Sample>();
    while (!done && !failed && squadSamples.Count < FrameLimit * 3)
    {
        squadSamples.Add(Measured(engine));
    }

    var frames = squadSamples.ConvertAll(sample => sample.Ms);
    var worstExtra = frames.Count == 0 ? 0 : frames.Max() - baseline;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"idle frame median {baseline:0.00} ms; squad of {SquadSize}: {frames.Count} frames, median {Median(frames):0.00} ms, worst {frames.DefaultIfEmpty(0).Max():0.00} ms (+{worstExtra:0.00} ms, budget +{ExtraBudgetMs} ms), budget {FrameLimit} frames"));
    // Where the worst frames went, so that a miss can be told apart: the portraits' own work (generation, drawing
    // and the hand-over run in the logic phase; the drawing's rasterising ends in the present) or a collection,
    // against the swap's own spikes, which the idle frames show too.
    var collected = squadSamples.Where(sample => sample.Collections > 0).Select(sample => sample.Ms).ToList();
    Console.WriteLine("  worst squad frame: " + Describe(squadSamples));
    Console.WriteLine("  worst idle frame:  " + Describe(idleSamples));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  squad frames with a collection: {collected.Count}{(collected.Count > 0 ? $" (the slowest {collected.Max():0.00} ms)" : "")}; bytes a squad frame: median {MedianBytes(squadSamples)}, most {squadSamples.Select(sample => sample.Bytes).DefaultIfEmpty(0).Max()}"));
    // A kit of a club no portrait used yet, so both kit textures are baked for this avatar.
    var profile = FieldPlayer3DAvatarFactory.LoadStage(FieldPlayerStageTemplates.Current.Profile, shared: false);
    var avatar = profile.GetFieldPlayer(0);
    avatar.Data = new FieldPlayerVO { id = ObjectId.FromString(new string('f', 24)), randomSeed = 4242, age = 25, club = new ClubVO { jerseyName = "npc_kit_2", logoName = "group/Logo2", isNpc = true } };
    // The budget is set for two bakes at 512 x 512; the shipped recipes bake smaller, so this kit's are raised to it.
    var kit = avatar.ContentMapping.KitConfigs["npc_kit_2"];
    foreach (var recipe in new[] { kit.ShirtTextureBakerData, kit.ShortsTextureBakerData })
    {
        if (recipe is not null)
        {
            recipe.TargetWidth = BakeSize;
            recipe.TargetHeight = BakeSize;
        }
    }

    // The routine's first step runs inside the start, so the start is counted with the frames.
    var start = Stopwatch.StartNew();
    var generation = avatar.StartRoutine(avatar.Generate(false, false));
    var startMs = start.Elapsed.TotalMilliseconds;
    var fullBody = new List<double>();
    while (!generation.IsDone && fullBody.Count < 300)
    {
        fullBody.Add(Frame(engine));
    }

    var fullBodyExtra = startMs + fullBody.Sum(frame => Math.Max(0, frame - baseline));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"first full-body generation with two kit bakes at {BakeSize} x {BakeSize}: {fullBody.Count} frames, +{fullBodyExtra:0.00} ms over idle (budget {FullBodyBudgetMs} ms)"));
    // Rows of unsellable players ask their marker again every frame; that may cost at most 0.5 ms a frame and
    // allocate nothing after the first frame. The engine's own frames allocate a little and not always the same
    // (about 100 bytes either way), so the least a frame allocated while the rows re-ask must not exceed that of the
    // frames without rows or with the same rows quiet (their players sellable). First bare rows, a handler and its
    // listener each, against the frames without them; then the budget's case: the season summary's production cards.
    var (idleMs, idleBytes) = Frames(engine, ReAskFrames);
    var rowPlayers = new List<FieldPlayerVO>(UnsellableRows);
    var rowRoot = new SceneObject("Unsellable rows");
    var asked = 0;
    for (var i = 0; i < UnsellableRows; i++)
    {
        var row = new SceneObject("Row " + i);
        row.Transform.SetParent(rowRoot.Transform, false);
        var handler = row.AddComponent<IsNotSellableHandler>();
        var player = new FieldPlayerVO { isSellable = false };
        rowPlayers.Add(player);
        handler.stateChanged.AddListener(() =>
        {
            asked++;
            handler.hasState(player);
        });
        handler.hasState(player);
    }

    engine.RunFrame();
    asked = 0;
    var (rowsMs, rowsBytes) = Frames(engine, ReAskFrames);
    var reAsks = asked;
    rowPlayers.ForEach(player => player.isSellable = true);
    engine.RunFrame();
    engine.RunFrame();
    var (_, quietBytes) = Frames(engine, ReAskFrames);
    var reAskExtra = rowsMs - idleMs;
    var reAskBytes = Math.Max(0, rowsBytes - Math.Max(idleBytes, quietBytes));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{UnsellableRows} bare unsellable rows: {reAsks / (double)ReAskFrames:0} re-asks a frame, +{reAskExtra:0.000} ms a frame over no rows; least frame {rowsBytes} bytes, without rows {idleBytes}, quiet rows {quietBytes}: {reAskBytes} more"));
    EngineObject.Destroy(rowRoot);
    engine.RunFrame();

    // The season summary's cards as the player page's list makes them: copies of the page's card template, each
    // given its summary through the element's own renderers. An unsellable player's card is asked again every frame
    // (its status line asks all seven handlers) and rotates its two entries; the quiet cards show the ok line alone.
    var (noCardsMs, noCardsBytes) = Frames(engine, ReAskFrames);
    var template = SeasonSummaryPlayersTemplate.Element(UiStyleAtlas.Build(), SeasonSummaryPlayerAtlas.Build(), GameAtlas.Build());
    var cardRoot = new SceneObject("Season summary cards");
    var cardPlayers = new List<FieldPlayerVO>(UnsellableRows);
    var cardsAsked = 0;
    var unsellableShown = 0;
    for (var i = 0; i < UnsellableRows; i++)
    {
        var element = EngineObject.Instantiate(template);
        element.Transform.SetParent(cardRoot.Transform, false);
        element.SetActive(true);
        var player = new FieldPlayerVO
        {
            id = ObjectId.FromString((0x100 + i).ToString("x24", CultureInfo.InvariantCulture)),
            firstName = "Card",
            lastName = "Player" + i,
            isSellable = false,
            age = 24,
            maxAge = 34,
            contractRemainingDuration = 3,
            club = club,
        };
        cardPlayers.Add(player);
        var summary = new FPSummaryVO { fieldPlayer = player, ratingLevel = 2 };
        foreach (var cardRenderer in element.GetComponents<IRenderer<FPSummaryVO?>>())
        {
            cardRenderer.Data = summary;
        }

        var card = element.GetComponentInChildren<FPSummaryProfileRenderer>(true)!;
        card.isNotSellable!.stateChanged.AddListener(() => cardsAsked++);
        unsellableShown += card.ActiveStatesIcons.Contains(FPSummaryProfileRenderer.NotForSaleIcon) ? 1 : 0;
    }

    engine.RunFrame();
    engine.RunFrame();
    cardsAsked = 0;
    var (cardsMs, cardsBytes) = Frames(engine, ReAskFrames);
    var cardReAsks = cardsAsked;
    cardPlayers.ForEach(player => player.isSellable = true);
    engine.RunFrame();
    engine.RunFrame();
    cardsAsked = 0;
    var (quietCardsMs, quietCardsBytes) = Frames(engine, ReAskFrames);
    var quietCardReAsks = cardsAsked;
    var cardExtra = cardsMs - quietCardsMs;
    var cardBytes = Math.Max(0, cardsBytes - Math.Max(noCardsBytes, quietCardsBytes));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{UnsellableRows} season summary cards of unsellable players ({unsellableShown} showing the marker): {cardReAsks / (double)ReAskFrames:0} re-asks a frame ({quietCardReAsks} once quiet), median {cardsMs:0.000} ms against {quietCardsMs:0.000} ms quiet and {noCardsMs:0.000} ms without cards: +{cardExtra:0.000} ms a frame (budget {ReAskBudgetMs} ms); least frame {cardsBytes} bytes, quiet cards {quietCardsBytes}, without cards {noCardsBytes}: {cardBytes} more (budget 0)"));
    var reAskMissed = cardReAsks != UnsellableRows * ReAskFrames || unsellableShown != UnsellableRows || quietCardReAsks != 0
        || cardExtra > ReAskBudgetMs || cardBytes > 0;
    var missed = failed || !done || frames.Count > FrameLimit || worstExtra > ExtraBudgetMs || !generation.IsDone || fullBodyExtra > FullBodyBudgetMs
        || reAskMissed;
    Console.WriteLine(missed ? "MISSED" : "ok");
    return missed ? 1 : 0;
}
finally
{
    if (Directory.Exists(folder))
    {
        Directory.Delete(folder, true);
    }
}

static Sample Measured(Engine engine)
{
    var collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var ms = Frame(engine);
    return new Sample(ms, engine.LastFramePhases, GC.GetAllocatedBytesForCurrentThread() - bytes,
        GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2) - collections);
}

static string Describe(List<Sample> samples)
{
    if (samples.Count == 0)
    {
        return "none";
    }

    var worst = samples.MaxBy(sample => sample.Ms);
    var phases = worst.Phases;
    return string.Create(CultureInfo.InvariantCulture,
        $"{worst.Ms:0.00} ms: logic {phases.Logic.TotalMilliseconds:0.00}, cameras {phases.Cameras.TotalMilliseconds:0.00}, drawing {phases.Drawing.TotalMilliseconds:0.00}, present {phases.Present.TotalMilliseconds:0.00}, end {phases.EndOfFrame.TotalMilliseconds:0.00} ms; {worst.Bytes} bytes, {worst.Collections} collections");
}

static long MedianBytes(List<Sample> samples) => samples.Count == 0 ? 0 : samples.Select(sample => sample.Bytes).Order().ElementAt(samples.Count / 2);

static double Frame(Engine engine)
{
    var watch = Stopwatch.StartNew();
    engine.RunFrame();
    return watch.Elapsed.TotalMilliseconds;
}

// The median frame time over the frames and the least bytes this thread allocated in one of them.
static (double Ms, long Bytes) Frames(Engine engine, int count)
{
    var times = new List<double>(count);
    var least = long.MaxValue;
    for (var i = 0; i < count; i++)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        times.Add(Frame(engine));
        least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    return (Median(times), least);
}

static double Median(List<double> values)
{
    if (values.Count == 0)
    {
        return 0;
    }

    var sorted = values.Order().ToList();
    return sorted[sorted.Count / 2];
}

// One measured frame: its time, its phases, the bytes this thread allocated in it and the collections it saw.
internal readonly record struct Sample(double Ms, FramePhaseTimes Phases, long Bytes, int Collections);
