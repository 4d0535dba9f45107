using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Larkspire.Engine.Tests.Rendering;

/// <summary>
/// An Xvfb server of this test run, named in the process's DISPLAY (native and managed) while it lives, so that
/// raylib can open its one window of the process on it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly string? previous;

    private VirtualDisplay(Process server, string display)
    {
        this.server = server;
        previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetDisplay(display);
    }

    public static bool IsInstalled => OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    public static VirtualDisplay Start()
    {
        // Under a time limit, so a test host killed before it could stop the server does not leave it running.
        var start = new ProcessStartInfo("timeout") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "--signal=KILL", "300", "Xvfb", "-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill(true);
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not tell its display number.");
        }

        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        SetDisplay(previous);
        if (!server.HasExited)
        {
            server.Kill(true);
            server.WaitForExit(5000);
        }

        server.Dispose();
    }

    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null)
        {
            _ = UnsetEnvironment("DISPLAY");
            return;
        }

        _ = SetEnvironment("DISPLAY", value, 1);
    }

    // The native environment is what GLFW and Xlib read; the managed one is a copy.
    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv", CharSet = CharSet.Ansi)]
    private static extern int UnsetEnvironment(string name);
}
