/*
 * Opens the league screen and the started league screen inside a running game context and checks
 * what they bind, announce and draw. A test calls StartGame first, which builds the game and
 * attaches listeners that write signals into the shared list heard; it then fills the game's
 * models and calls Open, which dispatches the menu switch and steps the engine until the screen's
 * bootstrap exists. Tests that check announcements clear heard just before Open, so only the
 * screen's own signals remain. Nothing moves on without an engine step, so the number and place of
 * the steps matter.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.league;
using com.quorvane.larkspire.mvcs.league.config;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.league.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league screen and the started league screen opened in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LeagueScreensTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Signals in the order they were dispatched, one text line each, written by the listeners that
    /// StartGame adds.
    /// </summary>
    private readonly List<string> heard = [];
    private GameContext game = null!;

    /// <summary>
    /// Localization keeps static state, so it is reset before and after each test to keep one
    /// test's texts out of the next.
    /// </summary>
    public LeagueScreensTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLeagueScreenAnnouncesTheCurrentLeagueAndItsHeadlineAndWithoutOneNothing(bool withLeague)
    {
        StartGame();
        var league = new LeagueVO { id = "6a0000000000000000000a01", step = 4, bonusTierName = "tier_gold", updateTimeStamp = 1 };
        // The league screen reads its league from the game's model, not from context data, so
        // Current is set before the screen opens. Clearing heard afterwards drops whatever
        // starting the game and setting Current announced.
        game.injectionBinder.GetInstance<ILeagueModel>().Current = withLeague ? league : null;
        heard.Clear();

        var screen = Open(LeagueTemplates.LeaguePath, contextData: null);

        var context = Assert.IsType<LeagueContext>(screen.GetComponent<LeagueBootstrap>()!.Context);
        // The screen's context resolves its league data model to the game's own ILeagueModel
        // instance, so both see the same Current.
        Assert.Same(game.injectionBinder.GetInstance<ILeagueModel>(), context.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>());
        // The headline is computed in both cases. The filter below keeps every non-headline line
        // plus this one headline and ignores others; without a league the result must be empty,
        // which shows that the league's headline was not announced either.
        var headline = "headline " + LeagueContext.Headline(league);
        Assert.Equal(withLeague ? ["updated 6a0000000000000000000a01", headline] : [],
            heard.Where(line => !line.StartsWith("headline", StringComparison.Ordinal) || line == headline));
    }

    [Fact]
    public void TheLeagueScreensContextIsMadeOnCreationAndTheStartedScreensWhenTheEngineStartsIt()
    {
        StartGame();
        var host = EngineObject.FindObjectOfType<MenuContentView>()!.SceneObject;

        var league = UiTemplates.Load(LeagueTemplates.LeaguePath)!;
        var started = UiTemplates.Load(LeagueTemplates.LeagueStartedPath)!;
        league.Transform.SetParent(host.Transform, false);
        started.Transform.SetParent(host.Transform, false);
        // Both contexts are read before the engine steps. The league screen already has one from
        // being loaded, while the started screen gets its context only in the Step below, which
        // leaves time to hand it a league first.
        var before = (league.GetComponent<LeagueBootstrap>()!.Context, started.GetComponent<LeagueStartedBootstrap>()!.Context);
        run.Engine.Step(0f);

        Assert.IsType<LeagueContext>(before.Item1);
        Assert.Null(before.Item2);
        Assert.IsType<LeagueStartedContext>(started.GetComponent<LeagueStartedBootstrap>()!.Context);
    }

    [Fact]
    public void TheStartedLeagueScreenWorksOnTheLeagueItIsHandedWithItsSeasonAndBudget()
    {
        StartGame();
        // The season comes from the game's season model, so the screen's season can be compared by
        // reference below.
        var season = game.injectionBinder.GetInstance<ISeasonModel>().GetById(ObjectId.FromString("6e0000000000000000000e01"))!;
        var league = new LeagueVO { id = "6a0000000000000000000a02", season = season, updateTimeStamp = 1 };
        heard.Clear();

        var screen = Open(LeagueTemplates.LeagueStartedPath, league);

        var context = Assert.IsType<LeagueStartedContext>(screen.GetComponent<LeagueStartedBootstrap>()!.Context);
        Assert.Same(league, context.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>().Current);
        Assert.Same(season, context.injectionBinder.GetInstance<IContextDataModel<SeasonVO>>().Current);
        // Unlike the league screen, this one holds its league in a data model of its own, so
        // showing a started league does not go through the game's current league.
        Assert.NotSame(game.injectionBinder.GetInstance<ILeagueModel>(), context.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>());
        // The order counts: the season is requested for the league, then the budget by the
        // season's id, and only then is the league announced.
        Assert.Equal(["season of 6a0000000000000000000a02", "budget of 6e0000000000000000000e01", "updated 6a0000000000000000000a02"],
            heard.Where(line => !line.StartsWith("headline", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStartedLeagueScreenWithoutALeagueSaysSoAndAnnouncesNothing()
    {
        StartGame();
        heard.Clear();

        using var log = new LogCapture();
        Open(LeagueTemplates.LeagueStartedPath, contextData: null);

        // Headlines are left out because the check is about load requests and league updates; the
        // missing league shows up as a logged warning instead.
        Assert.DoesNotContain(heard, line => !line.StartsWith("headline", StringComparison.Ordinal));
        Assert.Contains(LeagueStartedContext.NO_LEAGUE_WARNING, log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void TheLeagueScreenDrawsTheCurrentLeaguesTableWithTheOwnClubAndACardLinkOnEveryRow()
    {
        StartGame();
        var (league, clubs) = PlayedLeague(step: 4);
        // clubs[6] is the home side of the fourth pair and wins 6:0, so the own club sits inside
        // the table and not at its head.
        game.injectionBinder.GetInstance<IClubModel>().MyClub = clubs[6];
        game.injectionBinder.GetInstance<ILeagueModel>().Current = league;

        var screen = Open(LeagueTemplates.LeaguePath, contextData: null);
        // The rows made in the last frame start in the next.
        run.Engine.Step(0f);

        var table = screen.GetComponentInChildren<LeagueTableView>()!;
        var list = screen.GetComponentInChildren<UILeagueStatisticList>()!;
        // Each row object is paired with the data the list holds for it and with its card link, so
        // rank, club and mediator are checked on the same row.
        var rows = list.ListElements.Select(row => (Row: list.GetData(row)!, Link: row.GetComponent<ClubBusinessCardLinkView>()!)).ToList();
        Assert.Same(clubs[6], table.myClub);
        Assert.Same(league, table.League);
        Assert.Equal(Enumerable.Range(1, 18), rows.Select(r => r.Row.rank));
        Assert.Same(clubs[0], rows[0].Row.club);
        Assert.All(rows, r =>
        {
            // One match day has been played, so wins, draws and losses add up to exactly 1 for
            // every club.
            Assert.Equal(1, r.Row.wins + r.Row.draws + r.Row.loses);
            Assert.IsType<ClubBusinessCardLinkMediator>(r.Link.Mediator);
        });
    }

    [Fact]
    public void TheStartedLeagueScreenDrawsTheTableTheOwnClubsBannerAndTheStartBudgetOfTheLeaguesSeason()
    {
        StartGame();
        var season = game.injectionBinder.GetInstance<ISeasonModel>().GetById(ObjectId.FromString("6e0000000000000000000e03"))!;
        var (league, clubs) = PlayedLeague(step: 3);
        league.season = season;
        game.injectionBinder.GetInstance<IClubModel>().MyClub = clubs[0];
        var screen = Open(LeagueTemplates.LeagueStartedPath, league);
        // Sponsoring and marketing make the first amount: 300,000 + 50,000 = 350,000. The second
        // adds the remaining budget and subtracts the salaries: 1,000,000 + 350,000 - 400,000 =
        // 950,000. The 9,000,000 of investments is in neither, and is large enough to be noticed
        // if it were counted.
        var budget = new BudgetVO { id = ObjectId.FromString("6b0000000000000000000b03"), season = season };
        (budget.revenues.remainingBudget, budget.revenues.sponsoring, budget.revenues.marketing, budget.revenues.investments) = (1_000_000, 300_000, 50_000, 9_000_000);
        budget.costs.fieldPlayerSalaries = 400_000;

        // Dispatched after the screen is open, since the budget view takes its amounts from this
        // signal; the budget carries the same season as the league shown.
        game.injectionBinder.GetInstance<BudgetUpdatedSignal>().Dispatch(budget);

        var state = screen.GetComponentInChildren<LeagueStateView>()!;
        var amounts = screen.GetComponentInChildren<LeagueStartBudgetView>()!;
        var money = new CurrencyFormatter();
        Assert.Equal(18, screen.GetComponentInChildren<UILeagueStatisticList>()!.ListElements.Count());
        // The own club is clubs[0], which won 9:0 and ranks first, inside the 3 promotion places,
        // so the banner shows promotion.
        Assert.Equal((LeagueStateView.PromoteKey, ClubMarkerAtlas.StatePromotion), (state.stateLabel!.Key, state.backgroundSprite!.SpriteName));
        Assert.Equal((money.Format(350_000), money.Format(950_000)), (amounts.SponsoringAmount!.Text, amounts.NextSeasonAmount!.Text));
    }

    // A league of 18 clubs after its first match day: the first club of each pair at home, winning by more the
    // earlier the pair, the last pair drawn; the first club heads the table.
    private (LeagueVO League, List<ClubVO> Clubs) PlayedLeague(int step)
    {
        // The step goes into the league id and the match ids, so leagues of different steps do not
        // collide in the match model. The padding keeps each id at 24 hex digits.
        var id = ObjectId.FromString($"6a00000000000000000001{step:x2}");
        var clubs = Enumerable.Range(1, 18).Select(n => new ClubVO { id = ObjectId.FromString($"6c{n:x22}"), name = $"Club {n}", updateTimeStamp = 1 }).ToList();
        var league = new LeagueVO { id = id, step = step, promotions = 3, relegations = 3, clubs = clubs, matchCount = 9, updateTimeStamp = 1 };
        var matches = game.injectionBinder.GetInstance<IMatchModel>();
        // Pairs 0 to 7 end 9:0 down to 2:0 for the home club, and pair 8 ends 1:1. Clubs 2 * pair
        // and 2 * pair + 1 meet, so each of the 18 clubs plays once.
        for (var pair = 0; pair < 9; pair++)
        {
            matches.Add(new MatchVO
            {
                id = ObjectId.FromString($"6d{step:x2}{pair:x20}"),
                type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.league,
                leagueId = id,
                clubHome = clubs[2 * pair],
                clubGuest = clubs[(2 * pair) + 1],
                goalsHome = pair < 8 ? 9 - pair : 1,
                goalsGuest = pair < 8 ? 0 : 1,
                isFinished = true,
                matchDay = 0,
                updateTimeStamp = 1,
            });
        }

        return (league, clubs);
    }

    private void StartGame()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // The context is started by this step; the listeners are added after it, so signals from
        // the start itself are not heard.
        run.Engine.Step(0f);
        game.injectionBinder.GetInstance<LeagueUpdatedSignal>().AddListener(league => heard.Add($"updated {league.id}"));
        game.injectionBinder.GetInstance<LoadSeasonSignal>().AddListener(league => heard.Add($"season of {league.id}"));
        game.injectionBinder.GetInstance<LoadBudgetBySeasonIdSignal>().AddListener(id => heard.Add($"budget of {id}"));
        game.injectionBinder.GetInstance<ScreenHeadlineChangedSignal>().AddListener((headline, _) => heard.Add("headline " + headline));
    }

    private SceneObject Open(string path, object? contextData)
    {
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(path),
            name = MenuLinkView.MenuRequestName,
            contextData = contextData,
        });
        // Looks for the screen before each step and gives up after 20 frames, so a screen that
        // does not open ends in the exception below and not in an endless loop.
        SceneObject? shown = null;
        for (var frame = 0; frame < 20 && (shown = Shown(path)) is null; frame++)
        {
            run.Engine.Step(0f);
        }

        // One more frame lets components that were created together with the screen start before
        // the test looks at them.
        run.Engine.Step(0f);
        return shown ?? throw new InvalidOperationException("The screen did not open");
    }

    /// <summary>
    /// The screen is found by its bootstrap component; any path other than LeaguePath is taken to
    /// mean the started screen.
    /// </summary>
    private static SceneObject? Shown(string path) =>
        path == LeagueTemplates.LeaguePath
            ? EngineObject.FindObjectOfType<LeagueBootstrap>()?.SceneObject
            : EngineObject.FindObjectOfType<LeagueStartedBootstrap>()?.SceneObject;
}
