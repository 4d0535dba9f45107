/*
 * Checks the budget records, how the model files them by id and season, and the forecast it
 * derives for the next season. Most tests build a fresh fixture, put clubs, leagues, buildings,
 * players or cup results into its models, and read one part of the forecast from
 * CalculateNextSeasonBudget. The expected amounts include the rounding of the calculation, so they
 * are exact to the unit and shift with any change in the order of its arithmetic.
 */
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>The budget records, the season index and the next-season forecast on a small fixture.</summary>
public sealed class BudgetModelTests
{
    [Fact]
    public void SumWrapsAndACloneSharesTheSeasonButNotItsIdForecastOrAmounts()
    {
        var fixture = new BudgetFixture();
        var budget = fixture.Budget();
        budget.costs.maintenance = 5_000_000;
        // Sum is revenues minus costs, so a lone cost of 5,000,000 gives a negative result.
        Assert.Equal(-5_000_000, budget.Sum);
        budget.revenues.tickets = long.MaxValue;
        budget.costs.maintenance = -1;
        // long.MaxValue minus -1 is one more than a long can hold; the sum must wrap to
        // long.MinValue instead of throwing.
        Assert.Equal(long.MinValue, budget.Sum);

        // Given a forecast first, so that the null on the clone shows it was left out on purpose
        // and not merely missing.
        budget.nextBudget = new BudgetVO();
        var clone = budget.Clone();
        clone.revenues.tickets = 1;
        clone.costs.maintenance = 2;

        Assert.Null(clone.id);
        Assert.Null(clone.nextBudget);
        Assert.Same(budget.season, clone.season);
        Assert.Same(budget.player, clone.player);
        // Writing to the clone must not reach the original, so revenues and costs need objects of
        // their own, while season and player stay shared.
        Assert.Equal((long.MaxValue, -1L), (budget.revenues.tickets, budget.costs.maintenance));
        Assert.Empty(new BudgetHistoryVO().transactions);
    }

    [Fact]
    public void ASecondBudgetOfASeasonReplacesTheFirstThereAndBothStayReachableById()
    {
        var fixture = new BudgetFixture();
        var first = fixture.Budget();
        var second = new BudgetVO { id = "95a1b2c3d4e5f60718293a02", season = fixture.Season };
        var seasonless = new BudgetVO { id = "95a1b2c3d4e5f60718293a03" };

        // Setting Current also files the budget: the first one is later found by id without ever
        // being added.
        fixture.Model.Current = first;
        fixture.Model.Add(second);
        fixture.Model.Add(seasonless);
        // The cast picks the overload for a single budget; a null must pass without an exception.
        fixture.Model.Add((BudgetVO?)null);

        Assert.Same(second, fixture.Model.GetBySeasonId(fixture.Season.id));
        Assert.Same(first, fixture.Model.GetById(first.id));
        Assert.Same(second, fixture.Model.GetById(second.id));
        Assert.Same(seasonless, fixture.Model.GetById(seasonless.id));
        // Replacing the season's entry does not move Current, so the two can point to different
        // budgets of one season.
        Assert.Same(first, fixture.Model.Current);
    }

    /// <summary>
    /// In the first row 10 percent of the 25,000,000 from tickets is taken and the 5,000,000 of
    /// investments carried whole, leaving 27,500,000. Larger taxes come out rounded: 25 percent of
    /// 45,000,000 is 11,250,000, but 11,000,000 is taken. A loss carries over untaxed, and taxes
    /// already booked are not charged again: 30,000,000 less 5,000,000 leaves 25,000,000.
    /// </summary>
    [Theory]
    [InlineData(25_000_000, 5_000_000, 0, 0.1f, 0, 27_500_000)]
    [InlineData(45_000_000, 0, 0, 0.25f, 0, 34_000_000)]
    [InlineData(90_000_000, 0, 0, 0.25f, 0, 68_000_000)]
    [InlineData(0, 0, 5_000_000, 0.25f, 0, -5_000_000)]
    [InlineData(30_000_000, 0, 0, 0.25f, 5_000_000, 25_000_000)]
    public void TheForecastCarriesTheBudgetOverAfterTaxes(long tickets, long investments, long costs, float rate, long bookedTaxes, long remaining)
    {
        var fixture = new BudgetFixture();
        fixture.Season.taxes = rate;
        var budget = fixture.Budget();
        budget.revenues.tickets = tickets;
        budget.revenues.investments = investments;
        budget.costs.miscs = costs;
        budget.costs.taxes = bookedTaxes;

        var next = fixture.Model.CalculateNextSeasonBudget(budget);

        Assert.Equal(remaining, next.revenues.remainingBudget);
        Assert.Null(next.id);
        // The forecast keeps the season of the budget it came from and has no id of its own.
        Assert.Same(fixture.Season, next.season);
        // The tax is worked out for the forecast only; the source budget must not be changed by
        // it.
        Assert.Equal(bookedTaxes, budget.costs.taxes);
    }

