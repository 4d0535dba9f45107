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

// Squad portraits in a real window (run under xvfb-run with Mesa's software GL): three warmed-up squads of 25 head-only
// portraits through the portrait queue. The worst frame the queue works in may cost at most 8 ms more than the median
// idle frame (the median of the three squads' worst), and each squad must be done within 100 frames. Then three
// full-body generations on the profile stage, each with the bakes of a kit not baked yet, may cost at most 20 ms over
// the idle frames they span (their median). Last, 200 season summary cards of unsellable
// players re-ask every frame: at most 0.5 ms a frame over the same cards quiet, and no bytes a frame beyond theirs.
// Exits 1 on a miss, 2 when no window opens.
const int SquadSize = 25;
const int FrameLimit = 100;
const double ExtraBudgetMs = 8.0;
const int IdleFrames = 60;
const double FullBodyBudgetMs = 20.0;
const int BakeSize = 512;
const int UnsellableRows = 200;
const int ReAskFrames = 120;
const double ReAskBudgetMs = 0.5;
const int CardBlocks = 8;
const int CardBlockFrames = 60;
const int Rounds = 3;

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
    // The first portrait loads the look content and builds the templates; that is start-up, not per-portrait cost.
    var warmed = false;
    renderer.RenderFieldPlayer(Player(1000, club), cache, () => warmed = true, _ => warmed = true);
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
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle frame median {baseline:0.00} ms"));
    // Three squads of new players, each judged alone: one frame's swap under Xvfb or a burst of other work on the
    // machine spikes by more than the budget now and then, in idle frames too; the portraits' cost shows in every round.
    var squadRounds = new List<(int Frames, double WorstExtra, bool Finished)>();
    for (var round = 0; round < Rounds; round++)
    {
        var done = false;
        var failed = false;
        var squad = Enumerable.Range(0, SquadSize).Select(i => Player((round * SquadSize) + i + 1, club)).ToList();
        renderer.RenderSquad(squad, cache, () => done = true, _ => failed = true);
        var squadSamples = new List<Sample>();
        while (!done && !failed && squadSamples.Count < FrameLimit * 3)
        {
            squadSamples.Add(Measured(engine));
        }

        var frames = squadSamples.ConvertAll(sample => sample.Ms);
        var worstExtra = frames.Count == 0 ? 0 : frames.Max() - baseline;
        squadRounds.Add((frames.Count, worstExtra, done && !failed));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"squad {round + 1} of {SquadSize}: {frames.Count} frames, median {Median(frames):0.00} ms, worst {frames.DefaultIfEmpty(0).Max():0.00} ms (+{worstExtra:0.00} ms), budget +{ExtraBudgetMs} ms and {FrameLimit} frames"));
        // Where the worst frames went, so that a miss can be told apart: the portraits' own work (generation, drawing
        // and the hand-over run in the logic phase; the drawing's rasterising ends in the present) or a collection,
        // against the swap's own spikes, which the idle frames show too.
        var collected = squadSamples.Where(sample => sample.Collections > 0).Select(sample => sample.Ms).ToList();
        Console.WriteLine("  worst squad frame: " + Describe(squadSamples));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  squad frames with a collection: {collected.Count}{(collected.Count > 0 ? $" (the slowest {collected.Max():0.00} ms)" : "")}; bytes a squad frame: median {MedianBytes(squadSamples)}, most {squadSamples.Select(sample => sample.Bytes).DefaultIfEmpty(0).Max()}"));
    }

    Console.WriteLine("  worst idle frame:  " + Describe(idleSamples));
    var squadExtra = Median(squadRounds.ConvertAll(round => round.WorstExtra));
    var squadMissed = squadRounds.Exists(round => !round.Finished || round.Frames > FrameLimit) || squadExtra > ExtraBudgetMs;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"squads: median worst frame +{squadExtra:0.00} ms over idle (budget +{ExtraBudgetMs} ms)"));

    // Each round a kit of a club no portrait used yet, so both kit textures are baked for its avatar; the first
    // round also pays for the first calls of the full-body path in the run.
    var fullBodyRounds = new List<double>();
    var generationsDone = true;
    for (var round = 0; round < Rounds; round++)
    {
        var kitName = "npc_kit_" + (round + 2).ToString(CultureInfo.InvariantCulture);
        var profile = FieldPlayer3DAvatarFactory.LoadStage(FieldPlayerStageTemplates.Current.Profile, shared: false);
        var avatar = profile.GetFieldPlayer(0);
        avatar.Data = new FieldPlayerVO
        {
            id = ObjectId.FromString((0xf00 + round).ToString("x24", CultureInfo.InvariantCulture)),
            randomSeed = 4242 + round,
            age = 25,
            club = new ClubVO { jerseyName = kitName, logoName = "group/Logo" + (round + 2).ToString(CultureInfo.InvariantCulture), isNpc = true },
        };
        // The budget is set for two bakes at 512 x 512; the shipped recipes bake smaller, so this kit's are raised to it.
        var kit = avatar.ContentMapping.KitConfigs[kitName];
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

        generationsDone &= generation.IsDone;
        var fullBodyExtra = startMs + fullBody.Sum(frame => Math.Max(0, frame - baseline));
        fullBodyRounds.Add(fullBodyExtra);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"full-body generation {round + 1} ({kitName}) with two kit bakes at {BakeSize} x {BakeSize}: {fullBody.Count} frames, +{startMs:0.00} ms in its start, +{fullBodyExtra:0.00} ms over idle in all"));
        EngineObject.Destroy(profile.SceneObject);
        engine.RunFrame();
    }

    var fullBodyMedian = Median(fullBodyRounds);
    var fullBodyMissed = !generationsDone || fullBodyMedian > FullBodyBudgetMs;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"full-body generations: median +{fullBodyMedian:0.00} ms over idle (budget {FullBodyBudgetMs} ms)"));
    // Rows of unsellable players ask their marker again every frame; that may cost at most 0.5 ms a frame and
    // allocate nothing after the first frame. The engine's own frames allocate a little and not always the same
    // (about 100 bytes either way), so the least a frame allocated while the rows re-ask must not exceed that of the
    // frames without rows or with the same rows quiet (their players sellable). First bare rows, a handler and its
    // listener each, against the frames without them, printed for comparison; then the budget's case: the season
    // summary's production cards.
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
    // The machine's load drifts over seconds, so blocks of unsellable and quiet frames take turns, each block
    // starting with the list handing the summaries out again (that frame is not counted).
    var (noCardsMs, noCardsBytes) = Frames(engine, ReAskFrames);
    var template = SeasonSummaryPlayersTemplate.Element(UiStyleAtlas.Build(), SeasonSummaryPlayerAtlas.Build(), GameAtlas.Build());
    var cardRoot = new SceneObject("Season summary cards");
    var cards = new List<(SceneObject Element, FPSummaryVO Summary, FPSummaryProfileRenderer Card)>(UnsellableRows);
    var cardsAsked = 0;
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
            age = 24,
            maxAge = 34,
            contractRemainingDuration = 3,
            club = club,
        };
        var card = element.GetComponentInChildren<FPSummaryProfileRenderer>(true)!;
        card.isNotSellable!.stateChanged.AddListener(() => cardsAsked++);
        cards.Add((element, new FPSummaryVO { fieldPlayer = player, ratingLevel = 2 }, card));
    }

    // A card's start-up spans its first two frames (about 350 bytes a card in the second); that is not the re-ask.
    engine.RunFrame();
    engine.RunFrame();
    var cardSamples = new Samples();
    var quietSamples = new Samples();
    var cardBlocksMissed = false;
    for (var block = 0; block < CardBlocks; block++)
    {
        foreach (var sellable in new[] { false, true })
        {
            foreach (var (element, summary, _) in cards)
            {
                summary.fieldPlayer!.isSellable = sellable;
                foreach (var cardRenderer in element.GetComponents<IRenderer<FPSummaryVO?>>())
                {
                    cardRenderer.Data = summary;
                }
            }

            var shown = cards.Count(entry => entry.Card.ActiveStatesIcons.Contains(FPSummaryProfileRenderer.NotForSaleIcon));
            engine.RunFrame();
            cardsAsked = 0;
            var samples = sellable ? quietSamples : cardSamples;
            samples.Measure(engine, CardBlockFrames);
            cardBlocksMissed |= shown != (sellable ? 0 : UnsellableRows) || cardsAsked != (sellable ? 0 : UnsellableRows * CardBlockFrames);
        }
    }

    // The re-ask path alone, between frames: each unsellable card's handler asks its card again, as in its update.
    foreach (var (element, summary, _) in cards)
    {
        summary.fieldPlayer!.isSellable = false;
        foreach (var cardRenderer in element.GetComponents<IRenderer<FPSummaryVO?>>())
        {
            cardRenderer.Data = summary;
        }
    }

    engine.RunFrame();
    var pathBefore = GC.GetAllocatedBytesForCurrentThread();
    for (var round = 0; round < 10; round++)
    {
        foreach (var entry in cards)
        {
            entry.Card.isNotSellable!.stateChanged.Dispatch();
        }
    }

    var pathBytes = GC.GetAllocatedBytesForCurrentThread() - pathBefore;
    var cardsMs = Median(cardSamples.Times);
    var quietCardsMs = Median(quietSamples.Times);
    var cardExtra = cardsMs - quietCardsMs;
    // The engine's own frames allocate a little more or less now and then (steps of 128 bytes, with or without
    // cards), so the least of one side's 480 frames may fall on such a frame and the other side's not. The test is
    // per pair of neighbouring blocks: an unsellable block's least frame against the quiet block's after it, the
    // median of the eight pairs; anything a card allocated per frame would show in every pair.
    var pairs = cardSamples.BlockLeast.Zip(quietSamples.BlockLeast, (unsellable, quiet) => unsellable - Math.Max(quiet, noCardsBytes)).ToList();
    var cardBytes = Math.Max(0, MedianOf(pairs));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{UnsellableRows} season summary cards of unsellable players, {CardBlocks} blocks of {CardBlockFrames} frames each way: {(cardBlocksMissed ? "NOT " : "")}one re-ask a card a frame and none quiet; median frame {cardsMs:0.000} ms against {quietCardsMs:0.000} ms quiet ({noCardsMs:0.000} ms without cards): +{cardExtra:0.000} ms a frame (budget {ReAskBudgetMs} ms); logic phase {Median(cardSamples.Logic):0.000} ms against {Median(quietSamples.Logic):0.000} ms; least frame {cardSamples.Least} bytes (median {MedianOf(cardSamples.Bytes)}), quiet cards {quietSamples.Least} (median {MedianOf(quietSamples.Bytes)}), without cards {noCardsBytes}: pairs of blocks {string.Join(" ", pairs)}: {cardBytes} more (budget 0); 2,000 re-asks between frames {pathBytes} bytes (budget 0)"));
    var reAskMissed = cardBlocksMissed || cardExtra > ReAskBudgetMs || cardBytes > 0 || pathBytes > 0;
    EngineObject.Destroy(cardRoot);
    engine.RunFrame();

    var tilesMissed = TileFrames(engine);
    var cacheMissed = CacheHits();
    var missed = squadMissed || fullBodyMissed || reAskMissed || tilesMissed || cacheMissed;
    var misses = new[]
    {
        squadMissed ? "squad" : null,
        fullBodyMissed ? "full-body generation" : null,
        reAskMissed ? "season summary cards" : null,
        tilesMissed ? "tiles out of view" : null,
        cacheMissed ? "layered memory hit" : null,
    }.OfType<string>();
    Console.WriteLine(missed ? "MISSED: " + string.Join(", ", misses) : "ok");
    return missed ? 1 : 0;
}
finally
{
    if (Directory.Exists(folder))
    {
        Directory.Delete(folder, true);
    }
}

