using System.Diagnostics;
using System.Globalization;

namespace Larkspire.Engine.Tests.Rendering;

/// <summary>
/// The raylib renderer in a real window on a virtual display. The checks run in a child process started by
/// xvfb-run: the display is then named before the process starts (changing the environment of a running test
/// host races with its other threads), and a native failure shows here as a failed test with its output.
/// </summary>
public sealed class WindowRendererTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [VirtualDisplayFact]
    public void The_window_renderer_matches_the_headless_one_and_shows_a_3d_primitive_from_a_render_texture()
    {
        // Its own first display number, apart from the desktop tests' range, so that parallel test processes do not
        // race for one display.
        var first = (4000 + Environment.ProcessId % 500).ToString(CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-a", "-n", first, "-s", "-screen 0 640x480x24", "dotnet", CheckAssembly() })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(true);
            Assert.Fail($"The window check did not end within {Limit.TotalSeconds} s.");
        }

        var log = output.Result + errors.Result;
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {log}");
        Assert.Contains("window renderer checks passed", log);
    }

    // The test output sits in tests/<project>/bin/<configuration>/<framework>; the check program beside it.
    private static string CheckAssembly()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tests = output.Parent!.Parent!.Parent!.Parent!.FullName;
        var check = Path.Combine(tests, "Larkspire.Engine.WindowCheck", "bin", output.Parent!.Name, output.Name,
            "Larkspire.Engine.WindowCheck.dll");
        Assert.True(File.Exists(check), $"The window check program is missing: {check}");
        return check;
    }
}
