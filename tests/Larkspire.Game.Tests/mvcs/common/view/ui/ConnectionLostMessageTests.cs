/*
 * Checks how the connection-lost message opens, repeats and goes away as connection reports come
 * in. Each test gets its own scene with the game's dialog templates under its root, and a
 * ConnectionLostMessage that is handed a message factory directly. The tests report false for
 * offline and true for online, then look at the open modal messages and at the visibility flag.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.ui;

[Collection(nameof(DialogTextsFixture))]
public sealed class ConnectionLostMessageTests : DialogTextsFixture
{
    private readonly UiScene scene = new();
    private readonly DefaultUiMessageFactory factory = new();
    private readonly ConnectionLostMessage connectionLost;

    public ConnectionLostMessageTests()
    {
        DialogTemplates.AddFactory(scene.Root, DialogScene.Atlas, useStatic: true);
        connectionLost = new ConnectionLostMessage { MessageFactory = factory };
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnOfflineReportShowsOneBlockingMessageAndRepeatedReportsRefreshIt()
    {
        connectionLost.ShowConnectionErrorMessage(false);
        connectionLost.ShowConnectionErrorMessage(false);

        var message = Assert.Single(OpenMessages());
        Assert.Equal(("CONNECTION LOST", "No connection to the server."), (message.headline!.Text, message.message!.Text));
        Assert.False(message.noButton!.SceneObject.ActiveSelf);
        Assert.True(connectionLost.BadConnectionMessageVisible);
    }

    [Fact]
    public void AnOnlineReportRemovesTheMessageAndClearsTheFlag()
    {
        connectionLost.ShowConnectionErrorMessage(false);

        connectionLost.ShowConnectionErrorMessage(true);
        scene.Frame();

        Assert.Empty(OpenMessages());
        Assert.False(connectionLost.BadConnectionMessageVisible);
        // An error dialog is refused while a blocking one is open, so a non-null result shows that
        // the offline message no longer holds errors back.
        Assert.NotNull(factory.ShowDefaultErrorMessage("Broken.", null, null, false));
    }

    [Fact]
    public void TheFlagIsSetEvenWhenAnotherBlockingMessageKeepsTheMessageAway()
    {
        // This blocking message makes the factory refuse the offline one, so the single open
        // dialog is "Maintenance." and the flag follows the report, not the screen.
        factory.ShowDefaultErrorMessage("Maintenance.", "Closed", null, true);

        connectionLost.ShowConnectionErrorMessage(false);

        Assert.Single(OpenMessages());
        Assert.True(connectionLost.BadConnectionMessageVisible);
    }

    private static UiModalMessage[] OpenMessages() => EngineObject.FindObjectsOfType<UiModalMessage>();
}
