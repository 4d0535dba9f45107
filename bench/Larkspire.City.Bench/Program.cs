using System.Diagnostics;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

// The home screen's pages with the city page centred, in a real 1280 x 720 window (run under xvfb-run with Mesa's
// software GL). The median frame may cost at most 25 ms, and the city's share of it (the median with the city drawn
// less the median with its camera off) at most 15 ms. Exits 1 on a miss, 2 when no window opens.
const int WarmUpFrames = 60;
const int MeasuredFrames = 200;
const double FrameBudgetMs = 25.0;
const double CityBudgetMs = 15.0;

var folder = Path.Combine(Path.GetTempPath(), "larkspire-city-" + Guid.NewGuid().ToString("N"));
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

    // The city from its bundle, as the login leaves it registered.
    CityEnvironmentTemplate.Register(engine.Bundles.Builders);
    var bundle = engine.Bundles.LoadFromMemory(CityEnvironmentTemplate.BuildBundle())!;
    var root = new SceneObject("Scene");
    RenderingSceneObjects.AddStageManager(root, 24, 8);
    var atlas = UiStyleAtlas.Build();
    var uiRoot = SceneUi.AddUiRoot(root, atlas);
    var screen = HomeTemplate.BuildPages(atlas);
    screen.SetActive(false);
    screen.Transform.SetParent(uiRoot.Transform, false);
    HomeTemplate.AddCity(screen);
    var renderer = screen.GetComponentInChildren<EnvironmentRenderer>(true)!;
    renderer.Prefab = bundle.LoadAsset<SceneObject>(CityEnvironmentTemplate.AssetName);
    screen.SetActive(true);
    engine.RunFrame();
    var centring = screen.GetComponentInChildren<UiCenterOnChild>()!;
    centring.CenterOn(centring.Transform.Find(HomeTemplate.CityPage));
    for (var i = 0; i < WarmUpFrames; i++)
    {
        engine.RunFrame();
    }

    var withCity = Frames(engine, MeasuredFrames);
    var camera = renderer.TargetCamera!;
    camera.Enabled = false;
    var withoutCity = Frames(engine, MeasuredFrames);
    camera.Enabled = true;

    var frame = Median(withCity);
    var city = frame - Median(withoutCity);
    Console.WriteLine(FormattableString.Invariant(
        $"home frame with the city page: median {frame:0.00} ms (budget {FrameBudgetMs} ms); city render {city:0.00} ms (budget {CityBudgetMs} ms)"));
    var missed = frame > FrameBudgetMs || city > CityBudgetMs;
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

static List<double> Frames(Engine engine, int count)
{
    var times = new List<double>(count);
    for (var i = 0; i < count; i++)
    {
        var watch = Stopwatch.StartNew();
        engine.RunFrame();
        times.Add(watch.Elapsed.TotalMilliseconds);
    }

    return times;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
}
