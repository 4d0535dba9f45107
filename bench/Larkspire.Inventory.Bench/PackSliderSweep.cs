using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Inventory.Bench;

/// <summary>
/// Sweeps the pack shop's slider from 0 to 1 over 30 frames on the headless engine, a bonus pack at five and ten,
/// and checks that every frame stays within 2 ms, that the models come from a pool of ten and that no more than the
/// four pack materials were ever made. Returns 0 when all hold.
/// </summary>
internal static class PackSliderSweep
{
    private const int Frames = 30;
    private const double FrameBudgetMs = 2.0;

    public static int Run()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        new SceneObject("Camera").AddComponent<UiCamera>().Transform.SetParent(root.Transform, false);
        var screen = new SceneObject("BoosterPacksShopContext");
        screen.Transform.SetParent(root.Transform, false);
        screen.AddComponent<BoosterPackStage>();
        var track = new SceneObject("Amount");
        track.Transform.SetParent(screen.Transform, false);
        var slider = track.AddComponent<UiSlider>();
        var view = screen.AddComponent<BoosterPackShopView>();
        view.slider = slider;
        view.boosterPackPrefab = BoosterPackModel.Build();
        var gold = new BoosterPackVO { id = "default_gold", type = BoosterPackType.default_gold, currency2 = 250, active = true };
        var black = new BoosterPackVO { id = "default_black", type = BoosterPackType.default_black, currency2 = 400, active = true };
        view.Data = new BoosterPackVO
        {
            id = "default_silver", type = BoosterPackType.default_silver, currency2 = 100, active = true,
            extraPacks = [new ExtraPackVO { treshold = 5, packs = [gold] }, new ExtraPackVO { treshold = 10, packs = [black] }],
        };
        host.RunFrames(5);

        // A first sweep fills the pool; the measured one only moves, dresses and shows models.
        Sweep(host, slider, null);
        var times = new double[Frames];
        Sweep(host, slider, times);
        Array.Sort(times);
        var slowest = times[^1];
        var frameOk = slowest < FrameBudgetMs;
        var pooled = view.PooledModelCount <= BoosterPackShopView.MAX_PACKS;
        var materials = BoosterPackMaterials.BuiltCount <= 4;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"pack slider 0 to 1 over {Frames} frames: slowest {slowest:0.000} ms (median {times[Frames / 2]:0.000}), budget {FrameBudgetMs:0.0} ms a frame: {(frameOk ? "holds" : "MISSED")}"));
        Console.WriteLine($"pack models made: {view.PooledModelCount} (pool of {BoosterPackShopView.MAX_PACKS}: {(pooled ? "yes" : "NO")}), materials made: {BoosterPackMaterials.BuiltCount} ({(materials ? "yes" : "NO")})");
        return frameOk && pooled && materials ? 0 : 1;
    }

    private static void Sweep(HeadlessEngine host, UiSlider slider, double[]? times)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            var watch = Stopwatch.StartNew();
            slider.Set(frame / (float)(Frames - 1), true);
            host.Step();
            if (times is not null)
            {
                times[frame] = watch.Elapsed.TotalMilliseconds;
            }
        }
    }
}
