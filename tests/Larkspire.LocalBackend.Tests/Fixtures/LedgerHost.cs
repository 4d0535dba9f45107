using Larkspire.LocalBackend.Host;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>The child process of the fail-over test: a standalone host with the ledger, on the given database, until it is killed.</summary>
public static class LedgerHost
{
    public const string Mode = "--ledger-host";

    public static int Run(string store, string dataFolder)
    {
        var server = BackendServer.StartAsync(
            new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = dataFolder, Store = store },
            new ListLog(),
            [new LoginModule(), new LedgerModule()]).GetAwaiter().GetResult();
        Console.Out.WriteLine("listening " + server.Addresses[0]);
        Console.Out.Flush();
        server.WaitForStopAsync().GetAwaiter().GetResult();
        return 0;
    }
}
