using System.Diagnostics;
using System.Globalization;

namespace Larkspire.Engine.Tests.Rendering;

/// <summary>
/// Runs a window check program in a child process started by xvfb-run: the display is then named before the
/// process starts (changing the environment of a running test host races with its other threads), and a native
/// failure shows as a failed test with the program's output.
/// </summary>
internal static class WindowCheckProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Runs the check program of the project beside the test project; gives its output, failing on a non-zero exit.</summary>
    /// <param name="firstDisplay">Where this run's search for a free display starts, apart from other test processes.</param>
    public static async Task<string> RunAsync(string checkProject, int firstDisplay)
    {
        // Our own authority file: xvfb-run's temporary folder sometimes fails to be removed at its exit, and it then
        // replaces the program's exit code with its own.
        var folder = Directory.CreateTempSubdirectory("larkspire-xvfb-");
        var authority = Path.Combine(folder.FullName, "Xauthority");
        await File.WriteAllBytesAsync(authority, []);
        try
        {
            return await RunAsync(checkProject, firstDisplay, authority);
        }
        finally
        {
            try
            {
                folder.Delete(true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private static async Task<string> RunAsync(string checkProject, int firstDisplay, string authority)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-a", "-n", firstDisplay.ToString(CultureInfo.InvariantCulture), "-s", "-screen 0 640x480x24", "-f", authority, "dotnet", CheckAssembly(checkProject) })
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

        var log = await output + await errors;
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {log}");
        return log;
    }

    // The test output sits in tests/<project>/bin/<configuration>/<framework>; the check program beside it.
    private static string CheckAssembly(string checkProject)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tests = output.Parent!.Parent!.Parent!.Parent!.FullName;
        var check = Path.Combine(tests, checkProject, "bin", output.Parent!.Name, output.Name, checkProject + ".dll");
        Assert.True(File.Exists(check), $"The window check program is missing: {check}");
        return check;
    }
}
