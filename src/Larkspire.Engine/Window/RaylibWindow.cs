using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>The raylib window: resizable, and Escape does not close it; its close button asks to quit.</summary>
internal sealed class RaylibWindow : IWindowBackend
{
    private bool open = true;

    private RaylibWindow()
    {
    }

    /// <summary>Opens the window, or gives null when there is no display to open it on.</summary>
    public static RaylibWindow? TryOpen(int width, int height, string title)
    {
        using var display = DisplayProbe.Connect();
        if (display is null)
        {
            return null;
        }

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow();
    }

    // raylib polls its events when a frame is presented, so these are the events since the last frame.
    public WindowState Poll() => new(
        Raylib.WindowShouldClose(),
        Raylib.IsWindowFocused(),
        Raylib.IsWindowMinimized(),
        Raylib.GetScreenWidth(),
        Raylib.GetScreenHeight());

    public void PumpEvents() => Raylib.PollInputEvents();

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Raylib.CloseWindow();
    }
}
