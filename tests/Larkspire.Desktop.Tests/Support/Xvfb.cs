namespace Larkspire.Desktop.Tests.Support;

internal static class Xvfb
{
    private static int runs;

    public static bool IsInstalled => OnPath("Xvfb") && OnPath("xvfb-run");

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>
    /// The arguments that start xvfb-run on a free display. Every run begins its search at its own display number,
    /// since two test processes that both start at xvfb-run's default can pick the same display at once.
    /// </summary>
    public static string[] RunArguments()
    {
        var start = 200 + Environment.ProcessId % 400 * 8 + Interlocked.Increment(ref runs) % 8;
        return ["-a", "-n", start.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24"];
    }
}
