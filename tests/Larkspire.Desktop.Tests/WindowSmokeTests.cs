using System.Diagnostics;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection
{
}

/// <summary>Runs the built game in a real window on a virtual display; software OpenGL is slow, so only one run.</summary>
[Collection("window")]
public class WindowSmokeTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [XvfbFact]
    public void TheWindowDrawsTheTitleScene()
    {
        using var folder = new TempFolder();
        var game = GameAssembly();
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string[] arguments =
        [
            .. Xvfb.RunArguments(), "dotnet", game,
            "--frames", "30", "--screenshot", folder["window.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"],
        ];
        foreach (var arg in arguments)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(true);
            Assert.Fail($"The game did not quit within {Limit.TotalSeconds} s.");
        }

        var log = $"{output.Result}{errors.Result}";
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {log}");
        Assert.Contains("Window mode", log);
        var (width, height, colours) = Picture.Read(folder["window.png"]);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 1, "the window's picture is one colour");
    }

    // The test output sits in tests/<project>/bin/<configuration>/<framework>; the game in src/Larkspire.Desktop/bin/... beside it.
    private static string GameAssembly()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var root = output.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var game = Path.Combine(root, "src", "Larkspire.Desktop", "bin", configuration, framework, "Larkspire.Desktop.dll");
        Assert.True(File.Exists(game), $"The built game is missing: {game}");
        return game;
    }
}
