/*
 * Starts a program directly, passing arguments as a list so spaces and quotes need no escaping.
 */
using System.Diagnostics;

namespace Larkspire.Platform.Device;

public sealed class ProcessLauncher : IProcessLauncher
{
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Disposing frees the handle only; the program runs on.
        using var process = Process.Start(start);
    }
}
