using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Inventory.Bench;

/// <summary>
/// Scrolls the inventory screen's list of 300 stacks through in 60 frames on the headless engine, after a first pass
/// that draws the icons, and checks the median frame against 2 ms and that no icon path was loaded twice. Exits with 1 when either misses, 2 on an unknown argument. With "packs" it
/// sweeps the pack shop's slider instead.
/// </summary>
public static class Program
{
    private const int Stacks = 300;
    private const int Frames = 60;
    private const double FrameBudgetMs = 2.0;
    private const float StepDistance = 600f;

    public static int Main(string[] args)
    {
        if (args is ["packs"])
        {
            return PackSliderSweep.Run();
        }

        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: Larkspire.Inventory.Bench [packs]");
            return 2;
        }

        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var loads = new Dictionary<string, int>();
        foreach (var path in InventoryItemTextures.Paths)
        {
            var full = AbstractInventoryItemIconRenderer.BASE_PATH + path;
            host.Engine.Resources.Register<Texture>(full, () =>
            {
                loads[full] = loads.GetValueOrDefault(full) + 1;
                return InventoryItemTextures.Draw(path);
            });
        }

        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        new SceneObject("Camera").AddComponent<UiCamera>().Transform.SetParent(root.Transform, false);
        var screen = InventoryTemplate.Build(UiStyleAtlas.Build());
        screen.Transform.SetParent(root.Transform, false);
        host.RunFrames(5);
        var view = screen.GetComponentInChildren<InventoryItemListView>(true)!;
        // What the screen's mediator gives the rows; the bench runs the screen without the game's contexts.
        view.InjectionBinder!.Bind<SellItemSignal>().ToValue(new SellItemSignal());
        view.InjectionBinder.Bind<IUiMessageFactory>().ToValue(new DefaultUiMessageFactory());
        view.Data = Enumerable.Range(0, Stacks).Select(Stack).ToList();
        host.RunFrames(5);
        var scroll = screen.GetComponentInChildren<UiScrollView>(true)!;

        // A first pass down and back draws every icon once, so the measured pass shows the rows' recycling and binding.
        for (var frame = 0; frame < 2 * Frames; frame++)
        {
            scroll.MoveRelative(new Vector3(0, frame < Frames ? StepDistance : -StepDistance, 0));
            host.Step();
        }

        var times = new double[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            var watch = Stopwatch.StartNew();
            scroll.MoveRelative(new Vector3(0, StepDistance, 0));
            host.Step();
            times[frame] = watch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        var median = times[Frames / 2];
        var frameOk = median < FrameBudgetMs;
        var loadedOnce = loads.Count > 0 && loads.Values.All(count => count == 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scrolling {Stacks} stacks for {Frames} frames: median {median:0.000} ms (fastest {times[0]:0.000}, slowest {times[^1]:0.000}), budget {FrameBudgetMs:0.0} ms: {(frameOk ? "holds" : "MISSED")}"));
        Console.WriteLine($"icon paths loaded: {loads.Count}, each once: {(loadedOnce ? "yes" : "NO")}");
        return frameOk && loadedOnce ? 0 : 1;
    }

    // Stacks of every kind of the drawn icons, in turn; every third a stack of two.
    private static List<InventoryItemInstanceVO> Stack(int index)
    {
        var path = InventoryItemTextures.Paths.ElementAt(index % InventoryItemTextures.Paths.Count());
        var name = path[(path.IndexOf('/', StringComparison.Ordinal) + 1)..];
        var type = path == AbstractInventoryItemIconRenderer.FIELD_PLAYER_ICON ? InventoryItemType.fieldPlayer
            : path.StartsWith(AbstractInventoryItemIconRenderer.SKILLS_FOLDER, StringComparison.Ordinal) ? InventoryItemType.trait
            : name.StartsWith("vanity_jersey", StringComparison.Ordinal) ? InventoryItemType.vanityJersey
            : InventoryItemType.vanityHair;
        var item = new InventoryItemVO
        {
            id = name,
            type = type,
            filter = InventoryUtil.categoryMapping[type],
            stars = 1 + index % 8,
            sellPrice = 10 + index,
            consumable = true,
        };
        return Enumerable.Range(0, index % 3 == 0 ? 2 : 1).Select(_ => new InventoryItemInstanceVO { item = item }).ToList();
    }
}
