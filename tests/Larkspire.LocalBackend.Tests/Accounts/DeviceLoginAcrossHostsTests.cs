/*
 * Drives device logins through two backends that share one connection string and checks that
 * failed secrets are counted in the database, not in a host's memory. Host builds each backend and
 * records it, so Dispose can close both even when an assertion throws. Every login goes over a new
 * connection, so no result rests on what a connection remembers.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Two hosts over one PostgreSQL database: a device's wrong secrets count on both.</summary>
public sealed class DeviceLoginAcrossHostsTests : IDisposable
{
    private const string Secret = AccountsBackend.InstallationSecret;
    private const string Wrong = "{\"deviceSecret\":\"INVALID\"}";
    private const string Throttled = "{\"deviceSecret\":\"THROTTLED\"}";

    private readonly List<AccountsBackend> hosts = [];

    public void Dispose()
    {
        foreach (var host in hosts)
            host.Dispose();
    }

    [SkippableFact]
    public void WrongSecretsOnOneHostHoldTheDeviceBackOnTheOther()
    {
        var database = PostgresServer.NewDatabase();
        var first = Host(database);
        var second = Host(database);
        // This first login ties Secret to device-1, and its userId is what the later logins must
        // return.
        var owner = first.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId");

        Assert.Equal(Wrong, first.Connect().Send("w1", AccountsBackend.DeviceLogin("device-1", AccountsBackend.OtherSecret)).ErrorsJson);
        Assert.Equal(Wrong, second.Connect().Send("w2", AccountsBackend.DeviceLogin("device-1", AccountsBackend.OtherSecret)).ErrorsJson);
        Assert.Equal(Wrong, first.Connect().Send("w3", AccountsBackend.DeviceLogin("device-1", AccountsBackend.OtherSecret)).ErrorsJson);

        // The second host itself saw just one of the three failures, yet it refuses even the right
        // secret.
        Assert.Equal(Throttled, second.Connect().Send("b", AccountsBackend.DeviceLogin("device-1", Secret)).ErrorsJson);
        // Only this host's clock moves; one second is enough to end the wait.
        second.Clock.Advance(1_000);
        Assert.Equal(owner, second.Connect().Send("c", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId"));
        // The success forgot the failures on every host.
        Assert.Equal(Wrong, first.Connect().Send("w4", AccountsBackend.DeviceLogin("device-1", AccountsBackend.OtherSecret)).ErrorsJson);
        Assert.Equal(owner, first.Connect().Send("d", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId"));
    }

    private AccountsBackend Host(string database)
    {
        var host = new AccountsBackend(storeConnection: database);
        hosts.Add(host);
        return host;
    }
}
