using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Title;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>Runs the engine with the first scene until the window closes or the frame limit is reached.</summary>
public static class GameHost
{
    public static int Run(DesktopOptions options)
    {
        using var engine = new Engine.Engine(new EngineOptions
        {
            Mode = options.Headless ? EngineMode.Headless : EngineMode.Window,
            PersistentDataPath = options.DataDirectory,
            TemporaryCachePath = options.CacheDirectory,
            ProductName = "Larkspire",
        });
        Log.Info($"{engine.ProductName} {engine.Version} starts in {engine.Mode} mode; data in {engine.PersistentDataPath}");

        var screenshot = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
        if (options.Scene is not null)
        {
            if (options.Scene != UiDemoScene.SceneName)
            {
                Console.Error.WriteLine($"unknown scene: {options.Scene} (known: {UiDemoScene.SceneName})");
                return 2;
            }

            UiDemoScene.Build(engine, screenshot);
        }
        else
        {
            var title = new SceneObject("Title").AddComponent<TitleCard>();
            title.ScreenshotPath = screenshot;
        }

        var frames = 0;
        while (!engine.HasQuit)
        {
            frames++;
            if (frames == options.Frames)
            {
                engine.Quit();
            }

            engine.RunFrame();
        }

        if (screenshot is not null && !File.Exists(screenshot))
        {
            Console.Error.WriteLine($"The screenshot was not written: {screenshot}");
            return 1;
        }

        return 0;
    }
}
