/*
 * Checks who receives a push, in what order, and when none goes out. The tests log clients in to
 * one backend built on a wallet module, send events and then read the clients' sinks, where
 * replies and pushes lie in order of arrival. Logging in leaves a sink empty, so items can be
 * counted from zero.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

public sealed class PushRoutingTests : IDisposable
{
    private const string Sender = "aaaaaaaaaaaaaaaaaaaaaaaa";
    private const string Target = "bbbbbbbbbbbbbbbbbbbbbbbb";
    private const string Bystander = "cccccccccccccccccccccccc";

    private readonly TestBackend backend = new(new WalletModule());

    [Fact]
    public void APushReachesOnlyTheOnlineTarget()
    {
        var sender = backend.LoggedIn(Sender);
        var target = backend.LoggedIn(Target);
        var bystander = backend.LoggedIn(Bystander);

        sender.Event("r1", "pushTo", $"\"target\":\"{Target}\"");

        // Items holds replies as well as pushes, so a single item also shows that the sender's
        // reply did not go to the target.
        var push = Assert.Single(target.Sink.Items);
        Assert.Equal((MessageTypes.ScriptMessage, "defaultPush"), (push.MessageType, push.Code));
        Assert.Equal(Sender, push.Data.GetString("from"));
        Assert.Empty(sender.Sink.Pushes);
        Assert.Empty(bystander.Sink.Items);
    }

    [Fact]
    public void APushForAnAccountThatIsOfflineIsDropped()
    {
        var sender = backend.LoggedIn(Sender);
        var target = backend.LoggedIn(Target);
        target.Connection.Close();
        // Lets the host deal with the close first, so that the account counts as offline when the
        // push is made.
        backend.Host.RunPending();

        var reply = sender.Event("r1", "pushTo", $"\"target\":\"{Target}\"");

        Assert.Null(reply.ErrorsJson);
        Assert.Empty(target.Sink.Items);
        Assert.False(backend.Host.Pushes.IsOnline(Target));
    }

    [Fact]
    public void TheReplyComesBeforeThePushesItCaused()
    {
        var client = backend.LoggedIn(Sender);

        client.Event("r1", "charge", "\"amount\":5");

        Assert.Equal([true, false], client.Sink.Items.Select(item => item.IsReply));
    }

    [Fact]
    public void ThreeBalanceChangesGiveOnePushWithTheFinalBalance()
    {
        var client = backend.LoggedIn(Sender);

        client.Event("r1", "chargeThrice");

        var push = Assert.Single(client.Sink.Pushes);
        Assert.Equal("playerUpdated", push.Code);
        // Three charges of 1 take off 3; a push sent after the first or second would show a
        // balance only 1 or 2 lower.
        Assert.Equal(WalletModule.StartBalance - 3, push.Data.GetLong("balance"));
    }

    [Fact]
    public void NothingIsPushedWhenTheRequestDoesNotCommit()
    {
        var client = backend.LoggedIn(Sender);

        client.Event("r1", "chargeThenThrow", "\"amount\":5");
        client.Event("r2", "chargeThenRefuse", "\"amount\":5");

        Assert.Empty(client.Sink.Pushes);
    }

    [Fact]
    public void AClosedConnectionReceivesNothingMore()
    {
        var client = backend.LoggedIn(Sender);
        client.Connection.Close();

        // Submitted straight to the connection, as no reply will come back for a helper to return.
        client.Connection.Submit(new RequestEnvelope("r1", 30_000, TestClient.EventText("charge", "\"amount\":5")));
        backend.Host.RunPending();

        Assert.Empty(client.Sink.Items);
    }

    public void Dispose() => backend.Dispose();
}
