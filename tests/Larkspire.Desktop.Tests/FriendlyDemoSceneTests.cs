/*
 * Plays the friendly demo against an embedded backend: arranging matches, going offline, linking a
 * social account and drawing the scene. Start brings up a GameHost with its own data folders and
 * runs it until the scene is ready. The tests then click buttons by name, run frames until the
 * effect shows and read dialogs, the scene's list or recorded analytics. Dialogs are found through
 * a global search, so a test has to close one before it looks for the next of the same type.
 */
using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Social;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The friendly demo on the embedded backend, headless and in a window on a virtual display.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class FriendlyDemoSceneTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // The flag is static and would carry over into the next test if one ended while offline.
        // The game is disposed at the end of each test method, so the folder is deleted after it.
        ConnectionObserverView.BadConnectionMessageVisible = false;
        folder.Dispose();
    }

    [Fact]
    public void AConfirmedFriendlyIsListedAndTheSecondOfTheDayIsRefusedOnTheDevice()
    {
        using var game = Start(out var scene);

        Click(game, "FriendlyNpc");
        Open<UiModalDecision>().OnConfirm();
        // The second attempt has to wait until the first friendly is listed, otherwise there would
        // be nothing yet to refuse it for.
        RunUntil(game, () => scene.Friendlies.Count == 1);
        Click(game, "FriendlyOther");

        Assert.Contains("against Harbour Town", scene.Friendlies[0], StringComparison.Ordinal);
        // The refusal must come straight away as a message, without asking for confirmation first.
        Assert.Empty(EngineObject.FindObjectsOfType<UiModalDecision>());
        Assert.Equal("FRIENDLY MATCH ALREADY PLAYED", Open<UiModalMessage>().headline!.Text);
    }

    [Fact]
    public void AFriendlyAgainstAnotherManagerNamesTheManagerAndGetsTheirClub()
    {
        using var game = Start(out var scene);

        Click(game, "FriendlyOther");
        Open<UiModalDecision>().OnConfirm();
        RunUntil(game, () => scene.Friendlies.Count == 1);

        Assert.Contains("against Quarry Rovers", scene.Friendlies[0], StringComparison.Ordinal);
    }

    [Fact]
    public void SimulatingOfflineShowsTheBannerAndGoingOnlineTakesItAway()
    {
        using var game = Start(out _);

        Click(game, "SimulateOffline");
        RunSeconds(game, 2.5f);
        // The offline state is captured now, because the next click on the same button undoes it
        // before the assertions run.
        var offline = (ConnectionObserverView.BadConnectionMessageVisible, EngineObject.FindObjectsOfType<UiModalMessage>().Length);
        Click(game, "SimulateOffline");
        RunSeconds(game, 1.5f);

        Assert.Equal((true, 1), offline);
        Assert.False(ConnectionObserverView.BadConnectionMessageVisible);
        Assert.Empty(EngineObject.FindObjectsOfType<UiModalMessage>());
    }

    [Fact]
    public void ConnectingLinksTheGuestAccountOnceAndACancelledInviteIsReportedAsFailed()
    {
        using var game = Start(out _);
        // The answers are chosen before any click: the login succeeds and the invite is cancelled.
        game.StandIns.Switches.Set(SocialNetworkStandIn.LoginAnswerSwitch, SocialNetworkStandIn.LogIn);
        game.StandIns.Switches.Set(SocialNetworkStandIn.InviteAnswerSwitch, SocialNetworkStandIn.Cancel);

        Click(game, "Connect");
        // Waits for both the message and the stored id, since either could appear before the
        // other.
        RunUntil(game, () => EngineObject.FindObjectsOfType<UiModalMessage>().Length == 1 && SocialId() is { Length: > 0 });
        var linked = Open<UiModalMessage>();
        Assert.Equal(("INFORMATION", "Your account is now connected to the social network."), (linked.headline!.Text, linked.message!.Text));
        // The message must be closed and a frame run before the second click, because Open accepts
        // only a single one.
        linked.OnConfirm();
        game.RunFrame();
        Click(game, "Connect");
        Assert.Equal("ALREADY CONNECTED", Open<UiModalMessage>().headline!.Text);
        Open<UiModalMessage>().OnConfirm();
        game.RunFrame();

        Click(game, "Invite");
        RunUntil(game, () => DesignEvents(game).Contains("facebook:fail:invitefriends"));
        // The filter covers the whole run, so the earlier Connect clicks must not have recorded
        // any event with this prefix either.
        Assert.Equal(["facebook:start:invitefriends", "facebook:fail:invitefriends"],
            DesignEvents(game).Where(name => name.StartsWith("facebook", StringComparison.Ordinal)));
    }

    [XvfbFact]
    public void TheDemoDrawsItsButtonsAndTheList()
    {
        Xvfb.RunGame("--scene", FriendlyDemoScene.SceneName, "--frames", "60", "--screenshot", folder["friendly.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["friendly.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 50, $"only {colours} colours: no text or shapes were drawn");
    }

    /// <summary>
    /// Yields null as long as the context, the player or the social data is missing, which lets
    /// RunUntil poll it from the first frame.
    /// </summary>
    private static string? SocialId() => Context.firstContext?.injectionBinder.GetInstance<IPlayerModel>().MyPlayer?.facebookData?.id;

    private static List<string> DesignEvents(GameHost game) =>
        game.Analytics.Records
            .Where(r => r.Backend == GameAnalyticsStandIn.Backend && r.Call == "AddDesignEvent")
            .Select(r => (string)r.Arg("eventName")!)
            .ToList();

    private GameHost Start(out FriendlyDemoScene scene)
    {
        var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        // A lambda cannot capture an out parameter, so the scene is held in a local until the wait
        // is over.
        var built = FriendlyDemoScene.Build(game, null);
        RunUntil(game, () => built.IsReady);
        scene = built;
        return game;
    }

    /// <summary>
    /// Fails when no such dialog is open and also when there is more than one.
    /// </summary>
    private static T Open<T>()
        where T : Behaviour => Assert.Single(EngineObject.FindObjectsOfType<T>());

    // The button's own click, as the toolkit runs it for a tap; then three frames pass.
    private static void Click(GameHost game, string name)
    {
        var target = SceneObject.Find("UI Root/Controls/" + name) ?? throw new InvalidOperationException(name);
        target.GetComponent<UiButton>()!.OnClick.Execute();
        for (var i = 0; i < 3; i++)
        {
            game.RunFrame();
        }
    }

    private static void RunSeconds(GameHost game, float seconds)
    {
        // Measured by the clock and not in frames, so the number of frames run varies with the
        // machine.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            game.RunFrame();
        }
    }

    private static void RunUntil(GameHost game, Func<bool> condition)
    {
        for (var frame = 0; frame < 600 && !condition(); frame++)
        {
            game.RunFrame();
        }

        // The condition is tested once more after the last frame, so an effect that arrives in
        // frame 600 still counts. A wait that runs out fails here.
        Assert.True(condition());
    }
}