// Ten always-drawing 3D tiles in a clipping strip: all ten in view, then seven moved out of it. A tile out of view
// is not drawn, so its camera stops one cycle later: the frame with three in view may cost at most 45 % of the frame
// with all ten. Blocks of each take turns so the machine's drift falls on both.
static bool TileFrames(Engine engine)
{
    const int tileCount = 10;
    const int inView = 3;
    const int blocks = 6;
    const int blockFrames = 40;
    const double budget = 0.45;
    var uiRoot = new SceneObject("Tiles UI").AddComponent<UiRoot>();
    var uiCamera = new SceneObject("Tiles UI Camera");
    uiCamera.Transform.SetParent(uiRoot.Transform, false);
    uiCamera.AddComponent<UiCamera>();
    var strip = new SceneObject("Strip");
    strip.Transform.SetParent(uiRoot.Transform, false);
    var panel = strip.AddComponent<UiPanel>();
    panel.Clipping = UiClipping.HardClip;
    panel.BaseClipRegion = new System.Numerics.Vector4(0f, 0f, 1900f, 1000f);
    var tiles = new List<SceneObject>();
    var stages = new SceneObject("Tile stages");
    for (var i = 0; i < tileCount; i++)
    {
        var stage = new SceneObject("Stage" + i);
        stage.Transform.SetParent(stages.Transform, false);
        stage.Transform.Position = new System.Numerics.Vector3(1000f + (50f * i), 0f, 0f);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(stage.Transform, false);
        cameraObject.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -4f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 1 << 30;
        camera.BackgroundColor = new Color(0.1f, 0.12f, 0.16f, 1f);
        var lightObject = new SceneObject("Light");
        lightObject.Transform.SetParent(stage.Transform, false);
        lightObject.Transform.LocalPosition = new System.Numerics.Vector3(2f, 3f, -3f);
        lightObject.Transform.LookAt(stage.Transform.Position);
        lightObject.AddComponent<Light>().CullingMask = 1 << 30;
        var ball = new SceneObject("Ball") { Layer = 30 };
        ball.Transform.SetParent(stage.Transform, false);
        ball.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Sphere(96, 64);
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Lit/Default")!) { Color = new Color(0.3f + (0.07f * i), 0.6f, 0.8f, 1f) };

        var tileObject = new SceneObject("Tile" + i);
        tileObject.Transform.SetParent(strip.Transform, false);
        var widget = tileObject.AddComponent<UiTexture>();
        widget.SetDimensions(360, 460);
        var tile = tileObject.AddComponent<BaseTileRenderer>();
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        tile.TargetConfig = new TileRenderTargetConfig { Ratio = 2f };
        tile.TargetCamera = camera;
        tiles.Add(tileObject);
    }

    void Place(bool allInView)
    {
        for (var i = 0; i < tileCount; i++)
        {
            var column = i % 5;
            var row = i / 5;
            var inside = allInView || i < inView;
            tiles[i].Transform.LocalPosition = inside
                ? new System.Numerics.Vector3((column - 2) * 375f, row == 0 ? 240f : -240f, 0f)
                : new System.Numerics.Vector3(4000f + (400f * i), 0f, 0f);
        }
    }

    var all = new Samples();
    var few = new Samples();
    for (var block = 0; block < blocks; block++)
    {
        foreach (var allInView in new[] { true, false })
        {
            Place(allInView);
            engine.RunFrame();
            engine.RunFrame();
            (allInView ? all : few).Measure(engine, blockFrames);
        }
    }

    var allMs = Median(all.Times);
    var fewMs = Median(few.Times);
    var share = allMs > 0 ? fewMs / allMs : 0;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{tileCount} always-drawing tiles: median frame {allMs:0.000} ms with all in view, {fewMs:0.000} ms with {tileCount - inView} out of view: {share:P1} (budget {budget:P0})"));
    EngineObject.Destroy(uiRoot.SceneObject);
    EngineObject.Destroy(stages);
    engine.RunFrame();
    return share > budget;
}

