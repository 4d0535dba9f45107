/*
 * Opens the tournament screen inside an offline game context and checks what its pages show, how
 * they follow match signals and how the home tile leads to it. StartGame must run first: it builds
 * the context and fills the club, tournament and match models along with the fields the tests
 * read. Open then dispatches the menu signal and steps the engine until the screen exists. Updates
 * are tested by changing a match with Finish and dispatching the matching signal by hand. The test
 * of the context's binding rows needs none of this setup.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>The tournament screen opened in an offline game scene, its pages fed through the context's own bindings.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TournamentScreenTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Null until StartGame has run, like the three fields below; the null-forgiving mark only
    /// quiets the compiler.
    /// </summary>
    private GameContext game = null!;
    private TournamentVO tournament = null!;
    private ClubVO[] clubs = null!;
    private MatchVO returnLeg = null!;

    /// <summary>
    /// Localization is static and StartGame changes its language and texts, so it is reset both
    /// before and after each test.
    /// </summary>
    public TournamentScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheContextBindsItsFiveViewsAndNoSignalsOfItsOwn()
    {
        // The rows are compared in their listed order, each view paired with the mediator that its
        // row really binds.
        Assert.Equal(
            ["GroupRankingListView GroupRankingListMediator", "GroupMatchesListView GroupMatchesListMediator", "KoMatchesView KoMatchesMediator",
             "TournamentPrizeView TournamentPrizeMediator", "ClubBusinessCardLinkView ClubBusinessCardLinkMediator"],
            TournamentContext.Mediators.Select(row => row.Key.Name + " " + Mediator(row.Key)));
        Assert.Equal([1, 2, 3, 4, 5], TournamentContext.Mediators.Select(row => row.Position));
    }

    [Fact]
    public void TheScreenShowsTheOwnGroupItsDaysTheRoundsAndThePrize()
    {
        StartGame();
        var screen = Open();

        // The own club plays in group 1 and lost its first match 0:3; group 0's matches never reach its pages.
        var table = screen.GetComponentInChildren<GroupRankingListView>()!;
        // C5 lost 0:3 to C6, the group's one finished match. C6 leads with 3 points; C7 and C8
        // have none but a level goal difference, which puts them ahead of C5 at minus three.
        Assert.Equal(["C6", "C7", "C8", "C5"], table.Data!.Select(row => row.club!.name));
        Assert.Equal([3, 0, 0, 0], table.Data!.Select(row => row.points));
        Assert.Same(clubs[4], table.MyClub);
        var days = screen.GetComponentInChildren<GroupMatchesListView>()!.Data!;
        Assert.Equal(6, days.Count);
        Assert.All(days, day => Assert.True(day.All(m => m.tournamentGroup == 1) && day.Count == 2));

        var round = KoPage(screen, TournamentPhase.final8);
        Assert.Equal("C1", round.groups[0]!.leftTeamName!.Text);
        Assert.Equal(("3:0", "-:-"), (round.groups[0]!.firstLeg!.Text, round.groups[0]!.returnLeg!.Text));
        // A 3:0 lead marks no winner while the return leg is unplayed.
        Assert.False(round.groups[0]!.winnerLeft!.ActiveSelf);
        var prize = screen.GetComponentInChildren<TournamentPrizeView>()!;
        Assert.Equal((TournamentPrizeMediator.ChampionsCupTrophy, "Champions Cup"), (prize.trophySprite!.SpriteName, prize.headline!.Text));
        Assert.True(prize.trophySprite.Atlas!.Contains(prize.trophySprite.SpriteName), "the trophy's atlas has no such picture");
        // The configuration lists a zero amount for the winner first, so 8,000,000 shows that the
        // entry without money is passed over.
        Assert.Equal(new CurrencyFormatter().Format(8_000_000L), prize.prizeAmountText!.Text);
    }

    [Fact]
    public void AFinishedReturnLegRedrawsTheRoundAndAnUpdatedListRedrawsTheTable()
    {
        StartGame();
        var screen = Open();
        var matches = game.injectionBinder.GetInstance<IMatchModel>();
        var round = KoPage(screen, TournamentPhase.final8);

        // C3 is at home here, so C1 goes through 4:1 on aggregate and is the left club of the
        // pairing.
        Finish(returnLeg, 1, 1);
        game.injectionBinder.GetInstance<MatchUpdatedSignal>().Dispatch(returnLeg);
        // Whichever open home match is found, C8 ends with 3 points and a goal difference of plus
        // four, ahead of C6, which has plus three at best.
        Finish(matches.GetMatchesByTournamentIdPhaseAndGroup(tournament.id, TournamentPhase.group, 1).First(m => !m.isFinished && m.clubHome == clubs[7]), 4, 0);
        // The signal carries an empty list, so the new standings have to be read from the match
        // model.
        game.injectionBinder.GetInstance<AllMatchesUpdatedSignal>().Dispatch(MatchType.tournament, tournament.id!, []);

        // The round was looked up before the signals, so this checks that the same page was
        // redrawn in place.
        Assert.Equal("1:1", round.groups[0]!.returnLeg!.Text);
        Assert.True(round.groups[0]!.winnerLeft!.ActiveSelf);
        Assert.Equal(clubs[7], screen.GetComponentInChildren<GroupRankingListView>()!.Data![0].club);
    }

    [Fact]
    public void ClubRowsOfTheTableLinkToTheClubsBusinessCards()
    {
        StartGame();
        var template = UiTemplates.Load(TournamentTemplate.Path)!;
        // The row prefab is read from the loaded template itself; the screen is never opened in
        // this test.
        var row = template.GetComponentInChildren<GroupRankingListView>(true)!.listElementPrefab!;

        Assert.NotNull(row.GetComponentInChildren<ClubBusinessCardLinkView>(true));
        Assert.NotNull(template.GetComponent<TournamentBootstrap>());
        // The selector finds a toggle by the name of the centred page, so toggle names must equal
        // the page names.
        Assert.Equal(TournamentTemplate.Pages.Select(p => p.Page), template.GetComponentInChildren<SelectTournamentSubViewOnToggle>(true)!.toggles.Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void ATapOnTheHomeTileOfARunningTournamentOpensTheScreen()
    {
        StartGame();
        // The home screen and its tiles need some frames to appear before the path below can be
        // found.
        run.Engine.RunFrames(40);
        var tile = SceneObject.Find($"game/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(HomeTemplate.Path)}/{HomeTemplate.PagesName}/{HomeTemplate.ClubPage}/{HomeTemplate.SlotName(TournamentTile.Row, TournamentTile.Column)}")!
            .GetComponent<TournamentPreviewView>()!;
        game.injectionBinder.GetInstance<TournamentUpdatedSignal>().Dispatch(tournament);
        Assert.True(tile.running);
        // The update alone must not open the screen; otherwise the click below would prove
        // nothing.
        Assert.Null(EngineObject.FindObjectOfType<TournamentBootstrap>());

        UiMessages.SendClick(tile.SceneObject);
        run.Engine.RunFrames(30);

        Assert.NotNull(EngineObject.FindObjectOfType<TournamentBootstrap>());
    }

    /// <summary>
    /// Binds the view's row into an empty binder and reads the mediator type back from the binding.
    /// Single throws if the view is listed twice or not at all.
    /// </summary>
    private static string Mediator(Type view)
    {
        var binder = new Larkspire.Injection.MediationBinder();
        TournamentContext.Mediators.Single(row => row.Key == view).Bind(binder);
        return binder.GetBinding(view)!.MediatorType!.Name;
    }

    /// <summary>
    /// Relies on one page per phase; a missing or doubled page makes Single throw.
    /// </summary>
    private static KoMatchesView KoPage(SceneObject screen, TournamentPhase phase) =>
        screen.GetComponentsInChildren<KoMatchesView>().Single(page => page.phase == phase);

    /// <summary>
    /// Changes the record and announces nothing, so the caller must dispatch a signal before it
    /// looks at the screen.
    /// </summary>
    private static void Finish(MatchVO match, int home, int guest)
    {
        match.isFinished = true;
        match.goalsHome = home;
        match.goalsGuest = guest;
    }

    private void StartGame()
    {
        // The login's interface goes, as at the end of a login; the game scene's screen host opens the screens.
        var login = new LoginContext(run.LoginView("login"));
        // Without its binding, the signal starts none of the login context's commands.
        login.commandBinder.Unbind<LoggedInSignal>();
        EngineObject.Destroy(SceneObject.Find($"login/{com.quorvane.larkspire.ui.SceneUi.RootName}")!);
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        Localization.language = "English";
        // The expected "Champions Cup" headline comes from these texts, so a failed load should
        // stop the test here.
        Assert.True(Localization.LoadBuiltIn());
        // The ids keep one length because n stays a single digit.
        clubs = Enumerable.Range(1, 8).Select(n => new ClubVO { id = $"7d000000000000000000000{n}", name = "C" + n, updateTimeStamp = 1 }).ToArray();
        var clubModel = game.injectionBinder.GetInstance<IClubModel>();
        // C5 is the first club of group 1, so a page that simply showed the first group would
        // fail.
        clubModel.MyClub = clubs[4];
        // There are eight group slots and only two are filled, so the pages also meet null groups.
        tournament = new TournamentVO
        {
            id = "7e0000000000000000000001", isStarted = true, type = TournamentType.ChampionsCup, updateTimeStamp = 1, clubs = [.. clubs],
            groups = [new() { index = 0, clubs = [.. clubs[..4]] }, new() { index = 1, clubs = [.. clubs[4..]] }, null, null, null, null, null, null],
        };
        var tournaments = game.injectionBinder.GetInstance<ITournamentModel>();
        tournaments.Current = tournament;
        tournaments.Configuration =
        [
            new TournamentConfigurationVO
            {
                type = TournamentType.ChampionsCup,
                prizeMoney = [new() { phase = TournamentPhase.final2, rank = 1, amount = 0 }, new() { phase = TournamentPhase.final2, rank = 1, amount = 8_000_000 }],
            },
        ];
        var matches = game.injectionBinder.GetInstance<IMatchModel>();
        foreach (var group in new[] { 0, 1 })
        {
            // Group 0 takes clubs 0 to 3 and group 1 takes clubs 4 to 7; the pairs below index
            // into this slice.
            var g = clubs[(group * 4)..(group * 4 + 4)];
            (int Home, int Guest)[] pairs = [(0, 1), (2, 3), (0, 2), (1, 3), (0, 3), (1, 2), (1, 0), (3, 2), (2, 0), (3, 1), (3, 0), (2, 1)];
            // Every two clubs meet twice with home and guest swapped. Two pairs in a row make a
            // day (i / 2 gives 0 to 5), and no club appears twice on one day. Only the first match
            // of each group is finished, at 0:3.
            for (var i = 0; i < pairs.Length; i++)
            {
                matches.Add(Match(g[pairs[i].Home], g[pairs[i].Guest], TournamentPhase.group, group, i / 2, i == 0 ? (0, 3) : null));
            }
        }

        // Both legs of a round are made together; the return leg is unplayed.
        matches.Add(Match(clubs[0], clubs[2], TournamentPhase.final8, 0, 0, (3, 0)));
        // The same pairing number with the clubs swapped and day 1 makes this the second leg. It
        // is kept in a field so that a test can finish it later.
        returnLeg = Match(clubs[2], clubs[0], TournamentPhase.final8, 0, 1, null);
        matches.Add(returnLeg);
    }

    private int matchNumber;

    /// <summary>
    /// The initializer runs from top to bottom, so the id raises matchNumber before startTime reads
    /// it: the first match gets number 1 and time 1,000, and later matches start later. The
    /// tournament field must already be set.
    /// </summary>
    private MatchVO Match(ClubVO home, ClubVO guest, TournamentPhase phase, int group, int day, (int Home, int Guest)? result) => new()
    {
        id = $"7f{++matchNumber:D22}", type = MatchType.tournament, tournament = tournament, tournamentPhase = phase, tournamentGroup = group,
        matchDay = day, clubHome = home, clubGuest = guest, startTime = 1_000 * matchNumber, updateTimeStamp = 1,
        isFinished = result is not null, goalsHome = result?.Home ?? 0, goalsGuest = result?.Guest ?? 0,
    };

    /// <summary>
    /// Asks for the screen through the same signal as the menu and returns its root object.
    /// StartGame must have run.
    /// </summary>
    private SceneObject Open()
    {
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(TournamentTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        SceneObject? shown = null;
        // Looks before each step and stops at the first find, with at most 20 steps.
        for (var frame = 0; frame < 20 && (shown = EngineObject.FindObjectOfType<TournamentBootstrap>()?.SceneObject) is null; frame++)
        {
            run.Engine.Step(0f);
        }

        run.Engine.Step(0f);
        return shown ?? throw new InvalidOperationException("The screen did not open");
    }
}
