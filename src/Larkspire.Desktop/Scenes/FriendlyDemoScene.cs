/*
 * Runs a small friendly match client against the embedded backend. Build seeds the opponents,
 * hooks the backend into the frame loop and makes the controls; the bootstrap then creates the
 * context in its Start, and Update picks up its injector and signs in. From there the work goes
 * through signals and callbacks: device login, player load, own club load, and only then is
 * IsReady set. The friendly buttons dispatch a create signal, and a match that opens comes back
 * through OnMatchOpened, which adds it to the list.
 */
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.facebook.service.impl;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// Friendlies, the social network and the connection banner on the embedded backend: a guest account plays friendlies
/// against the computer-run opponent and another club of the local world, connects to the social network stand-in and
/// invites friends, and "simulate offline" takes the network away. Created friendlies are listed. Shown by
/// "--scene friendly-demo".
/// </summary>
public sealed class FriendlyDemoScene : Behaviour
{
    public const string SceneName = "friendly-demo";

    /// <summary>The computer-run club, and another manager's club, that the demo places in the world when they are not there.</summary>
    public const string NpcClubId = "0000000000000000000000d1";
    public const string OtherClubId = "0000000000000000000000d2";
    /// <summary>
    /// Serves as the key of the seeded account, as the owner of the other club and as the user id
    /// in that opponent's leaderboard row, so the three must stay the same.
    /// </summary>
    public const string OtherManagerId = "0000000000000000000000e1";

    public const string DemoAppLink = "https://larkspire.invalid/invite";

    private const int ColumnX = -650;
    private const int ButtonWidth = 560;
    private const int ButtonStep = UiSpacing.SecondaryButtonHeight + UiSpacing.S;
    private const int ControlsDepth = 2500;
    private const int ListWidth = 900;

    private readonly List<string> friendlies = [];
    /// <summary>
    /// The engine creates the component without arguments, so Build assigns this field and the
    /// bootstrap right after AddComponent and before the first Update.
    /// </summary>
    private GameHost game = null!;
    private FriendlyDemoBootstrap bootstrap = null!;
    /// <summary>
    /// Null until the context exists. It also marks that the sign-in has been started, so it must
    /// not be set anywhere but in Update.
    /// </summary>
    private IInjectionBinder? binder;
    private UiLabel? status;
    private UiLabel? list;
    private UiLabel? offlineCaption;
    /// <summary>
    /// Both opponents are filled in by SignIn. The button actions read these fields when pressed,
    /// not when the buttons are built, and Friendly turns the press away until IsReady is set, so a
    /// null row is not dispatched.
    /// </summary>
    private LeaderBoardEntryVO npcOpponent = null!;
    private LeaderBoardEntryVO otherClub = null!;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The own club has loaded: friendlies can be asked for.</summary>
    public bool IsReady { get; private set; }

    public IReadOnlyList<string> Friendlies => friendlies;

    public static FriendlyDemoScene Build(GameHost game, string? screenshotPath)
    {
        ArgumentNullException.ThrowIfNull(game);
        Localization.language = "English";
        // The social network takes only https app links and the build sets none; the demo's own one never leaves the machine.
        FacebookService.urlAndroid = DemoAppLink;
        PlaceClubs(game);
        // The embedded backend's pending work is run from this callback on the engine's thread;
        // without it the requests queued there would not be carried out by this scene.
        game.Engine.RegisterFrameStartCallback(game.Backend.Host.RunPending);
        var root = DemoRoot(game.Engine);
        var scene = root.SceneObject.AddComponent<FriendlyDemoScene>();
        scene.game = game;
        scene.ScreenshotPath = screenshotPath;
        scene.bootstrap = root.SceneObject.AddComponent<FriendlyDemoBootstrap>();
        scene.BuildTree(root, UiStyleAtlas.Build());
        return scene;
    }

