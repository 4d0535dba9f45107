using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Time;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Modules;

public sealed class TimeModuleTests : IDisposable
{
    private readonly TestBackend backend = new(new TimeModule());

    public void Dispose() => backend.Dispose();

    [Fact]
    public void TheServerTimeIsTheBackendsOwnClock()
    {
        var client = backend.LoggedIn("device-a");
        backend.Clock.Advance(12_345);

        var reply = client.Event("t1", "getServerTime").Data;

        Assert.Null(reply.GetData("error"));
        Assert.Equal(TestBackend.StartMs + 12_345, reply.GetData("scriptData")!.GetLong("time"));
    }
}
