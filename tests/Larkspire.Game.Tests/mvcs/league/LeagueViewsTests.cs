/*
 * Builds league and budget views on scene objects of a headless engine, feeds them and reads back
 * rows, label texts, sprites and visibility. Data enters either through a view's renderer property
 * or through a signal dispatched to its mediator. Mediators are wired by hand, so their models and
 * signals must be assigned before OnRegister, which subscribes to the signals and can already
 * draw. The helpers at the end make clubs, leagues, budgets and ready-wired objects, and a
 * counting statistics model shows how often the league mediator asks for rows. Texts are compared
 * after localization, so tests that read translated labels load a small string table first.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.impl;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league table, the promotion banner and the two season budget views with their mediators.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LeagueViewsTests : LocalizationFixture
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test case, so each case gets
    /// its own engine and scene objects do not carry over.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    /// <summary>
    /// League() numbers its clubs from 2, so this club has no row in a league made by that helper.
    /// </summary>
    private readonly ClubVO own = Club(1);

    public override void Dispose()
    {
        // The engine is closed before the base fixture undoes its own setup.
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The expected count is the smaller of the limit and one less than the rows: top5 gives min(5,
    /// 13) = 5 for 14 rows, min(5, 5) = 5 for 6 and min(5, 2) = 2 for 3. The normal type shows all
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(LeagueTableViewType.normal, 14, 14)]
    [InlineData(LeagueTableViewType.top5, 14, 5)]
    [InlineData(LeagueTableViewType.top5, 6, 5)]
    [InlineData(LeagueTableViewType.top5, 3, 2)]
    [InlineData(LeagueTableViewType.top5, 2, 1)]
    [InlineData(LeagueTableViewType.top7, 7, 6)]
    [InlineData(LeagueTableViewType.top7, 14, 7)]
    public void TheTableShowsAllRowsOrItsTopWithTheLastRowLeftOut(LeagueTableViewType type, int rows, int shown)
    {
        var view = new SceneObject("table").AddComponent<LeagueTableView>();
        view.tableType = type;

        ((IRenderer<LeagueVO?>)view).Data = League(rows, 3, 2);

        Assert.Equal(shown, view.Data!.Count);
        // Comparing ranks as well as the count proves that the rows come from the top, in order
        // and without gaps.
        Assert.Equal(Enumerable.Range(1, shown), view.Data.Select(r => r.rank));
    }

    [Fact]
    public void ATableOfOneRowOrALeagueWithoutATableLeavesTheShownRowsAndNoneClearsThem()
    {
        var view = new SceneObject("table").AddComponent<LeagueTableView>();
        view.tableType = LeagueTableViewType.top5;
        // Six rows in a top5 table leave five after the last one is dropped, which is the 5
        // expected in the kept state below.
        var first = League(6, 1, 1);
        IRenderer<LeagueVO?> renderer = view;
        renderer.Data = first;

        // With one row, leaving out the last would leave nothing to show, and the view is expected
        // to keep both its former rows and its former league. A league whose statistics are unset
        // behaves the same way.
        renderer.Data = League(1, 1, 1);
        renderer.Data = new LeagueVO();
        // Captured before null is assigned, because null is the one input here that empties the
        // view.
        var kept = (view.Data!.Count, renderer.Data);
        renderer.Data = null;

        Assert.Equal((5, first), kept);
        Assert.Null(view.Data);
        Assert.Null(renderer.Data);
    }

    /// <summary>
    /// With 14 clubs, 3 up and 2 down, ranks 1 to 3 are promoted and ranks above 14 - 2 = 12 are
    /// relegated. With 0 down, even the last of 6 clubs stays.
    /// </summary>
    [Theory]
    [InlineData(14, 3, 2, new[] { 1, 2, 3 }, new[] { 13, 14 })]
    [InlineData(6, 1, 0, new[] { 1 }, new int[0])]
    public void TheBannerPromotesTheTopPlacesRelegatesTheBottomOnesAndKeepsTheRest(int clubs, int up, int down, int[] promoted, int[] relegated)
    {
        LoadTable("KEY,English\nup,Promotion\ndown,Relegation\nstay,Staying\n");
        for (var rank = 1; rank <= clubs; rank++)
        {
            // A new banner for each rank keeps a text or sprite from an earlier rank from
            // satisfying the check.
            var view = Banner();
            var league = League(clubs, up, down);
            // Rows are stored in rank order, so index rank - 1 is the club at that rank.
            view.MyClub = league.statistics![rank - 1].club;

            view.Data = league;

            var expected = promoted.Contains(rank) ? "Promotion" : relegated.Contains(rank) ? "Relegation" : "Staying";
            // The rank sits on both sides so that a failure message tells which place was wrong.
            Assert.Equal((rank, expected), (rank, Text(view.stateLabel)));
            // Banner() names its sprites after the lower-case English texts, so one expected word
            // checks both label and background.
            Assert.Equal(expected.ToLowerInvariant(), view.backgroundSprite!.SpriteName);
        }
    }

    [Fact]
    public void TheBannerShowsStayingForAnOwnClubWithoutARow()
    {
        LoadTable("KEY,English\nup,Promotion\ndown,Relegation\nstay,Staying\n");
        var view = Banner();
        // The league holds Club(2) to Club(15), so no row matches and the banner has to fall back
        // to staying.
        view.MyClub = Club(99);

        view.Data = League(14, 3, 2);

        Assert.Equal("Staying", Text(view.stateLabel));
    }

    [Fact]
    public void TheMediatorRedrawsForItsLeagueAndItsClubsOnlyAndTheTutorialCleanupEmptiesTheTable()
    {
        var (mediator, view, league, statistics) = Mediated();
        mediator.OnRegister();
        // Registering alone must pass on the own club, fetch the rows once and show all 14, as the
        // table type is left at its default.
        var afterRegister = (view.MyClub, view.Data!.Count, statistics.Calls);

        // This league has the same contents as the mediated one but is another object, and
        // Club(500) plays in neither, so the fetch count must stay at 1.
        mediator.leagueUpdatedSignal.Dispatch(League(14, 3, 2));
        mediator.clubUpdatedSignal.Dispatch(Club(500));
        var unchanged = statistics.Calls;
        // A member club and then the mediated league itself each cause one more fetch, taking the
        // count from 1 to 3.
        mediator.clubUpdatedSignal.Dispatch(league.clubs![4]);
        mediator.leagueUpdatedSignal.Dispatch(league);
        var redrawn = statistics.Calls;
        mediator.cleanupTutorialSignal.Dispatch();

        Assert.Equal((own, 14, 1), afterRegister);
        Assert.Equal(1, unchanged);
        Assert.Equal(3, redrawn);
        // The fake returns a new list per call, so identity here proves that the rows of the
        // latest fetch were stored on the league.
        Assert.Same(statistics.Last, league.statistics);
        Assert.Null(view.Data);
    }

    [Fact]
    public void TheClubListShowsTheCurrentLeaguesClubsAndRedrawsForThatLeagueAndItsClubsOnly()
    {
        var leagues = new LeagueModel();
        var view = new SceneObject("clubs").AddComponent<LeagueClubListView>();
        var mediator = view.SceneObject.AddComponent<LeagueClubListMediator>();
        (mediator.view, mediator.leagueModel, mediator.leagueUpdatedSignal, mediator.clubUpdatedSignal) = (view, leagues, new LeagueUpdatedSignal(), new ClubUpdatedSignal());
        var league = League(14, 3, 2);

        mediator.OnRegister();
        // No current league is set yet, so even a club that will later be a member must not fill
        // the list.
        mediator.clubUpdatedSignal.Dispatch(league.clubs![0]);
        var withoutCurrent = view.Data;
        leagues.Current = league;
        mediator.leagueUpdatedSignal.Dispatch(League(6, 1, 1));
        var otherLeague = view.Data;
        mediator.leagueUpdatedSignal.Dispatch(league);
        // Copied now, so that the later redraw cannot change what is compared.
        var shown = view.Data!.ToList();
        // The league grows to 15 clubs without a signal. The view must still count 14 after the
        // outsider's update, which also shows that it does not hold the league's own list.
        league.clubs.Add(Club(99));
        mediator.clubUpdatedSignal.Dispatch(Club(500));
        var outsider = view.Data!.Count;
        // A club record read again under a member's id is that member.
        mediator.clubUpdatedSignal.Dispatch(Club(4));

        Assert.Null(withoutCurrent);
        Assert.Null(otherLeague);
        Assert.Equal(league.clubs.Take(14), shown);
        Assert.Equal(14, outsider);
        Assert.Equal(league.clubs, view.Data);
    }

    [Fact]
    public void TheHeadlineIsTheLeagueStepAsAnOrdinalAndWithoutALeagueAWarning()
    {
        var (mediator, view, league, _) = Mediated();
        var heard = new List<(string, List<object>)>();
        // The listener is added before registration, so a headline sent by OnRegister would be
        // heard too and break the single-entry check.
        mediator.screenHeadlineChangedDynamicSignal.AddListener((key, parameters) => heard.Add((key, parameters)));
        mediator.OnRegister();
        league.step = 3;

        view.OnChange.Dispatch();
        ((ContextDataModel<LeagueVO>)mediator.leagueModel).Current = null;
        // Capture starts after the successful change, so the warning found below comes from the
        // change made without a current league.
        using var log = new LogCapture();
        view.OnChange.Dispatch();

        // Exactly one entry means that the change without a league sent no headline.
        var (key, parameters) = Assert.Single(heard);
        Assert.Equal(LeagueMediator.HeadlineKey, key);
        Assert.Equal(["3rd"], parameters);
        Assert.Contains(LeagueMediator.NoLeagueWarning, log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void TheStartBudgetShowsTheSeasonsBudgetAndItsBalanceWithoutInvestmentsAndIgnoresOtherSeasons()
    {
        var season = new SeasonVO { id = ObjectId.FromString("6e0000000000000000000e01") };
        var budgets = new BudgetModel();
        var view = new SceneObject("budget").AddComponent<LeagueStartBudgetView>();
        view.SponsoringAmount = view.SceneObject.AddComponent<UiLabel>();
        view.NextSeasonAmount = new SceneObject("next").AddComponent<UiLabel>();
        var mediator = view.SceneObject.AddComponent<LeagueStartBudgetMediator>();
        mediator.view = view;
        mediator.leagueModel = new ContextDataModel<LeagueVO> { Current = new LeagueVO() };
        mediator.seasonModel = new ContextDataModel<SeasonVO> { Current = season };
        mediator.budgetModel = budgets;
        mediator.leagueUpdatedSignal = new LeagueUpdatedSignal();
        mediator.budgetUpdatedSignal = new BudgetUpdatedSignal();
        mediator.seasonUpdatedSignal = new SeasonUpdatedSignal();
        mediator.OnRegister();
        var budget = Budget(season);

        // The budget is handed over by the signal alone and is never added to the model, so the
        // view must draw from the dispatched object.
        mediator.budgetUpdatedSignal.Dispatch(budget);
        var shown = (view.SponsoringAmount.Text, view.NextSeasonAmount.Text);
        // This budget's season has the same id but is another object, and the labels are expected
        // not to move. A match by id would show sponsoring of 9,000,000 instead.
        mediator.budgetUpdatedSignal.Dispatch(new BudgetVO { season = new SeasonVO { id = season.id }, revenues = { sponsoring = 9_000_000 } });

        // The income of 30,500,000 less 9,500,000 for salaries and maintenance gives 21,000,000.
        // The 7,000,000 of investments and the 600,000 for employees are left out.
        Assert.Equal(20_000_000 + 3_000_000 + 2_000_000 + 4_000_000 + 1_000_000 + 500_000 - 8_000_000 - 1_500_000, LeagueStartBudgetView.NextSeason(budget));
        // The sponsoring label adds marketing to sponsoring: 4,000,000 + 500,000 = 4,500,000.
        Assert.Equal((new CurrencyFormatter().Format(4_500_000L), new CurrencyFormatter().Format(21_000_000L)), shown);
        Assert.Equal(shown, (view.SponsoringAmount.Text, view.NextSeasonAmount.Text));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void TheEndBudgetShowsTheResultBeforeTaxesTheSumAndTheRateOnlyWithLeagueAndBudget(bool withLeague, bool withBudget, bool shown)
    {
        LoadTable("KEY,English\nresult,Result {0}\nleft,Left {0}\ntax,Taxes {0}\n");
        // The rate is set on this object alone. The league below gets a separate season with just
        // the id, so the 15% cannot be read from the league's own season.
        var season = new SeasonVO { id = ObjectId.FromString("6e0000000000000000000e02"), taxes = 0.15f };
        var seasons = new com.quorvane.larkspire.mvcs.season.model.impl.SeasonModel();
        seasons.Add(season);
        var budgets = new BudgetModel();
        var budget = Budget(season);
        budget.costs.taxes = 2_000_000;
        if (withBudget)
        {
            budgets.Add(budget);
        }

        var view = new SceneObject("end").AddComponent<LeagueEndBudgetView>();
        view.budgetLabel = Localized("result");
        view.remainingBudget = Localized("left");
        view.taxes = Localized("tax");
        var mediator = view.SceneObject.AddComponent<LeagueEndBudgetMediator>();
        mediator.view = view;
        mediator.leagueModel = new ContextDataModel<LeagueVO> { Current = withLeague ? new LeagueVO { season = new SeasonVO { id = season.id } } : null };
        mediator.seasonModel = seasons;
        mediator.budgetModel = budgets;
        mediator.leagueUpdatedSignal = new LeagueUpdatedSignal();
        mediator.budgetUpdatedSignal = new BudgetUpdatedSignal();
        mediator.seasonUpdatedSignal = new SeasonUpdatedSignal();

        mediator.OnRegister();

        var money = new CurrencyFormatter();
        // The three labels switch together: if either the league or the budget is missing, all of
        // them are hidden.
        Assert.All(new[] { view.budgetLabel, view.remainingBudget, view.taxes }, label => Assert.Equal(shown, label!.SceneObject.ActiveSelf));
        if (shown)
        {
            // Sum already has the 2,000,000 of taxes deducted, so adding them back gives the
            // result before taxes, while the next label shows Sum itself.
            Assert.Equal("Result " + money.Format(budget.Sum + 2_000_000), Text(view.budgetLabel));
            Assert.Equal("Left " + money.Format(budget.Sum), Text(view.remainingBudget));
            Assert.Equal("Taxes 15%", Text(view.taxes));
        }
    }

    /// <summary>
    /// A fraction is kept where it matters, as in 0.125 to 12.5%, while whole rates lose their
    /// decimals and zero still yields a text.
    /// </summary>
    [Theory]
    [InlineData(0.15f, "15%")]
    [InlineData(0.2f, "20%")]
    [InlineData(0.125f, "12.5%")]
    [InlineData(0f, "0%")]
    public void TheTaxRateIsAPercentageWithoutTrailingZeros(float rate, string text) =>
        Assert.Equal(text, LeagueEndBudgetView.TaxRate(rate));

    /// <summary>
    /// Relies on the label and the localizer sharing one scene object, as Localized() sets them up.
    /// </summary>
    private static string Text(UIExtendedLocalize? localize) => localize!.GetComponent<UiLabel>()!.Text;

    private static UIExtendedLocalize Localized(string key)
    {
        var label = new SceneObject(key).AddComponent<UiLabel>();
        var localize = label.SceneObject.AddComponent<UIExtendedLocalize>();
        localize.Key = key;
        return localize;
    }

    /// <summary>
    /// The amounts differ from one another, so a field that is wrongly added or left out changes
    /// the total in a recognisable way.
    /// </summary>
    private static BudgetVO Budget(SeasonVO season) => new()
    {
        season = season,
        revenues = { remainingBudget = 20_000_000, prizeMoney = 3_000_000, tickets = 2_000_000, sponsoring = 4_000_000, marketing = 500_000, transferRevenues = 1_000_000, investments = 7_000_000 },
        costs = { fieldPlayerSalaries = 8_000_000, maintenance = 1_500_000, employees = 600_000 },
    };

    private LeagueStateView Banner()
    {
        var view = new SceneObject("banner").AddComponent<LeagueStateView>();
        // The tests' string tables have no such key, so a correct text proves that the view
        // replaced it.
        view.stateLabel = Localized("none");
        view.backgroundSprite = view.SceneObject.AddComponent<UiSprite>();
        (view.locaKeyPromote, view.locaKeyDemote, view.locaKeyLeagueStay) = ("up", "down", "stay");
        (view.spriteNamePromote, view.spriteNameDemote, view.spriteNameLeagueStay) = ("promotion", "relegation", "staying");
        return view;
    }

    private (LeagueMediator Mediator, LeagueTableView View, LeagueVO League, FakeStatistics Statistics) Mediated()
    {
        var league = League(14, 3, 2);
        var view = new SceneObject("table").AddComponent<LeagueTableView>();
        // The fake takes hold of the rows while it is constructed, so this must come before the
        // league's statistics are cleared. Clearing them then forces the mediator to go through
        // the model.
        var statistics = new FakeStatistics(league);
        league.statistics = null;
        var mediator = view.SceneObject.AddComponent<LeagueMediator>();
        mediator.view = view;
        mediator.leagueModel = new ContextDataModel<LeagueVO> { Current = league };
        mediator.clubModel = new ClubModel { MyClub = own };
        mediator.leagueStatisticsModel = statistics;
        mediator.leagueUpdatedSignal = new LeagueUpdatedSignal();
        mediator.clubUpdatedSignal = new ClubUpdatedSignal();
        mediator.cleanupTutorialSignal = new CleanupTutorialSignal();
        mediator.screenHeadlineChangedDynamicSignal = new ScreenHeadlineChangedDynamicSignal();
        return (mediator, view, league, statistics);
    }

    /// <summary>
    /// The number is padded to 22 hex digits after the prefix, making a 24-digit id. Equal numbers
    /// give equal ids on separate objects, which the tests use to imitate a club being read again.
    /// </summary>
    private static ClubVO Club(int n) => new() { id = ObjectId.FromString($"6c{n:x22}"), name = $"Club {n}" };

    private static LeagueVO League(int clubs, int promotions, int relegations)
    {
        var league = new LeagueVO { promotions = promotions, relegations = relegations, clubs = [] };
        league.statistics = [];
        for (var rank = 1; rank <= clubs; rank++)
        {
            // Rank r belongs to Club(r + 1), so clubs[4] is Club(6) at rank 5. The league gets no
            // id.
            var club = Club(rank + 1);
            league.clubs.Add(club);
            league.statistics.Add(new LeagueStatisticsVO { club = club, rank = rank, league = league });
        }

        return league;
    }

    /// <summary>
    /// Ignores which league is asked for and hands out a new copy of the captured rows on each
    /// call, while counting the calls and remembering the last list.
    /// </summary>
    private sealed class FakeStatistics(LeagueVO league) : ILeagueStatisticsModel
    {
        private readonly List<LeagueStatisticsVO> rows = league.statistics!;

        public int Calls { get; private set; }

        public List<LeagueStatisticsVO>? Last { get; private set; }

        public List<LeagueStatisticsVO>? Current => null;

        public List<LeagueStatisticsVO>? GetByLeague(LeagueVO? asked)
        {
            Calls++;
            return Last = [.. rows];
        }
    }
}