    protected override void Update()
    {
        // The context appears only once the bootstrap's Start has run, so it is polled for here.
        // Storing the injector closes the condition, and SignIn runs a single time.
        if (binder is null && bootstrap.Context is { } context)
        {
            binder = context.injectionBinder;
            SignIn(binder);
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // The path is cleared after the capture, so one file is written even if more frames are
        // drawn before the game ends.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    // Until the world has clubs of its own, the demo places a computer-run club and another manager with a club; the
    // backend runs on this thread here.
    private static void PlaceClubs(GameHost game)
    {
        // The device time is marked as UTC before the conversion, since DateTimeOffset takes a
        // time of unspecified kind as local. On a machine two hours ahead, 12:00 would otherwise
        // be stored as 10:00 UTC.
        var now = new DateTimeOffset(DateTime.SpecifyKind(game.Engine.DeviceClock.UtcNow, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
        using var transaction = game.Backend.Host.Store.Begin();
        // Clubs are put only when missing, so running the demo again on the same store keeps the
        // records as they have become.
        if (transaction.Get(ClubModule.Clubs, NpcClubId) is null)
        {
            transaction.Put(ClubModule.Clubs, NpcClubId, null, new ClubRecord { Id = NpcClubId, IsNpc = true, Name = "Harbour Town", UpdatedMs = now });
        }

        // One check on the account covers the club too, because both are put in the same
        // transaction and so are stored together.
        if (transaction.Get(AccountCollections.Accounts, OtherManagerId) is null)
        {
            transaction.Put(AccountCollections.Accounts, OtherManagerId, OtherManagerId, new AccountRecord { Id = OtherManagerId, DisplayName = "Rival", CreatedMs = now });
            transaction.Put(ClubModule.Clubs, OtherClubId, OtherManagerId,
                new ClubRecord { Id = OtherClubId, PlayerId = OtherManagerId, Name = "Quarry Rovers", UpdatedMs = now });
        }

        transaction.Commit();
    }

    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);
        Child(root.SceneObject, "ConnectionObserver").AddComponent<ConnectionObserverView>();

        // Above every dialog, so "simulate offline" can take the banner away again.
        var controls = Child(root.SceneObject, "Controls").AddComponent<UiPanel>();
        controls.Depth = ControlsDepth;
        (string Name, string Caption, Action Raise)[] buttons =
        [
            ("FriendlyNpc", "Friendly: Harbour Town (computer)", () => Friendly(npcOpponent)),
            ("FriendlyOther", "Friendly: Quarry Rovers (manager)", () => Friendly(otherClub)),
            ("Connect", "Connect to the social network", () => Dispatch<FacebookConnectSignal>()),
            ("Invite", "Invite friends", () => Dispatch<FacebookInviteFriendSignal>()),
        ];
        // The column runs downwards from three steps above the centre: the four buttons sit at 3,
        // 2, 1 and 0 steps, and the offline button follows at minus one.
        var y = 3f * ButtonStep;
        foreach (var (name, caption, raise) in buttons)
        {
            Button(controls.SceneObject, atlas, name, caption, new Vector2(ColumnX, y), ButtonWidth, raise);
            y -= ButtonStep;
        }

        // Button hands back its caption label, which is kept so that ToggleOffline can rewrite it.
        offlineCaption = Button(controls.SceneObject, atlas, "SimulateOffline", OfflineCaption(false), new Vector2(ColumnX, y), ButtonWidth, ToggleOffline);
        // The x position is the left edge of the button column, -650 - 280 = -930, and the row is
        // one step above the first button.
        status = Label(controls.SceneObject, "Status", "Connecting...", UiTypeScale.Body, new Vector2(ColumnX - ButtonWidth / 2f, 4f * ButtonStep + UiSpacing.M),
            ButtonWidth * 3, UiPalette.TextSecondary);
        Label(root.SceneObject, "FriendliesHeadline", "Created friendlies", UiTypeScale.H2, new Vector2(-100, 3f * ButtonStep + UiSpacing.M), ListWidth, UiPalette.TextPrimary);
        list = Label(root.SceneObject, "Friendlies", "none yet", UiTypeScale.Body, new Vector2(-100, 3f * ButtonStep - UiSpacing.L), ListWidth, UiPalette.TextPrimary);
        list.Overflow = UiOverflow.ResizeHeight;
        DialogTemplates.AddFactory(root, atlas, useStatic: true);
    }

    private void SignIn(IInjectionBinder injector)
    {
        var tutorial = injector.GetInstance<ITutorialModel>();
        tutorial.tutorialInstance = new TutorialInstanceVO { isFinished = true };
        npcOpponent = new LeaderBoardEntryVO { clubId = ObjectId.FromString(NpcClubId), clubName = "Harbour Town" };
        // A manager's row names the manager, not the club, as a leaderboard row does.
        otherClub = new LeaderBoardEntryVO { userId = OtherManagerId, clubName = "Quarry Rovers" };
        // The model and the button share this one row, so both mean the same opponent.
        injector.GetInstance<ILeaderBoardModel>().npcOpponent = npcOpponent;
        // Both listeners are added before the login is requested, so neither signal can be missed
        // however quickly the backend answers.
        injector.GetInstance<OpenMatchSignal>().AddListener(OnMatchOpened);
        injector.GetInstance<PlayerUpdatedSignal>().AddListener(player =>
        {
            // The signal can carry a player other than the own one, so the object is compared with
            // the model's. Each update of the own player loads the club again.
            if (ReferenceEquals(player, injector.GetInstance<IPlayerModel>().MyPlayer))
            {
                LoadOwnClub(injector);
            }
        });
        var authentication = injector.GetInstance<IAuthenticationService>();
        // The login waits until the backend service reports that it is available. Success only
        // dispatches the player load; the rest follows from the player signal above.
        injector.GetInstance<IBackendService>().WhenAvailable(() => authentication.DeviceAuthentication(
            () => injector.GetInstance<LoadPlayerSignal>().Dispatch(),
            errors => Say("The login failed: " + ErrorHandler.GetErrorString(errors, null))));
    }

    /// <summary>
    /// No club id is passed, and the answer is stored as the own club. On an error IsReady is left
    /// as it was, so after a failed first load the friendly buttons still answer that the sign-in
    /// is not done.
    /// </summary>
    private void LoadOwnClub(IInjectionBinder injector) => injector.GetInstance<IClubService>().LoadClub(null, club =>
    {
        injector.GetInstance<IClubModel>().MyClub = club;
        IsReady = true;
        Say($"Playing as a guest; own club {club.id}. The social id: {NoneIfEmpty(injector.GetInstance<IPlayerModel>().MyPlayer?.facebookData?.id)}");
    }, errors => Say("The own club did not load: " + ErrorHandler.GetErrorString(errors, null)));

    private void Friendly(LeaderBoardEntryVO entry)
    {
        if (!IsReady || binder is null)
        {
            Say("Not signed in yet.");
            return;
        }

        binder.GetInstance<CreateFriendlyMatchSignal>().Dispatch(entry);
    }

    /// <summary>
    /// Needs only the injector and not the loaded club, so the social network buttons work earlier
    /// than the friendly ones.
    /// </summary>
    private void Dispatch<TSignal>()
        where TSignal : Signal, new()
    {
        if (binder is null)
        {
            Say("Not signed in yet.");
            return;
        }

        binder.GetInstance<TSignal>().Dispatch();
    }

    private void OnMatchOpened(LiveMatchSetup setup)
    {
        var match = setup.match!;
        // The start time is in Unix milliseconds and is shown as a UTC time of day: 3,723,000
        // becomes 01:02:03.
        var kickOff = DateTimeOffset.FromUnixTimeMilliseconds(match.startTime).UtcDateTime.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        // The two seeded clubs are named by comparing ids. Another club is shown by its id, and a
        // missing guest leaves the place empty.
        var guest = match.clubGuest?.id?.ToString() == NpcClubId ? "Harbour Town" : match.clubGuest?.id?.ToString() == OtherClubId ? "Quarry Rovers" : $"{match.clubGuest?.id}";
        friendlies.Add($"{kickOff} UTC against {guest} ({match.id})");
        if (list is not null)
        {
            list.Text = string.Join("\n", friendlies);
        }
    }

    private void ToggleOffline()
    {
        var reachability = game.Reachability;
        // The caption is taken from the value after the switch, so it shows the state now in
        // force.
        reachability.SimulateOffline = !reachability.SimulateOffline;
        if (offlineCaption is not null)
        {
            offlineCaption.Text = OfflineCaption(reachability.SimulateOffline);
        }
    }

    private void Say(string text)
    {
        if (status is not null)
        {
            // Messages can contain error texts and ids, so markup characters are escaped and
            // appear as plain text in the label.
            status.Text = UiText.EscapeMarkup(text);
        }
    }

    private static string OfflineCaption(bool offline) => offline ? "Simulate offline: on" : "Simulate offline: off";

    private static string NoneIfEmpty(string? text) => string.IsNullOrEmpty(text) ? "none" : text;
}