// A layered load that hits the memory layer, as the portrait and download caches ask (presence, then the load),
// against bare lookups in a dictionary of the same size: with pass-through ids at most three lookups' time and no
// bytes; with digest ids at most that plus the digests of the key those lookups make.
static bool CacheHits()
{
    const int keys = 1_000;
    const int rounds = 200;
    var names = Enumerable.Range(0, keys).Select(i => "portrait_" + i.ToString("x24", CultureInfo.InvariantCulture)).ToArray();
    var texture = new Texture2D(1, 1);
    var bare = names.ToDictionary(name => name, _ => (Texture)texture, StringComparer.Ordinal);
    var plain = new LayeredAssetCache<string, Texture>(new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator()));
    var digestGenerator = new StringCacheIdGenerator();
    var digest = new LayeredAssetCache<string, Texture>(new MemoryAssetCache<string, Texture>(new IdentityKeys(digestGenerator)));
    foreach (var name in names)
    {
        plain.Save(name, texture);
        digest.Save(name, texture);
    }

    // The best of fifteen passes, each over every key 200 times; the bytes counted around the loop alone.
    double Time(Action<string> body, out long bytes)
    {
        foreach (var name in names)
        {
            body(name);
        }

        var best = double.MaxValue;
        bytes = long.MaxValue;
        for (var repeat = 0; repeat < 15; repeat++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var round = 0; round < rounds; round++)
            {
                foreach (var name in names)
                {
                    body(name);
                }
            }

            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
            best = Math.Min(best, elapsed.TotalNanoseconds / (rounds * keys));
        }

        return best;
    }

    Texture? sink = null;
    // Three lookups in one call, so the call's own cost falls on both sides alike.
    var threeLookups = Time(name =>
    {
        bare.TryGetValue(name, out sink);
        bare.TryGetValue(name, out sink);
        bare.TryGetValue(name, out sink);
    }, out _);
    var layered = Time(name =>
    {
        if (plain.IsInCache(name))
        {
            sink = plain.Load(name);
        }
    }, out var layeredBytes);
    var digestOnly = Time(name => digestGenerator.Generate(name), out _);
    var digested = Time(name =>
    {
        if (digest.IsInCache(name))
        {
            sink = digest.Load(name);
        }
    }, out _);
    GC.KeepAlive(sink);
    // Each of the three lookups makes its key's id, so a digest id's hit adds three digests and nothing else.
    var plainMissed = layered > threeLookups || layeredBytes > 0;
    var digestMissed = digested > threeLookups + (3 * digestOnly * 1.1);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"layered memory hit of {keys} keys: {layered:0.0} ns and {layeredBytes} bytes over {rounds * keys} hits (budget {threeLookups:0.0} ns: three bare lookups; 0 bytes); digest ids {digested:0.0} ns (budget {threeLookups + (3 * digestOnly * 1.1):0.0} ns with three digests of {digestOnly:0.0} ns and a tenth's slack)"));
    return plainMissed || digestMissed;
}

