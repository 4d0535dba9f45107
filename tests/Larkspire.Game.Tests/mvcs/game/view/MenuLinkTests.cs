/*
 * Checks what the menu links send when they are tapped, called from code or triggered by a signal.
 * A call on a view goes to its mediator, which dispatches a ContentChangeData on switchMenu; the
 * constructor has subscribed the requests list to that signal, so tests read the outcome there.
 * Link builds a view with a MenuLinkMediator, and tests for other kinds of view wire both by hand,
 * with signals and models set before OnRegister is called. The localisation table is process-wide,
 * so it is loaded before each test and reset after it.
 */
using System.Numerics;
using System.Text;
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.club.config;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.matchSchedule.view;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.mvcs.tutorial;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

/// <summary>The links with their mediators wired by hand, against the built-in texts and the real dialogs.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class MenuLinkTests : IDisposable
{
    private readonly DialogScene dialogs = new();
    private readonly List<ContentChangeData> requests = [];
    private readonly SwitchMenuSignal switchMenu = new();
    private readonly ShowAdSignal showAd = new();
    private readonly TutorialModel tutorial = new();
    /// <summary>
    /// Showing an advert only stores its callbacks here; the test ends the advert itself by
    /// invoking the success or the failure one.
    /// </summary>
    private readonly List<ShowAdSignalCallbacks> adverts = [];

    public MenuLinkTests()
    {
        // Reset comes first so that nothing loaded by another test remains, and the language is
        // set to German because the dialog texts are compared with German sentences.
        var table = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv"));
        Localization.ResetForTests();
        Localization.LoadCSV(table, false);
        Localization.language = "German";
        switchMenu.AddListener(requests.Add);
        showAd.AddListener(adverts.Add);
    }

    private UiScene Scene => dialogs.Scene;

    public void Dispose()
    {
        dialogs.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void ALinkOnAPagedScreenBuildsItsRequestWithTheCentredPageAndLoadsItsTemplateOnce()
    {
        var loads = 0;
        var template = new SceneObject("Squad");
        // The link puts Prefabs/Menus/ before its prefabNameForResourceLoading, so Squad is looked
        // up under this key. The factory counts its runs, which shows whether the template is
        // loaded again.
        Scene.Host.Engine.Resources.Register("Prefabs/Menus/Squad", () => { loads++; return template; });
        var pages = Scene.Add<UiColorRect>("Pages");
        var centring = pages.SceneObject.AddComponent<UiCenterOnChild>();
        var page = UiScene.Child(pages.SceneObject, "page2", new Vector3(0, 0, 0));
        var link = Link<MenuLinkView>(page, v =>
        {
            v.prefabNameForResourceLoading = "Squad";
            v.addToQueue = true;
            v.isBlocking = true;
        }, withSetter: true);
        // The page is centred after the link was registered, so the link must look it up when it
        // is used. It can find it because it sits below page2, which sits below the object that
        // holds the UiCenterOnChild.
        centring.CenteredObject = page;

        link.ShowContent();
        link.ShowContent();

        Assert.Equal(1, loads);
        Assert.Equal(2, requests.Count);
        var request = requests[0];
        Assert.Same(template, request.prefab);
        // The name is Menu and does not follow the template Squad; previousSubScreen is the name
        // of the centred page, and subScreen stays null since the view was given none.
        Assert.Equal(("page2", null, "Menu"), (request.previousSubScreen, request.subScreen, request.name));
        Assert.Equal((true, true, true, false), (request.addToQueue, request.isBlocking, request.addToStack, request.fullScreen));
        Assert.Equal("club 7", request.contextData);
    }

    [Fact]
    public void TheMatchLinkLoadsTheLiveMatchTemplateByNameAtItsFirstMatchOnlyAndSendsItFullScreenWithTheSetUp()
    {
        var loads = 0;
        var template = new SceneObject("LiveMatch");
        Scene.Host.Engine.Resources.Register("Prefabs/Menus/LiveMatch", () => { loads++; return template; });
        var link = Link<ShowMatchView>(null, v => v.prefabNameForResourceLoading = "LiveMatch");
        var first = new LiveMatchSetup { previousSubScreen = "home" };

        // Setting up the view must not load anything: the count is 0 here, 1 after the first
        // match, and stays 1 at the second, which reuses the template.
        Assert.Equal(0, loads);
        link.ShowMatch(first);
        link.ShowMatch(new LiveMatchSetup());

        Assert.Equal(1, loads);
        Assert.All(requests, request => Assert.Same(template, request.prefab));
        Assert.Equal((first, "home", true, ShowMatchView.RequestName), (requests[0].contextData, requests[0].previousSubScreen, requests[0].fullScreen, requests[0].name));
    }

    [Fact]
    public void ADisabledLinkSendsNothingNeitherForATapNorFromCode()
    {
        var link = Link<MenuLinkView>(null, v => v.target = new SceneObject("Squad"));
        // Disabled only after Link has registered the mediator, so the empty list comes from the
        // link's state and not from missing wiring.
        link.SetActive(false);

        link.ShowContent();
        link.ShowCustomContent(new SceneObject("Other"), "x", true);
        link.ShowCustomContent(new ContentChangeData());

        Assert.Empty(requests);
    }

    [Fact]
    public void ACustomRequestThroughALinkIsFullScreenWithoutLoadingAndOutsideAPagedScreenHasNoPreviousPage()
    {
        var link = Link<MenuLinkView>(null, _ => { });
        var start = new SceneObject("Start");

        link.ShowCustomContent(start, "", true);

        Assert.Equal((start, null, "", true), (requests[0].prefab, requests[0].subScreen, requests[0].previousSubScreen, requests[0].fullScreen));
    }

    [Theory]
    [InlineData(true, "Squad", false)]
    [InlineData(false, "", false)]
    public void TheAdvertGateOpensOnlyAfterTheAdvertAndKeepsTheSpinnerOnMeanwhile(bool succeeds, string opened, bool spinnerAfter)
    {
        var link = Link<MenuLinkView>(null, v => v.target = new SceneObject("Squad"), withSpinner: true);

        link.ShowContentWithAd();
        var spinnerMeanwhile = link.spinnerFeature!.blockedTile!.ActiveSelf;
        var openedMeanwhile = requests.Count;
        (succeeds ? adverts[0].OnSuccessCallback : adverts[0].OnFailedCallback)!();

        Assert.Equal((true, 0), (spinnerMeanwhile, openedMeanwhile));
        // Joining the names checks count and content at once: one opening gives Squad, a second
        // one would give Squad Squad.
        Assert.Equal(opened, string.Join(" ", requests.Select(r => r.prefab?.Name)));
        // The spinner goes off after a failed advert too, or the link would stay covered for good.
        Assert.Equal(spinnerAfter, link.spinnerFeature.blockedTile.ActiveSelf);
    }

    [Theory]
    [InlineData("shop:header", true, 1)]
    [InlineData("", true, 0)]
    [InlineData("shop:header", false, 0)]
    public void TheShopLinkReportsAndResetsTheAttributionOnlyWithAnEventNameWhileEnabled(string eventName, bool enabled, int reports)
    {
        var tracked = new List<string>();
        var attribution = new InAppAdAttributionModel();
        // A known advert is set beforehand, so that the reset to AdType.none can be told from a
        // model that was never touched.
        attribution.SetInAppAdData(AdType.lastMatchRewardedVideoAd, Currency.none);
        var track = new TrackGameAnalyticsDesignEventSignal();
        track.AddListener((name, value) => tracked.Add($"{name}={value}"));
        // Link has already put in an attribution model of its own; setUp runs afterwards and
        // replaces it with the one this test inspects.
        var link = Link<ShopMenuLinkView>(null, v => { v.target = new SceneObject("Shop"); v.eventName = eventName; }, mediator: typeof(ShopMenuLinkMediator),
            setUp: m => { ((ShopMenuLinkMediator)m).TrackGameAnalyticsDesignEventSignal = track; m.inAppAdAttributionModel = attribution; });
        link.SetActive(enabled);

        link.ShowContent();

        Assert.Equal(Enumerable.Repeat("shop:header=1", reports), tracked);
        Assert.Equal(reports == 1 ? AdType.none : AdType.lastMatchRewardedVideoAd, attribution.lastTouchedAd.AdType);
    }

    [Fact]
    public void TheForeignSquadLinkWaitsForAClubRefusesAComputerRunOneAndOtherwiseAsksForTheSquad()
    {
        var clubSet = new ClubSetSignal();
        var squad = new ShowSquadByClubSignal();
        var asked = new List<string>();
        squad.AddListener((club, request) => asked.Add($"{club.name} {request.prefab?.Name}"));
        var link = Link<ForeignSquadLinkView>(null, v => v.target = new SceneObject("Squad"), mediator: typeof(ForeignSquadLinkMediator),
            setUp: m => { ((ForeignSquadLinkMediator)m).ClubSetSignal = clubSet; ((ForeignSquadLinkMediator)m).showSquadSignal = squad; });

        // Before a club is known the tap has no effect at all, neither a dialog nor a squad
        // request, which the pair (0, 0) records.
        link.ShowContent();
        var beforeAClub = (asked.Count, Messages().Length);
        clubSet.Dispatch(new ClubVO { name = "FC Nord", isNpc = true });
        link.ShowContent();
        var message = Messages().Single();
        clubSet.Dispatch(new ClubVO { name = "SV Süd" });
        link.ShowContent();

        Assert.Equal((0, 0), beforeAClub);
        Assert.Equal("FC Nord wird vom Computer geführt. Sein Kader kann nicht angesehen werden.", message.message!.Text);
        Assert.Equal("KADER NICHT VERFÜGBAR", message.headline!.Text);
        Assert.Equal(["SV Süd Squad"], asked);
        // This link asks through showSquadSignal and leaves the menu switch to whoever listens
        // there, so nothing may arrive on switchMenu.
        Assert.Empty(requests);
    }

    /// <summary>
    /// With a name required and Alex as display name the tutorial is updated, so a name the player
    /// already has is not asked for again; where none is required the tutorial is updated as well.
    /// </summary>
    [Theory]
    [InlineData(true, "", "overlay")]
    [InlineData(true, "Alex", "tutorial")]
    [InlineData(false, "", "tutorial")]
    public void TheFirstLinkQueuesTheHomeScreenAFrameLaterThenAsksForANameOrUpdatesTheTutorial(bool nameRequired, string displayName, string then)
    {
        var overlays = new OpenOverlaySignal();
        var tutorialUpdated = new TutorialInstanceUpdatdedSiganl();
        var heard = new List<string>();
        // A right signal with a wrong payload is written down as a question mark, so it fails the
        // comparison instead of passing unnoticed. The overlay has to carry the player's own
        // display name.
        overlays.AddListener(p => heard.Add(p is NameInputOverlayParameter { OverlayDataVO.displayName: var n } && n == displayName ? "overlay" : "?"));
        tutorialUpdated.AddListener(i => heard.Add(ReferenceEquals(i, tutorial.tutorialInstance) ? "tutorial" : "?"));
        tutorial.tutorialInstance = TutorialInstances.Running(requirePlayerName: nameRequired);
        var home = new SceneObject("Home");
        var holder = UiScene.Child(Scene.Root.SceneObject, "First");
        var view = holder.AddComponent<FirstMenuLinkView>();
        view.homeContext = home;
        var mediator = holder.AddComponent<FirstMenuLinkMediator>();
        mediator.View = view;
        mediator.switchMenuSignal = switchMenu;
        mediator.OpenOverlaySignal = overlays;
        mediator.TutorialUpdateSignal = tutorialUpdated;
        mediator.TutorialModel = tutorial;
        mediator.PlayerModel = new PlayerModel { MyPlayer = new PlayerVO { displayName = displayName } };
        mediator.Enabled = true;
        mediator.OnRegister();
        // Counted straight after registration: the request must not go out inside OnRegister but
        // in one of the two frames that follow.
        var atOnce = requests.Count;

        Scene.Frame();
        Scene.Frame();

        Assert.Equal(0, atOnce);
        var request = requests.Single();
        Assert.Equal((home, "home", "", true, false, "Menu"), (request.prefab, request.subScreen, request.previousSubScreen, request.addToQueue, request.isBlocking, request.name));
        Assert.Equal([then], heard);
        Assert.Equal(NameInputOverlayParameter.PrefabName, ((IOverlayParameter)new NameInputOverlayParameter()).OverlayPrefabName);
    }

    [Fact]
    public void TheClubCreationLinkOpensAfterTheTutorialOnceAndOnRequestOnlyWhenTheTutorialIsOver()
    {
        var required = new ClubCreateionRequiredSignal();
        var finished = new TutorialFinishedSignal();
        var clubs = new ClubModel { MyClub = new ClubVO { name = "" } };
        tutorial.tutorialInstance = new TutorialInstanceVO();
        Link<ClubCreationRequireView>(null, v => v.target = new SceneObject("ClubCreation"), mediator: typeof(ClubCreationRequireMediator),
            setUp: m => { var c = (ClubCreationRequireMediator)m; c.requireSignal = required; c.finishedSignal = finished; c.clubModel = clubs; });

        required.Dispatch();
        var beforeTheEnd = requests.Count;
        // The finished signal is sent twice, yet only the first may open the screen, so the count
        // goes from 0 to 1 and stays there.
        finished.Dispatch(tutorial.tutorialInstance, false);
        finished.Dispatch(tutorial.tutorialInstance, false);
        var afterTheEnd = requests.Count;
        // From here on the mediator sees a finished tutorial, so the next required signal opens
        // the screen at once and brings the count to 2.
        tutorial.tutorialInstance.isFinished = true;
        required.Dispatch();

        Assert.Equal((0, 1, 2), (beforeTheEnd, afterTheEnd, requests.Count));
    }

    [Fact]
    public void TheLeagueLoaderOpensItsScreenForAStartedOrFinishedLeagueWithTheCentredPage()
    {
        var started = new StartLeagueSignal();
        var finished = new LeagueFinishedSignal();
        var pages = Scene.Add<UiColorRect>("Pages");
        var centring = pages.SceneObject.AddComponent<UiCenterOnChild>();
        var page = UiScene.Child(pages.SceneObject, "table");
        var view = page.AddComponent<SignalContentLoaderView>();
        // Only the finished prefab is set; the started signal therefore has nothing to open, and
        // Single below proves that it sends no empty request.
        view.leagueFinishedContextPrefab = new SceneObject("SeasonEnd");
        var mediator = page.AddComponent<SignalContentLoaderMediator>();
        mediator.view = view;
        mediator.leagueStartedSignal = started;
        mediator.leagueFinishedSignal = finished;
        mediator.switchMenuSignal = switchMenu;
        mediator.Enabled = true;
        mediator.OnRegister();
        centring.CenteredObject = page;

        started.Dispatch(new LeagueVO());
        finished.Dispatch(new LeagueVO());

        var request = requests.Single();
        // The name stays null for this loader, unlike the Menu that the links send, while the
        // centred page is still reported as the previous one.
        Assert.Equal(("SeasonEnd", "table", null, false, true), (request.prefab?.Name, request.previousSubScreen, request.name, request.addToQueue, request.addToStack));
    }

    [Fact]
    public void TheLeagueLoaderHandsTheStartedOrFinishedLeagueToItsScreen()
    {
        var started = new StartLeagueSignal();
        var finished = new LeagueFinishedSignal();
        var page = UiScene.Child(Scene.Root.SceneObject, "table");
        var view = page.AddComponent<SignalContentLoaderView>();
        view.leagueStartedContextPrefab = new SceneObject("LeagueStart");
        view.leagueFinishedContextPrefab = new SceneObject("SeasonEnd");
        var mediator = page.AddComponent<SignalContentLoaderMediator>();
        mediator.view = view;
        mediator.leagueStartedSignal = started;
        mediator.leagueFinishedSignal = finished;
        mediator.switchMenuSignal = switchMenu;
        mediator.OnRegister();
        var begun = new LeagueVO { step = 4 };
        var ended = new LeagueVO { step = 5 };

        started.Dispatch(begun);
        finished.Dispatch(ended);

        Assert.Equal([("LeagueStart", (object?)begun), ("SeasonEnd", ended)], requests.Select(request => (request.prefab?.Name, request.contextData)));
    }

    [Fact]
    public void TheHeaderToggleHidesItsOnButtonAndItsOffButtonOnlyWhileTheTaggedScreenComesIn()
    {
        var changed = new MenuChangeStartedSignal();
        var holder = UiScene.Child(Scene.Root.SceneObject, "Toggle");
        var view = holder.AddComponent<ToggleHeaderLinkView>();
        view.tag = "fullscreenMenu";
        view.onButton = UiScene.Child(holder, "On");
        view.offButton = UiScene.Child(holder, "Off");
        var mediator = holder.AddComponent<ToggleHeaderLinkMediator>();
        mediator.view = view;
        mediator.menuChangedSignal = changed;
        mediator.OnRegister();
        var tagged = new SceneObject("Map") { Tag = "fullscreenMenu" };

        // The order of the three changes matters: the tagged one hides the off button, the second
        // shows that another screen brings it back, and the last that a change without any screen
        // leaves it visible.
        changed.Dispatch(new ContentChangedData { menuObject = tagged });
        var whileTagged = view.offButton.ActiveSelf;
        changed.Dispatch(new ContentChangedData { menuObject = new SceneObject("Squad") });
        var forOthers = view.offButton.ActiveSelf;
        changed.Dispatch(new ContentChangedData());

        Assert.False(view.onButton.ActiveSelf);
        Assert.Equal((false, true, true), (whileTagged, forOthers, view.offButton.ActiveSelf));
    }

    /// <summary>
    /// Dialogs that are inactive but still in the tree are left out by ActiveInHierarchy. The array
    /// is a snapshot, so it has to be fetched again after each step.
    /// </summary>
    private UiModalMessage[] Messages() =>
        Scene.Root.SceneObject.GetComponentsInChildren<UiModalMessage>().Where(m => m.SceneObject.ActiveInHierarchy).ToArray();

    /// <summary>
    /// Builds a holder with view and mediator below parent, or below the scene root when parent is
    /// null, and returns the view ready for use. configure sets the view's fields before
    /// activation; setUp sets what a special mediator needs, after the defaults and before
    /// registration.
    /// </summary>
    private T Link<T>(SceneObject? parent, Action<T> configure, bool withSetter = false, bool withSpinner = false,
        Type? mediator = null, Action<MenuLinkMediator>? setUp = null)
        where T : MenuLinkView, new()
    {
        var holder = UiScene.Child(parent ?? Scene.Root.SceneObject, "Link");
        // Kept inactive until the setter, the spinner and the configured fields are in place, so
        // that the view finds them when it is activated.
        holder.SetActive(false);
        if (withSetter)
        {
            holder.AddComponent<FixedData>();
        }

        if (withSpinner)
        {
            var spinner = UiScene.Child(holder, "Spinner").AddComponent<SpinnerFeature>();
            spinner.blockedTile = UiScene.Child(spinner.SceneObject, "Tile");
            spinner.blockedTile.SetActive(false);
        }

        var view = holder.AddComponent<T>();
        configure(view);
        holder.SetActive(true);
        var made = mediator ?? typeof(MenuLinkMediator);
        var linkMediator = (MenuLinkMediator)holder.AddComponent(made);
        linkMediator.view = view;
        linkMediator.switchMenuSignal = switchMenu;
        linkMediator.showAdSignal = showAd;
        linkMediator.tutorialModel = tutorial;
        linkMediator.inAppAdAttributionModel = new InAppAdAttributionModel();
        setUp?.Invoke(linkMediator);
        // Registration comes last because the mediator works with the view, signals and models
        // assigned above, which would still be unset before.
        linkMediator.Enabled = true;
        linkMediator.OnRegister();
        return view;
    }

    /// <summary>
    /// Supplies the context data for links built with withSetter; the link picks it up from its own
    /// object and puts it into the request as contextData.
    /// </summary>
    private sealed class FixedData : Behaviour, IContextDataSetter
    {
        public object? Data => "club 7";
    }
}
