using System.Diagnostics;

namespace Larkspire.Desktop.Tests.Support;

internal static class Xvfb
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);
    private static int runs;

    public static bool IsInstalled => OnPath("Xvfb") && OnPath("xvfb-run");

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>
    /// Runs the built game in a window on a virtual display and gives what it printed. The test fails when the
    /// game does not quit in time or exits with an error.
    /// </summary>
    public static string RunGame(params string[] gameArguments) => RunGameExpecting(0, gameArguments);

    /// <summary>As <see cref="RunGame"/>, on a virtual display of the given size.</summary>
    public static string RunGameOnScreen(int width, int height, params string[] gameArguments) => Run(0, width, height, Limit, gameArguments);

    /// <summary>As <see cref="RunGameOnScreen(int, int, string[])"/>, for a long run with its own limit.</summary>
    public static string RunGameOnScreen(int width, int height, TimeSpan limit, params string[] gameArguments) =>
        Run(0, width, height, limit, gameArguments);

    /// <summary>As <see cref="RunGame"/>, for a run that is meant to end with the given exit code.</summary>
    public static string RunGameExpecting(int exitCode, params string[] gameArguments) => Run(exitCode, 1280, 720, Limit, gameArguments);

    private static string Run(int exitCode, int width, int height, TimeSpan limit, string[] gameArguments)
    {
        ContextHelpOffUnlessAsked(gameArguments);

        // Our own authority file: xvfb-run's temporary folder sometimes fails to be removed at its exit, and it then
        // replaces the game's exit code with its own.
        var folder = Directory.CreateTempSubdirectory("larkspire-xvfb-");
        var authority = Path.Combine(folder.FullName, "Xauthority");
        File.WriteAllBytes(authority, []);
        try
        {
            return Run(exitCode, width, height, limit, authority, gameArguments);
        }
        finally
        {
            try
            {
                folder.Delete(true);
            }
            catch (IOException)
            {
                // A leftover in the temporary folder harms no later run.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>
    /// Stores in the run's data folder that its context help stays off, as the developer option does, unless the
    /// folder already holds that switch: a screen's help would cover what a window test looks at. A test of the
    /// help itself stores the switch as off (−1) first, with <see cref="ShowContextHelp"/>.
    /// </summary>
    private static void ContextHelpOffUnlessAsked(string[] gameArguments)
    {
        var at = Array.IndexOf(gameArguments, "--data-dir");
        if (at < 0 || at + 1 >= gameArguments.Length)
        {
            return;
        }

        Directory.CreateDirectory(gameArguments[at + 1]);
        var preferences = new Larkspire.Engine.PreferenceStore(gameArguments[at + 1], _ => { });
        if (!preferences.HasKey(com.quorvane.larkspire.util.DebugSwitches.ContextTutorialOff))
        {
            preferences.SetInt(com.quorvane.larkspire.util.DebugSwitches.ContextTutorialOff, 1);
            preferences.Save();
        }
    }

    /// <summary>Lets the window runs on this data folder show the screens' context help, as a player's first visits do.</summary>
    public static void ShowContextHelp(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var preferences = new Larkspire.Engine.PreferenceStore(dataFolder, _ => { });
        preferences.SetInt(com.quorvane.larkspire.util.DebugSwitches.ContextTutorialOff, -1);
        preferences.Save();
    }

    private static string Run(int exitCode, int width, int height, TimeSpan limit, string authority, string[] gameArguments)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])[.. RunArguments(width, height), "-f", authority, "dotnet", GameAssembly(), .. gameArguments])
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(true);
            Assert.Fail($"The game did not quit within {limit.TotalSeconds} s.");
        }

        var log = $"{output.Result}{errors.Result}";
        Assert.True(process.ExitCode == exitCode, $"exit code {process.ExitCode}: {log}");
        return log;
    }

    // Every run begins its search for a free display at its own number: two test processes that both start at
    // xvfb-run's default can pick the same display at once.
    private static string[] RunArguments(int width, int height)
    {
        var first = 200 + Environment.ProcessId % 400 * 8 + Interlocked.Increment(ref runs) % 8;
        return ["-a", "-n", first.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", string.Create(System.Globalization.CultureInfo.InvariantCulture, $"-screen 0 {width}x{height}x24")];
    }

    // The test output sits in tests/<project>/bin/<configuration>/<framework>; the game in src/Larkspire.Desktop/bin/... beside it.
    internal static string GameAssembly()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = output.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var game = Path.Combine(root, "src", "Larkspire.Desktop", "bin", output.Parent!.Name, output.Name, "Larkspire.Desktop.dll");
        Assert.True(File.Exists(game), $"The built game is missing: {game}");
        return game;
    }
}