static FieldPlayerVO Player(int i, ClubVO club) => new()
{
    id = ObjectId.FromString(i.ToString("x24", CultureInfo.InvariantCulture)),
    lastName = "Player" + i,
    randomSeed = i * 7919,
    age = 18 + i % 17,
    club = club,
};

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

static long MedianOf(List<long> values) => values.Count == 0 ? 0 : values.Order().ElementAt(values.Count / 2);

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

// Frame times, logic phases and the least bytes this thread allocated in a frame, gathered over several blocks.
internal sealed class Samples
{
    public List<double> Times { get; } = [];

    public List<double> Logic { get; } = [];

    public List<long> Bytes { get; } = [];

    public long Least { get; private set; } = long.MaxValue;

    /// <summary>The least bytes of a frame in each measured block, in order.</summary>
    public List<long> BlockLeast { get; } = [];

    public void Measure(Engine engine, int count)
    {
        var least = long.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            engine.RunFrame();
            var ms = watch.Elapsed.TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            least = Math.Min(least, bytes);
            Bytes.Add(bytes);
            Times.Add(ms);
            Logic.Add(engine.LastFramePhases.Logic.TotalMilliseconds);
        }

        Least = Math.Min(Least, least);
        BlockLeast.Add(least);
    }
}

// One measured frame: its time, its phases, the bytes this thread allocated in it and the collections it saw.
internal readonly record struct Sample(double Ms, FramePhaseTimes Phases, long Bytes, int Collections);

// The digest generator's ids as a memory layer's keys: the layer keeps the ids the layered cache gives it.
internal sealed class IdentityKeys(StringCacheIdGenerator digest) : com.quorvane.larkspire.mvcs.rendering.service.api.IAssetCacheIdGenerator<string, string>
{
    public string Generate(string key) => digest.Generate(key);
}
