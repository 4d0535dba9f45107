namespace Larkspire.Engine.Tests.Rendering;

/// <summary>A test that needs a virtual display; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (!IsInstalled)
        {
            Skip = "xvfb-run is not installed; the window renderer test needs it (.ci/run installs it).";
        }
    }

    public static bool IsInstalled => OperatingSystem.IsLinux() && OnPath("Xvfb") && OnPath("xvfb-run");

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
