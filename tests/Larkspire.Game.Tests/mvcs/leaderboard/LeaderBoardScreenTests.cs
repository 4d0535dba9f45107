/*
 * Drives the leaderboard mediators through their signals and checks what the views show and which
 * requests go out. The class stands in for the rest of the game: its constructor listens to the
 * outgoing signals and notes them as short texts in heard, while the tests dispatch the incoming
 * ones themselves. Page and Npc build a view with its mediator, give it the class's models and
 * signals, and finish with OnRegister. Model state that a page should find at its start therefore
 * has to be set before they are called.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.leaderboard;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>The leaderboard pages, the opponent panel and the tab the screen opens at, with their mediators wired by hand.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LeaderBoardScreenTests : LocalizationFixture
{
    private const string OwnId = "0123456789abcdef01234567";

    private readonly UiScene scene = new();
    private readonly LeaderBoardModel boards = new();
    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly LoadLeaderBoardSignal load = new();
    private readonly LeaderBoardUpdatedSignal updated = new();
    /// <summary>
    /// Separate from the signal inside players, so a change there does not reach the mediators by
    /// itself; a test has to dispatch this one.
    /// </summary>
    private readonly PlayerUpdatedSignal playerUpdated = new();
    private readonly CreateFriendlyMatchSignal friendly = new();
    private readonly FacebookConnectSignal connect = new();
    private readonly FacebookConnectFailedSignal connectFailed = new();
    private readonly LoadNpcOpponentSignal loadNpc = new();
    private readonly NpcOpponentUpdatedSignal npcUpdated = new();
    /// <summary>
    /// Outgoing requests in the order of their dispatch, as texts such as npc:4. An empty list
    /// proves that nothing was asked for.
    /// </summary>
    private readonly List<string> heard = [];

    public LeaderBoardScreenTests()
    {
        // Localization keeps its language in static state, so it is set here and not taken over
        // from whatever ran before.
        Localization.language = "English";
        players.MyPlayer = new PlayerVO { id = ObjectId.FromString(OwnId) };
        // The club has a realm and a step but no league, and leagues has no current one either;
        // this is the case in which a league page has no id to ask with. Step 4 is what the
        // opponent panel falls back to.
        clubs.MyClub = new ClubVO { id = ObjectId.FromString("cccccccccccccccccccccccc"), realmId = ObjectId.FromString("dddddddddddddddddddddddd"), leagueStep = 4 };
        load.AddListener((type, id) => heard.Add($"load:{type}:{id}"));
        loadNpc.AddListener(step => heard.Add($"npc:{step}"));
        friendly.AddListener(entry => heard.Add("friendly:" + entry.clubName));
        connect.AddListener(() => heard.Add("connect"));
    }

    public override void Dispose()
    {
        // The scene goes first, while the localization set up by the base class is still in place.
        scene.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(LeaderBoardType.GLOBAL, "load:GLOBAL:" + OwnId)]
    [InlineData(LeaderBoardType.COUNTRY, "load:COUNTRY:" + OwnId)]
    [InlineData(LeaderBoardType.FRIENDS, "load:FRIENDS:" + OwnId)]
    [InlineData(LeaderBoardType.REALM, "load:REALM:dddddddddddddddddddddddd")]
    [InlineData(LeaderBoardType.LEAGUE, "")]
    [InlineData(LeaderBoardType.NONE, "")]
    public void APageLoadsOncePerMediatorLifeAndALeaguePageWithoutLeagueAsksNothing(LeaderBoardType type, string expected)
    {
        // The model holds no board, so the page has to ask. The expected id shows whose board it
        // wants: the player's for global, country and friends, the club's realm for REALM.
        var (view, _) = Page(type);

        view.dataRequiredSignal.Dispatch();
        // Asking again must not send a second request; if it did, the joined text would hold the
        // same load entry twice with a space between.
        view.dataRequiredSignal.Dispatch();

        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Fact]
    public void ABoardInTheModelShowsWithoutRequestAndABoardOfAnotherTypeLeavesThePageAlone()
    {
        var rows = new List<LeaderBoardEntryVO> { new() { userId = "u1", rank = 1 } };
        // Added before the page exists, so the page finds the board in the model when data is
        // required and has no reason to send a load.
        boards.Add(new LeaderBoardVO { id = ObjectId.FromString("global_GLOBAL"), entries = rows, updateTimeStamp = 1 }, LeaderBoardType.GLOBAL);
        var (view, _) = Page(LeaderBoardType.GLOBAL);

        view.dataRequiredSignal.Dispatch();
        // Had the page accepted this board, its rows would have given way to the empty list.
        // Finding the very same list object afterwards shows that the type was compared.
        updated.Dispatch(new LeaderBoardVO { boardType = LeaderBoardType.COUNTRY, entries = [] });

        Assert.Empty(heard);
        Assert.Same(rows, view.Data);
    }

    [Fact]
    public void ABoardLoadedAfterThePageAskedIsShown()
    {
        var (view, _) = Page(LeaderBoardType.GLOBAL);
        // The page has not asked for data yet, so even a board of its own type is passed over and
        // Data stays null.
        updated.Dispatch(new LeaderBoardVO { boardType = LeaderBoardType.GLOBAL, entries = [new LeaderBoardEntryVO()] });
        Assert.Null(view.Data);

        view.dataRequiredSignal.Dispatch();
        var rows = new List<LeaderBoardEntryVO> { new() };
        // The same kind of update now gets through, because the page asked for its data in
        // between.
        updated.Dispatch(new LeaderBoardVO { boardType = LeaderBoardType.GLOBAL, entries = rows });

        Assert.Same(rows, view.Data);
    }

    [Fact]
    public void TheFriendsPageWithoutLinkOffersTheConnectAndAFailedConnectEnablesTheButtonAgain()
    {
        var (view, button) = Page(LeaderBoardType.FRIENDS);
        // The empty list brings up the invite text. The player has no facebookData id yet, which
        // selects the not-connected wording and shows the connect button.
        view.Data = [];

        Assert.True(view.inviteFriends!.SceneObject.ActiveSelf);
        Assert.Equal(Localization.Get(LeaderBoardView.NotConnectedKey), view.inviteFriends.Text);
        Assert.True(view.connectWithFaceboockButtonContainer!.ActiveSelf);
        Assert.True(button!.IsEnabled);

        // The click disables the button for as long as the connect is under way, which keeps a
        // second click from sending another one. The failure signal ends that state.
        view.OnConnectWithFacebookButtonClick();
        Assert.False(button.IsEnabled);
        connectFailed.Dispatch();

        Assert.True(button.IsEnabled);
        // Filtered, so that a load request among the texts would not disturb the check that
        // exactly one connect went out.
        Assert.Equal(["connect"], heard.Where(h => h == "connect"));

        // The id alone makes the player count as linked. The player object stays the same, so the
        // page learns of the change through the dispatch; its list is still empty, which now reads
        // as having no friends.
        players.MyPlayer!.facebookData.id = "profile-1";
        playerUpdated.Dispatch(players.MyPlayer);
        Assert.Equal(Localization.Get(LeaderBoardView.NoFriendsKey), view.inviteFriends.Text);
        Assert.False(view.connectWithFaceboockButtonContainer.ActiveSelf);
    }

    [Fact]
    public void ALoadedOpponentShowsWithoutRequestAndStartAsksForTheFriendly()
    {
        // Set before Npc, because the panel looks into the model when its mediator registers. The
        // 770 is a sum over eleven players and shows as 770 / 11 = 70, and the empty history shows
        // as 0 in the season columns.
        boards.npcOpponent = new LeaderBoardEntryVO { clubName = "[ff0000]Red FC", userName = "Computer", bestElevenFieldPlayers = 770, rankPointsHistory = [] };

        var view = Npc();

        Assert.Empty(heard);
        // The bracket is escaped for display only; the friendly request further down carries the
        // name unchanged.
        Assert.Equal("[[]ff0000]Red FC", view.clubName!.Text);
        Assert.Equal("70", view.top11!.Text);
        Assert.All(view.rankingPointsHistory!.childRenderer, season => Assert.Equal("0", season.label!.Text));
        view.OnStartMatch();
        Assert.Equal(["friendly:[ff0000]Red FC"], heard);
    }

    [Theory]
    [InlineData(3, "npc:3")]
    [InlineData(null, "npc:4")]
    public void WithoutOpponentThePanelIsEmptyAndLoadsOneForLastSeasonsStepOrTheClubsStep(int? previousStep, string expected)
    {
        // A previous step takes precedence over the club's own: 3 gives npc:3, while null falls
        // back to the club's leagueStep and gives npc:4.
        leagues.Current = new LeagueVO { id = ObjectId.FromString("eeeeeeeeeeeeeeeeeeeeeeee"), previousStep = previousStep };

        var view = Npc();

        Assert.Equal([expected], heard);
        // Without an opponent there is nobody to start against, so the button stays hidden until
        // the update brings one.
        Assert.False(view.startButton!.ActiveSelf);
        npcUpdated.Dispatch(new LeaderBoardEntryVO { clubName = "Computer FC" });
        Assert.True(view.startButton.ActiveSelf);
        Assert.Equal("Computer FC", view.clubName!.Text);
    }

    [Fact]
    public void TheContextDataTurnsOnExactlyItsTab()
    {
        var root = new SceneObject("Leaderboard");
        // Deactivated before the bootstrap is added, so the component never sits on an active
        // object and the test alone decides when it acts.
        root.SetActive(false);
        var bootstrap = root.AddComponent<LeaderboardBootstrap>();
        foreach (var type in new[] { LeaderBoardType.LEAGUE, LeaderBoardType.COUNTRY, LeaderBoardType.GLOBAL })
        {
            var toggle = UiScene.Child(scene.Root.SceneObject, "Tab" + type).AddComponent<UiToggle>();
            // The league tab starts on, so the test also proves that the former start tab is
            // switched off, and not just that the wanted one is switched on.
            toggle.StartsActive = type == LeaderBoardType.LEAGUE;
            bootstrap.toggleMapping.Add(new LeaderBoardToggleTypeMapping { toggle = toggle, type = type });
        }

        bootstrap.OnContextDataReceived(LeaderBoardType.COUNTRY);

        Assert.Equal([false, true, false], bootstrap.toggleMapping.Select(m => m.toggle!.Value));
        // The start state has to move along with the current value; if the league toggle kept its
        // own, two tabs would claim to be the first one shown.
        Assert.Equal([false, true, false], bootstrap.toggleMapping.Select(m => m.toggle!.StartsActive));
    }

    /// <summary>
    /// Builds a page of the given type with its mediator registered. The button is returned
    /// separately because the view gets only the container around it, and tests need to see whether
    /// it is enabled.
    /// </summary>
    private (LeaderBoardView View, UiButton? Button) Page(LeaderBoardType type)
    {
        var root = UiScene.Child(scene.Root.SceneObject, "Page" + type);
        // The page's type comes from this selector on the same object, so it is set before the
        // mediator registers.
        root.AddComponent<LeaderBoardTypeSelector>().boardType = type;
        var view = root.AddComponent<LeaderBoardView>();
        view.inviteFriends = UiScene.Child(root, "Invite").AddComponent<UiLabel>();
        var container = UiScene.Child(root, "Connect");
        var button = UiScene.Child(container, "Button").AddComponent<UiButton>();
        view.connectWithFaceboockButtonContainer = container;
        var mediator = root.AddComponent<LeaderBoardMediator>();
        mediator.view = view;
        mediator.ClubModel = clubs;
        mediator.LeaderBoardModel = boards;
        mediator.LeagueModel = leagues;
        mediator.PlayerModel = players;
        mediator.LeaderBoardUpdatedSignal = updated;
        mediator.LoadLeaderBoardSignal = load;
        mediator.PlayerUpdatedSignal = playerUpdated;
        mediator.CreateFriendlySignal = friendly;
        mediator.FacebookConnectSignal = connect;
        mediator.FacebookConnectFailedSignal = connectFailed;
        // Comes last, since the mediator needs the view, models and signals assigned above once it
        // is registered.
        mediator.OnRegister();
        return (view, button);
    }

    /// <summary>
    /// Builds the opponent panel. Registering the mediator already shows the model's opponent or
    /// sends the request for one, so a test must prepare boards and leagues before calling this.
    /// </summary>
    private LeaderBoardNpcView Npc()
    {
        var root = UiScene.Child(scene.Root.SceneObject, "Npc");
        var view = root.AddComponent<LeaderBoardNpcView>();
        view.clubName = UiScene.Child(root, "Club").AddComponent<UiLabel>();
        view.playerName = UiScene.Child(root, "Manager").AddComponent<UiLabel>();
        view.rankingPoints = UiScene.Child(root, "Points").AddComponent<UiLabel>();
        view.top11 = UiScene.Child(root, "Top11").AddComponent<UiLabel>();
        view.startButton = UiScene.Child(root, "Start");
        view.logo = UiScene.Child(root, "Logo").AddComponent<ClubLogoRenderer>();
        var history = UiScene.Child(root, "History");
        view.rankingPointsHistory = history.AddComponent<LeaderBoardRankingPointsHistoryRenderer>();
        // Two season columns are enough here, as the tests look at how the panel passes the
        // history on and not at the full row of seasons.
        foreach (var season in new AbstractLeaderBoardRankingPointsHistoryRenderer[]
        {
            UiScene.Child(history, "T1").AddComponent<LeaderBoardT1RankingPointsHistoryRenderer>(),
            UiScene.Child(history, "T2").AddComponent<LeaderBoardT2RankingPointsHistoryRenderer>(),
        })
        {
            season._label = season.SceneObject.AddComponent<UiLabel>();
            view.rankingPointsHistory.childRenderer.Add(season);
        }

        var mediator = root.AddComponent<LeaderBoardNpcMediator>();
        mediator.view = view;
        mediator.leagueModel = leagues;
        mediator.clubModel = clubs;
        mediator.opponentUpdatedSignal = npcUpdated;
        mediator.loadNpcSignal = loadNpc;
        mediator.lbModel = boards;
        mediator.createFriendlySignal = friendly;
        mediator.OnRegister();
        return view;
    }
}
