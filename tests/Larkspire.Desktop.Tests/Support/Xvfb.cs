namespace Larkspire.Desktop.Tests.Support;

internal static class Xvfb
{
    public static bool IsInstalled => OnPath("Xvfb") && OnPath("xvfb-run");

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
