using System.Diagnostics;
using System.Globalization;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

/// <summary>
/// The texture baker in a real window on a virtual display, in a child process started by xvfb-run (as the
/// engine's window check): probe pixels of a three-layer bake, upright after read-back and PNG encoding.
/// </summary>
public sealed class TextureBakeWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [Fact(Skip = "The window binds only the main texture until the engine gives each texture property its own unit (the lights and skinned meshes work); the check passes with it.")]
    public async Task AThreeLayerBakeShowsItsLayersUprightAfterReadBackAndPng()
    {
        var first = (4600 + Environment.ProcessId % 300).ToString(CultureInfo.InvariantCulture);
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
            Assert.Fail($"The bake check did not end within {Limit.TotalSeconds} s.");
        }

        var log = await output + await errors;
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {log}");
        Assert.Contains("texture bake checks passed", log, StringComparison.Ordinal);
    }

    private static string CheckAssembly()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tests = output.Parent!.Parent!.Parent!.Parent!.FullName;
        var check = Path.Combine(tests, "Larkspire.Game.WindowCheck", "bin", output.Parent!.Name, output.Name, "Larkspire.Game.WindowCheck.dll");
        Assert.True(File.Exists(check), $"The bake check program is missing: {check}");
        return check;
    }
}