    /// <summary>
    /// First place earns 14,000,000 for each tier above the seventh: tier 5 gives 2 * 14,000,000,
    /// tier 1 gives 6 * 14,000,000, tier 7 nothing. A started league without a table row pays the
    /// same as rank 14. Before the start, last season's tier and rank count instead, so tier 4 and
    /// rank 1 give 42,000,000 although the club now stands in tier 1; with both at zero the result
    /// is 20,000,018.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0, 0, 1, 28_000_000)]
    [InlineData(true, 5, 0, 0, 14, 20_000_018)]
    [InlineData(true, 5, 0, 0, null, 20_000_018)]
    [InlineData(true, 1, 0, 0, 1, 84_000_000)]
    [InlineData(true, 7, 0, 0, 1, 0)]
    [InlineData(true, 6, 0, 0, 1, 14_000_000)]
    [InlineData(false, 1, 0, 0, null, 20_000_018)]
    [InlineData(false, 1, 4, 1, null, 42_000_000)]
    public void TheLeaguePrizeFollowsTheTierAndTheRank(bool started, int step, int lastStep, int lastRank, int? tableRank, long prize)
    {
        var fixture = new BudgetFixture();
        fixture.Club.leagueStep = step;
        fixture.Club.lastSeasonLeagueStep = lastStep;
        fixture.Club.lastSeasonLeagueRank = lastRank;
        var league = new LeagueVO { id = "a5a1b2c3d4e5f60718293a01", season = fixture.Season, isStarted = started };
        fixture.Leagues.Add(league);
        // A null rank leaves the league without a table, which is not the same as a table with a
        // low rank.
        if (tableRank is { } rank)
        {
            fixture.Tables.SetTable(league, [new LeagueStatisticsVO { club = fixture.Club, rank = rank }]);
        }

        Assert.Equal(prize, fixture.Model.CalculateNextSeasonBudget(fixture.Budget()).revenues.prizeMoney);
    }

    /// <summary>
    /// A started league applies budgetBonus: 2,500,000 * 1.1 = 2,750,000. Before the start the rise
    /// is 6 percent, twice fanClubBudgetBonus, and comes out one short of 2,650,000 through
    /// rounding. Without a league no bonus applies.
    /// </summary>
    [Theory]
    [InlineData("none", 2_500_000)]
    [InlineData("not started", 2_649_999)]
    [InlineData("started", 2_750_000)]
    public void MarketingIsRaisedByTheFanBonusOnceThereIsALeague(string league, long marketing)
    {
        var fixture = new BudgetFixture();
        fixture.Club.lastSeasonLeagueStep = 3;
        fixture.Fans.FanBonusVO.fanClubBudgetBonus = 0.03f;
        fixture.Fans.FanBonusVO.budgetBonus = 0.1f;
        fixture.Buildings.Add(new BuildingInstanceVO
        {
            id = "b5a1b2c3d4e5f60718293a01", updateTimeStamp = 1,
            building = new BuildingVO { runningCost1 = 300_000, properties = new BuildingProperties { marketingRevenue = 2_500_000 } },
        });
        if (league != "none")
        {
            fixture.Leagues.Add(new LeagueVO { id = "a5a1b2c3d4e5f60718293a01", season = fixture.Season, isStarted = league == "started" });
        }

        var next = fixture.Model.CalculateNextSeasonBudget(fixture.Budget());

        // Maintenance is the plain running cost in all three cases; the fan bonus touches revenue
        // only.
        Assert.Equal((marketing, 300_000L), (next.revenues.marketing, next.costs.maintenance));
    }

