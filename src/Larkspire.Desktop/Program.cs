/*
 * Parses the arguments twice, for the desktop options and then for the backend's launch options,
 * and runs the game host if both succeed; a bad argument prints its message to standard error and
 * returns 2.
 */
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        BackendLaunchOptions backend;
        try
        {
            backend = BackendLaunchOptions.Read(args, Environment.GetEnvironmentVariable);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }

        return GameHost.Run(options, backend);
    }
}
