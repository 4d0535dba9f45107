namespace Larkspire.Engine.Tests.Rendering;

/// <summary>The raylib renderer in a real window on a virtual display, checked in a process of its own.</summary>
public sealed class WindowRendererTests
{
    [VirtualDisplayFact]
    public async Task The_window_renderer_matches_the_headless_one_and_shows_a_3d_primitive_from_a_render_texture()
    {
        // Its own first display number, apart from the desktop tests' range, so that parallel test processes do not
        // race for one display.
        var log = await WindowCheckProcess.RunAsync("Larkspire.Engine.WindowCheck", 4000 + Environment.ProcessId % 500);

        Assert.Contains("window renderer checks passed", log);
    }
}