    /// <summary>
    /// A contract with one season left ends before the forecast season, so the 100 drops out and
    /// 200 + 400 = 600 remains.
    /// </summary>
    [Fact]
    public void SalariesCountContractsRunningOnAndLoanedInPlayers()
    {
        var fixture = new BudgetFixture();
        fixture.Players.Add(new FieldPlayerVO { id = "c5a1b2c3d4e5f60718293a01", club = fixture.Club, salary = 100, contractRemainingDuration = 1, updateTimeStamp = 1 });
        fixture.Players.Add(new FieldPlayerVO { id = "c5a1b2c3d4e5f60718293a02", club = fixture.Club, salary = 200, contractRemainingDuration = 2, updateTimeStamp = 1 });
        // He has no club and is not added to Players, so his salary can only be found through the
        // accepted loan.
        var loaned = new FieldPlayerVO { id = "c5a1b2c3d4e5f60718293a03", salary = 400, contractRemainingDuration = 3, updateTimeStamp = 1 };
        fixture.Loans.Add(new LoanVO { id = "d5a1b2c3d4e5f60718293a01", fieldPlayer = loaned, ownerClub = fixture.Club, season = fixture.Season, accepted = true });

        Assert.Equal(600, fixture.Model.CalculateNextSeasonBudget(fixture.Budget()).costs.fieldPlayerSalaries);
    }

    /// <summary>
    /// Two entries match both rank 2 and final4, and their amounts add up to 3,000,000. The
    /// 4,000,000 belongs to another phase. No league is added, so no league prize mixes into the
    /// total.
    /// </summary>
    [Fact]
    public void EveryMatchingCupPrizeEntryIsPaid()
    {
        var fixture = new BudgetFixture();
        fixture.CupResults.Add(new ClubTournamentStatisticVO
        {
            id = "e5a1b2c3d4e5f60718293a01", club = fixture.Club, season = fixture.Season,
            tournamentType = TournamentType.ChampionsCup, phase = TournamentPhase.final4, rank = 2,
        });
        fixture.Tournaments.Configuration =
        [
            new TournamentConfigurationVO
            {
            type = TournamentType.ChampionsCup,
            prizeMoney =
            [
                new() { rank = 2, phase = TournamentPhase.final4, amount = 1_000_000 },
                new() { rank = 2, phase = TournamentPhase.final2, amount = 4_000_000 },
                new() { rank = 2, phase = TournamentPhase.final4, amount = 2_000_000 },
            ],
            },
        ];

        Assert.Equal(3_000_000, fixture.Model.CalculateNextSeasonBudget(fixture.Budget()).revenues.prizeMoney);
    }

    [Fact]
    public void AManagerWithoutAClubOrALevelWithoutPropertiesCountsAsNothing()
    {
        var fixture = new BudgetFixture(withClub: false);
        fixture.Leagues.Add(new LeagueVO { id = "a5a1b2c3d4e5f60718293a01", season = fixture.Season, isStarted = false });
        // Has a running cost but no properties: it must still add its 300,000 to maintenance and
        // nothing to marketing.
        fixture.Buildings.Add(new BuildingInstanceVO { id = "b5a1b2c3d4e5f60718293a01", updateTimeStamp = 1, building = new BuildingVO { runningCost1 = 300_000 } });
        fixture.Buildings.Add(new BuildingInstanceVO
        {
            id = "b5a1b2c3d4e5f60718293a02", updateTimeStamp = 1,
            building = new BuildingVO { properties = new BuildingProperties { marketingRevenue = 1_000_000 } },
        });
        var budget = fixture.Budget();
        budget.revenues.tickets = 10_000_000;

        var next = fixture.Model.CalculateNextSeasonBudget(budget);

        // 10,000,000 less 10 percent tax leaves 9,000,000. Prize money and salaries are zero
        // without a club, while marketing still rises by 1 percent because a league exists, though
        // the test sets no fan bonus.
        Assert.Equal((9_000_000L, 0L, 0L, 1_010_000L, 300_000L),
            (next.revenues.remainingBudget, next.revenues.prizeMoney, next.costs.fieldPlayerSalaries, next.revenues.marketing, next.costs.maintenance));
    }
}
