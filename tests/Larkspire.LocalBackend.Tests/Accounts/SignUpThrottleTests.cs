/*
 * Signs up devices from chosen addresses and checks when the backend refuses a new account. Host
 * builds the backends and records them for Dispose. With one host, second is the same object as
 * first, so one sequence of steps serves both rows; with two, they share a PostgreSQL database and
 * the count has to hold across them.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>New accounts per address: a few at once, then one a minute, counted alike on every host of one database.</summary>
public sealed class SignUpThrottleTests : IDisposable
{
    private const string Throttled = "{\"deviceId\":\"THROTTLED\"}";

    private readonly List<AccountsBackend> hosts = [];

    public void Dispose()
    {
        foreach (var host in hosts)
            host.Dispose();
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAddressGetsAFewAccountsAtOnceThenOneAMinuteOnEveryHost(bool twoHostsOnPostgres)
    {
        var database = twoHostsOnPostgres ? PostgresServer.NewDatabase() : null;
        var first = Host(database);
        var second = twoHostsOnPostgres ? Host(database) : first;
        // Even numbers go to first and odd ones to second, so with two hosts neither sees more
        // than three of the five.
        for (var i = 0; i < 5; i++)
            Assert.NotNull(SignUp(i % 2 == 0 ? first : second, "10.0.0.1", $"device-{i}").Data.GetString("userId"));

        Assert.Equal(Throttled, SignUp(second, "10.0.0.1", "device-5").ErrorsJson);
        // Refused twice, device-5 has no account yet; otherwise it would get in as a returning
        // device, like device-0 below.
        Assert.Equal(Throttled, SignUp(first, "10.0.0.1", "device-5").ErrorsJson);
        // Another address, a client in the process and a returning device are not held back.
        Assert.NotNull(SignUp(first, "10.0.0.2", "device-6").Data.GetString("userId"));
        Assert.NotNull(SignUp(second, null, "device-7").Data.GetString("userId"));
        Assert.NotNull(SignUp(second, "10.0.0.1", "device-0").Data.GetString("userId"));

        first.Clock.Advance(60_000);
        // With one host a second advance would move the same clock by two minutes and let device-8
        // in as well.
        if (twoHostsOnPostgres)
            second.Clock.Advance(60_000);
        Assert.NotNull(SignUp(second, "10.0.0.1", "device-5").Data.GetString("userId"));
        Assert.Equal(Throttled, SignUp(first, "10.0.0.1", "device-8").ErrorsJson);
    }

    private static Outbound SignUp(AccountsBackend host, string? address, string deviceId) =>
        host.Connect(address).Send("s-" + deviceId, AccountsBackend.DeviceLogin(deviceId, AccountsBackend.InstallationSecret));

    private AccountsBackend Host(string? database)
    {
        var host = new AccountsBackend(storeConnection: database);
        hosts.Add(host);
        return host;
    }
}
