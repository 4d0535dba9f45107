/*
 * Drives the connection banner in a headless scene through the two ways a lost connection is
 * reported: the backend's signal and the mediator's poll of the device network. The constructor
 * wires view, mediator and signal by hand; the tests then dispatch reports, switch the
 * reachability or let frames run. After that they look at the open modal messages, the view's
 * reference to its banner and a static visibility flag. The flag outlives the scene, so Dispose
 * resets it.
 */
using System.Globalization;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.view;

/// <summary>The banner driven by both sources: backend reports act at once, the device poll checks from about 2 s on, every second.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class ConnectionObserverTests : DialogTextsFixture
{
    private readonly UiScene scene = new();
    private readonly DefaultUiMessageFactory factory = new();
    private readonly ConnectionStatusChangedSignal statusChanged = new();
    private readonly ConnectionObserverView view;

    public ConnectionObserverTests()
    {
        // The message factory builds its dialogs from these templates, so they have to be in the
        // scene before the first report.
        DialogTemplates.AddFactory(scene.Root, DialogScene.Atlas, useStatic: true);
        view = scene.Add<ConnectionObserverView>("ConnectionObserver");
        view.MessageFactory = factory;
        var mediator = view.SceneObject.AddComponent<ConnectionObserverMediator>();
        mediator.view = view;
        mediator.connectionStatusChangedSignal = statusChanged;
        mediator.Enabled = true;
        // Called last, since from here on the mediator answers reports and needs its view and
        // signal in place.
        mediator.OnRegister();
    }

    public override void Dispose()
    {
        // Static, so a test that ends offline would otherwise hand a raised flag to the next one.
        ConnectionObserverView.BadConnectionMessageVisible = false;
        scene.Dispose();
        base.Dispose();
    }

    // Steps: B0/B1 a backend report (unavailable/available), D0/D1 the device's network lost/back, wN N seconds of
    // frames. After each step: the number of banners open and the flag.
    [Theory]
    [InlineData("B0 B0", "1+ 1+")]
    [InlineData("B0 B1", "1+ 0-")]
    [InlineData("B1", "0-")]
    [InlineData("D0 w1.5 w1", "0- 0- 1+")]
    [InlineData("w3 D0 w0.5 D1 w2", "0- 0- 0- 0- 0-")]
    [InlineData("w3 D0 w1.5 B1 w3", "0- 0- 1+ 0- 0-")]
    [InlineData("w3 D0 w1.5 B1 B0", "0- 0- 1+ 0- 1+")]
    [InlineData("B0 w3 D0 w1.5 D1 w1.5", "1+ 1+ 1+ 1+ 1+ 0-")]
    [InlineData("w3 D0 w1.5 B0 w2 B1", "0- 0- 1+ 1+ 1+ 0-")]
    public void ReportsOfBothSourcesShowOneBannerAndTheLastReportWins(string steps, string expected)
    {
        // The poll passes on changes, not states. In "w3 D0 w0.5 D1 w2" the loss begins and ends
        // between two checks and goes unseen. In "w3 D0 w1.5 B1 w3" the backend closes the banner,
        // and it stays closed though the device is still offline. After "B0 w3" it stays open
        // though the device is online, until a loss and return of the network closes it.
        var trace = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "B0":
                case "B1":
                    statusChanged.Dispatch(step == "B1");
                    break;
                case "D0":
                case "D1":
                    // Only changes what the next check will find; no frame runs here, so the
                    // step's own trace entry stays as it was.
                    scene.Host.SetReachability(step == "D1" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
                    break;
                default:
                    // Parsed with the invariant culture, so that "1.5" means the same on a machine
                    // with a decimal comma.
                    scene.Host.RunFor(float.Parse(step[1..], CultureInfo.InvariantCulture));
                    break;
            }

            // Records banner count and flag after every step, such as "1+", so a banner that
            // appears too early fails at the step where it happens.
            trace.Add($"{OpenMessages().Length}{(ConnectionObserverView.BadConnectionMessageVisible ? "+" : "-")}");
        }

        Assert.Equal(expected, string.Join(" ", trace));
    }

    [Fact]
    public void ARepeatedReportRefreshesTheTextsOfTheOneBlockingBanner()
    {
        statusChanged.Dispatch(false);
        var first = view.connectionLostMessage;
        statusChanged.Dispatch(false);

        var message = Assert.Single(OpenMessages());
        // The same object after two reports: the open banner is reused, not closed and replaced.
        Assert.Same(first, view.connectionLostMessage);
        Assert.Equal(("CONNECTION LOST", "No connection to the server."), (message.headline!.Text, message.message!.Text));
        Assert.False(message.noButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFlagIsSetEvenWhenAnotherBlockingMessageKeepsTheBannerAwayAndTheNextReportAsksAgain()
    {
        // The last argument makes the message blocking, and that keeps the banner from opening
        // beside it.
        var maintenance = factory.ShowDefaultErrorMessage("Maintenance.", "Closed", null, true);

        statusChanged.Dispatch(false);
        var whileBlocked = (OpenMessages().Length, ConnectionObserverView.BadConnectionMessageVisible);
        // Destroyed at once, without waiting for a frame, so the next report already finds the way
        // free.
        EngineObject.DestroyImmediate(maintenance!.SceneObject);
        statusChanged.Dispatch(false);

        // The one open message at that point is the maintenance notice; the flag was raised
        // although no banner appeared.
        Assert.Equal((1, true), whileBlocked);
        Assert.NotNull(view.connectionLostMessage);
        Assert.Single(OpenMessages());
    }

    [Fact]
    public void ABannerDestroyedElsewhereIsShownAnewAndAnOnlineReportLetsOtherErrorsShowAgain()
    {
        statusChanged.Dispatch(false);
        // The view still holds a reference to the destroyed banner and has to notice that it is
        // gone; otherwise the next report would show nothing.
        EngineObject.DestroyImmediate(view.connectionLostMessage!.SceneObject);
        statusChanged.Dispatch(false);
        var again = OpenMessages().Length;

        statusChanged.Dispatch(true);

        Assert.Equal(1, again);
        Assert.Empty(OpenMessages());
        // A message comes back, so the closed banner no longer holds back other errors.
        Assert.NotNull(factory.ShowDefaultErrorMessage("Broken.", null, null, false));
    }

    [Fact]
    public void RemovingTheMediatorStopsThePollAndTheBackendReports()
    {
        var mediator = view.SceneObject.GetComponent<ConnectionObserverMediator>()!;
        mediator.OnRemove();

        scene.Host.SetReachability(NetworkReachability.NotReachable);
        // Three seconds is past the first check at about two, so a poll still running would have
        // raised the banner.
        scene.Host.RunFor(3f);
        statusChanged.Dispatch(false);

        Assert.Empty(OpenMessages());
        Assert.False(ConnectionObserverView.BadConnectionMessageVisible);
    }

    /// <summary>
    /// Finds every modal message that is alive, not just the banner, which is why the maintenance
    /// notice counts too.
    /// </summary>
    private static UiModalMessage[] OpenMessages() => EngineObject.FindObjectsOfType<UiModalMessage>();
}
