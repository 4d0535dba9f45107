/*
 * Parses the arguments, runs the server until it is told to stop, and returns the outcome as exit
 * code: 0 after a normal stop, 2 for rejected arguments, 1 for a store, configuration or I/O
 * failure.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Host;
using Larkspire.LocalBackend.Store;

var log = new ConsoleBackendLog();
HostSettings settings;
try
{
    settings = HostSettings.Parse(args, Environment.GetEnvironmentVariable);
}
catch (ArgumentException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
try
{
    await using var server = await BackendServer.StartAsync(settings, log);
    await server.WaitForStopAsync();
    return 0;
}
catch (Exception exception) when (exception is UnusableStoreException or ConfigurationException or IOException)
{
    log.Error(exception.Message);
    return 1;
}
