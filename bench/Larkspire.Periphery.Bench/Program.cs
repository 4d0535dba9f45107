/*
 * Builds the scene, lets the engine run one whole frame so the components start up, then disables
 * the pagers and tilts and drives their Update by hand through Tick. Each measured frame steps the
 * engine first and puts the clock and byte counter around the Tick loops alone. Sway feeds the
 * gyroscope from engine time, so its readings move on with the steps. The mean time and the byte
 * total decide the exit code.
 */
using System.Diagnostics;
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

// 20 inner pagers of three pages (with a drag-scroll component on every page) and 10 objects tilted by a scripted
// gyroscope, five of them also shifted in a plane, on the headless engine for 1,000 frames. Their own per-frame
// work is timed apart from the rest of the frame: at most 0.1 ms a frame on average, and nothing allocated after
// the first frame. Exits 1 on a miss.
const int Pagers = 20;
const int Tilts = 10;
const int Frames = 1000;
const double BudgetMs = 0.1;

using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
// Gyroscope support and the sensor are in place before any tilt exists, so the components meet
// them from their first activation.
host.Engine.SystemInformation = host.Engine.SystemInformation with { SupportsGyroscope = true };
host.Engine.Gyroscope.Sensor = new Sway();
UiSystem.Current.Input = new ScriptedUiInput();
var root = new SceneObject("UI Root").AddComponent<UiRoot>();
Under(root.SceneObject, "Camera").AddComponent<UiCamera>();
var outer = Under(root.SceneObject, "Outer").AddComponent<UiPanel>().SceneObject.AddComponent<UiScrollView>();

var pagers = new List<TimedPager>();
for (var i = 0; i < Pagers; i++)
{
    var pager = Under(outer.SceneObject, "Pager" + i);
    var panel = pager.AddComponent<UiPanel>();
    panel.Clipping = UiClipping.SoftClip;
    panel.BaseClipRegion = new Vector4(0, 0, 400, 300);
    pager.AddComponent<UiScrollView>();
    pager.AddComponent<DynamicLayout>();
    pager.AddComponent<UiCenterOnChild>();
    var timed = pager.AddComponent<TimedPager>();
    timed.parentScrollView = outer;
    for (var p = 0; p < 3; p++)
    {
        var page = Under(pager, "Page" + p);
        page.AddComponent<UiPanel>();
        var face = Under(page, "Face").AddComponent<UiColorRect>();
        face.SetDimensions(400, 300);
        face.SceneObject.AddComponent<UiDragScrollView>();
    }

    pagers.Add(timed);
}

var tilts = new List<TimedTilt>();
var reference = new SceneObject("Reference").Transform;
for (var i = 0; i < Tilts; i++)
{
    var tilted = new SceneObject("Tilted" + i);
    tilted.Transform.Position = new Vector3(i, 0f, 0f);
    // Kept inactive while the component is added and configured, so it is activated with its
    // reference and sensitivity already set.
    tilted.SetActive(false);
    var tilt = tilted.AddComponent<TimedTilt>();
    // Even indices 0, 2, 4, 6 and 8 get the planar shift, five of the ten.
    if (i % 2 == 0)
    {
        tilt.referenceTransform = reference;
        tilt.planarSensitity = new Vector2(0.1f, 0.1f);
    }

    tilted.SetActive(true);
    tilts.Add(tilt);
}

// The engine runs everything else; the components' own updates run here, timed, in the same frames.
host.Step();
// Disabled only after the first step, so start-up has run. Left enabled, they would be updated
// twice a frame, once by the engine outside the timing.
foreach (var pager in pagers)
{
    pager.Enabled = false;
}

foreach (var tilt in tilts)
{
    tilt.Enabled = false;
}

var times = new double[Frames];
long allocatedAfterFirst = 0;
for (var frame = 0; frame < Frames; frame++)
{
    host.Step();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var start = Stopwatch.GetTimestamp();
    foreach (var pager in pagers)
    {
        pager.Tick();
    }

    foreach (var tilt in tilts)
    {
        tilt.Tick();
    }

    // The time is taken before the byte counter is read again, and the array was allocated up
    // front, so storing it adds no bytes.
    times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    if (frame > 0)
    {
        allocatedAfterFirst += allocated;
    }
}

var mean = times.Average();
// With 1,000 frames this is index 500 of the sorted times, the upper of the two middle values.
var median = times.Order().ElementAt(Frames / 2);
var worst = times.Max();
Console.WriteLine(FormattableString.Invariant(
    $"{Pagers} pagers and {Tilts} tilted objects, {Frames} frames: mean {mean:0.0000} ms, median {median:0.0000} ms, slowest {worst:0.0000} ms a frame (budget {BudgetMs} ms); {allocatedAfterFirst} bytes allocated after the first frame (budget 0)"));
// A mean of exactly 0.1 ms still passes, while a single allocated byte after frame 0 fails.
var missed = mean > BudgetMs || allocatedAfterFirst > 0;
Console.WriteLine(missed ? "MISSED" : "met");
return missed ? 1 : 0;

static SceneObject Under(SceneObject parent, string name)
{
    var child = new SceneObject(name);
    // False keeps the child's local values instead of its world placement, so it sits at the
    // parent's origin.
    child.Transform.SetParent(parent.Transform, false);
    return child;
}

/// <summary>
/// Makes the inherited Update callable from the timing loop.
/// </summary>
internal sealed class TimedPager : NestedScrollView
{
    public void Tick() => Update();
}

internal sealed class TimedTilt : GyroSync
{
    public void Tick() => Update();
}

internal sealed class Sway : IMotionSensor
{
    public Quaternion Attitude => Quaternion.Identity;

    /// <summary>
    /// Sine and cosine keep the rate's length at 0.5 whatever the time, for example (0, 0.5, 0) at
    /// time 0, so the tilts have motion to work on in each frame.
    /// </summary>
    public Vector3 RotationRateUnbiased => new(0.5f * MathF.Sin(EngineTime.Time), 0.5f * MathF.Cos(EngineTime.Time), 0f);

    public Vector3 Gravity => new(0f, -1f, 0f);
}
