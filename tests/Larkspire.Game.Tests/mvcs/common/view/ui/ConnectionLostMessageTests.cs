using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Game.Tests.backend;

namespace Larkspire.Game.Tests.ui;

[Collection(nameof(DialogTextsFixture))]
public sealed class ConnectionLostMessageTests : DialogTextsFixture
{
    private readonly UiMessageFactory factory = new();
    private readonly ConnectionLostMessage connectionLost;

    public ConnectionLostMessageTests() => connectionLost = new ConnectionLostMessage { MessageFactory = factory };

    [Fact]
    public void AnOfflineReportShowsOneBlockingMessageAndRepeatedReportsRefreshIt()
    {
        connectionLost.ShowConnectionErrorMessage(false);
        connectionLost.ShowConnectionErrorMessage(false);

        var message = Assert.Single(factory.OpenMessages);
        Assert.Equal(("Connection lost", "No connection to the server.", true), (message.Headline, message.Message, message.IsBlocking));
        Assert.True(connectionLost.BadConnectionMessageVisible);
    }

    [Fact]
    public void AnOnlineReportRemovesTheMessageAndClearsTheFlag()
    {
        connectionLost.ShowConnectionErrorMessage(false);

        connectionLost.ShowConnectionErrorMessage(true);

        Assert.Empty(factory.OpenMessages);
        Assert.False(connectionLost.BadConnectionMessageVisible);
        Assert.NotNull(factory.ShowDefaultErrorMessage("Broken.", null, null, false));
    }

    [Fact]
    public void TheFlagIsSetEvenWhenAnotherBlockingMessageKeepsTheMessageAway()
    {
        factory.ShowDefaultErrorMessage("Maintenance.", "Closed", null, true);

        connectionLost.ShowConnectionErrorMessage(false);

        Assert.Single(factory.OpenMessages);
        Assert.True(connectionLost.BadConnectionMessageVisible);
    }
}
