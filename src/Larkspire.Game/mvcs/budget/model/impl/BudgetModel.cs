/*
 * Keeps loaded budgets findable by season and forecasts the budget the next season opens with. Add
 * feeds the season index and the base store, and the Current setter goes through it.
 * CalculateNextSeasonBudget gathers club, buildings and squad, closes the season on a clone,
 * adding taxes where none are booked, and hands over to StartNextSeason, which fills in
 * carried-over money, marketing, salaries, maintenance and prizes. The budget passed in is not
 * changed, and the forecast is not stored. Missing data is left out of the sums instead of
 * stopping the calculation.
 */
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fans.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.model.impl;

/// <summary>
/// The season budgets by id and by season, the running season's budget, and the device's forecast of the next
/// season's budget from what the club can already predict.
/// </summary>
public class BudgetModel : BaseModel<BudgetVO>, IBudgetModel, IContextDataModel<BudgetVO>
{
    public const int LEAGUE_STEP_BONUS = 10_000_000;
    public const int DEFAULT_ENTRY_LEAGUE_STEP = 5;
    /// <summary>
    /// Also used for a rank outside 1 to 14, such as the 0 of a club without a table row.
    /// </summary>
    public const int LOWEST_TABLE_RANK = 14;

    /// <summary>
    /// Written by Add alone; a later budget of the same season replaces the earlier one here.
    /// </summary>
    private readonly Dictionary<ObjectId, BudgetVO> bySeason = [];
    private BudgetVO? current;
    private bool reportedMissingData;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public IFanModel fansModel { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public ILeagueStatisticsModel LeagueStatisticsModel { get; set; } = null!;

    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    [Inject]
    public IClubTournamentStatisticModel clubTournamentStatisticModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public BudgetVO? Current
    {
        get => current;
        set
        {
            // Setting null clears the current budget but leaves the stored ones alone, because Add
            // ignores null.
            Add(value);
            current = value;
        }
    }

    public BudgetPropertiesVO? BudgetProperties { get; set; }

    /// <summary>A budget without a season is stored by id only: the season index has no key for it.</summary>
    public override void Add(BudgetVO? vo)
    {
        if (vo is null)
        {
            return;
        }

        if (vo.season?.id is { } seasonId)
        {
            bySeason[seasonId] = vo;
        }

        base.Add(vo);
    }

    /// <summary>
    /// The null check comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public BudgetVO? GetBySeasonId(ObjectId? seasonId) => seasonId is not null && bySeason.TryGetValue(seasonId, out var budget) ? budget : null;

    public BudgetVO CalculateNextSeasonBudget(BudgetVO budget)
    {
        ArgumentNullException.ThrowIfNull(budget);
        var club = clubModel.GetByPlayerId(budget.player?.id);
        if (club is null)
        {
            ReportMissing("the budget's manager has no club in the club model");
        }

        var buildings = buildingInstanceModel.GetAll();
        var squad = new List<FieldPlayerVO>();
        if (club is not null)
        {
            squad.AddRange(fieldPlayerModel.GetByClubId(club.id));
            squad.AddRange(fieldPlayerModel.GetLoanedFieldPlayersByClubAndSeason(club, budget.season));
        }

        // A player with a remaining duration of 1 drops out of the salary sum, one with 2 stays.
        // The list is this method's own, so the removal does not touch the player model.
        squad.RemoveAll(player => player.contractRemainingDuration < 2);
        // Taxes above 0 are already booked and kept; computing them again would tax the season
        // twice.
        var finished = budget.costs.taxes > 0 ? budget.Clone() : FinishSeason(budget);
        return StartNextSeason(finished, budget, buildings, squad, club);
    }

    private static BudgetVO FinishSeason(BudgetVO budget)
    {
        var finished = budget.Clone();
        // TaxesOf reads the sum before the result is assigned, so the new taxes do not reduce
        // their own base.
        finished.costs.taxes = TaxesOf(finished);
        return finished;
    }

    private static int TaxesOf(BudgetVO budget)
    {
        // Investments are taken out of the base. With a sum of 7,000,000, of which 2,000,000 are
        // investments, 5,000,000 are taxable; a rate of 0.25 gives 1,250,000 before currency
        // rounding.
        var taxable = unchecked(budget.Sum - budget.revenues.investments);
        var value = (double)taxable * (double)(budget.season?.taxes ?? 0f);
        // A loss or a missing season gives no taxes rather than a negative amount.
        return value > 0 ? CurrencyUtil.RoundCurrencyValue(value) : 0;
    }

    /// <summary>
    /// Amounts not set here, such as tickets, sponsoring and transfers, stay 0 in the forecast.
    /// </summary>
    private BudgetVO StartNextSeason(BudgetVO finished, BudgetVO current, List<BuildingInstanceVO> buildings, List<FieldPlayerVO> squad, ClubVO? club)
    {
        var next = new BudgetVO();
        var league = current.season is { } season ? leagueModel.GetLeagueBySeasonId(season.id) : null;
        next.player = finished.player;
        // The forecast keeps the season it was computed from, and the upload sends that season's
        // id.
        next.season = finished.season;
        // This is the sum after taxes, so the closing step has to come first.
        next.revenues.remainingBudget = finished.Sum;
        next.revenues.marketing = MarketingIncome(buildings, league, club);
        long salaries = 0;
        foreach (var player in squad)
        {
            salaries = unchecked(salaries + player.salary);
        }

        long maintenance = 0;
        foreach (var instance in buildings)
        {
            maintenance = unchecked(maintenance + (instance.building?.runningCost1 ?? 0));
        }

        next.costs.fieldPlayerSalaries = salaries;
        next.costs.maintenance = maintenance;
        // Without a club the squad is empty too, so salaries are 0 and both prizes are skipped,
        // while marketing and maintenance still count.
        if (club is not null)
        {
            AddLeaguePrize(next, league, club);
            AddCupPrize(next, current, club);
        }

        return next;
    }

    private int EntryLeagueStep() => configurationModel.GetEntryLeagueStep()?.step ?? DEFAULT_ENTRY_LEAGUE_STEP;

    /// <summary>
    /// Adds up the buildings' marketing revenue and raises it by a fan bonus. Without a league the
    /// bonus stays 0 and the plain total is returned.
    /// </summary>
    private long MarketingIncome(List<BuildingInstanceVO> buildings, LeagueVO? league, ClubVO? club)
    {
        long total = 0;
        foreach (var instance in buildings)
        {
            if (instance.building?.properties is not { } properties)
            {
                ReportMissing("a building level has no properties");
                continue;
            }

            total = unchecked(total + properties.marketingRevenue);
        }

        var bonus = 0f;
        if (league is not null)
        {
            var fans = fansModel.FanBonusVO;
            if (league.isStarted)
            {
                bonus = fans.budgetBonus;
            }
            else
            {
                var lastStep = club?.lastSeasonLeagueStep ?? 0;
                // Before the league starts, last season's step sets the extra: with entry step 5,
                // step 3 gives (5 - 3 + 1) * 0.01 = 0.03 and step 5 gives 0.01. A club with no
                // last step also gets 0.01.
                var tierTerm = lastStep >= 1 ? (EntryLeagueStep() - lastStep + 1) * 0.01f : 0.01f;
                bonus = fans.fanClubBudgetBonus + tierTerm;
            }
        }

        // The cast cuts off the fraction: a total of 1,001 with a bonus of 0.25 is 1,251.25 and
        // returns 1,251.
        return (long)((bonus + 1f) * (float)total);
    }

    private void AddLeaguePrize(BudgetVO next, LeagueVO? league, ClubVO club)
    {
        if (league is null)
        {
            return;
        }

        var entry = EntryLeagueStep();
        int step;
        int rank;
        if (league.isStarted)
        {
            // A finished league supplies its own step, a running one the club's. Before the start,
            // last season's step and rank are used, with the entry step if the club has none.
            step = league.isFinished ? league.step : club.leagueStep;
            rank = TableRank(league, club);
        }
        else
        {
            step = club.lastSeasonLeagueStep > 0 ? club.lastSeasonLeagueStep : entry;
            rank = club.lastSeasonLeagueRank;
        }

        if (rank < 1 || rank > LOWEST_TABLE_RANK)
        {
            rank = LOWEST_TABLE_RANK;
        }

        // Rank 1 gives 1.4, rank 2 about 1.147, and the term fades towards 1 for lower places.
        var boost = 1 + 0.4 * Math.Exp(1 - rank);
        // A lower step number pays more: with entry step 5, rank 1 in step 5 gives 2 * 1.4 *
        // 10,000,000 = 28,000,000, and in step 1 it gives 84,000,000. The configured base bonus is
        // added after rounding.
        var raw = (entry + 2 - step) * boost * LEAGUE_STEP_BONUS;
        var prize = unchecked((int)Math.Round(raw, MidpointRounding.ToEven) + (configurationModel.GameConfiguration?.leaguePrizeBaseBonus ?? 0));
        next.revenues.prizeMoney = unchecked(next.revenues.prizeMoney + prize);
    }

    private int TableRank(LeagueVO league, ClubVO club)
    {
        var table = LeagueStatisticsModel.GetByLeague(league);
        // No table or no row for the club gives 0, which AddLeaguePrize turns into the lowest
        // rank.
        return table?.FirstOrDefault(entry => entry.club?.id == club.id)?.rank ?? 0;
    }

    private void AddCupPrize(BudgetVO next, BudgetVO current, ClubVO club)
    {
        if (current.season is null)
        {
            return;
        }

        var result = clubTournamentStatisticModel.GetByClubIdAndSeasonId(club.id, current.season.id);
        if (result is null || tournamentModel.GetTournamentConfigurationByType(result.tournamentType)?.prizeMoney is not { } prizes)
        {
            return;
        }

        foreach (var prize in prizes)
        {
            // Rank and phase must both match, and each matching entry is added, on top of the
            // league prize already in prizeMoney.
            if (prize.rank == result.rank && prize.phase == result.phase)
            {
                next.revenues.prizeMoney = unchecked(next.revenues.prizeMoney + prize.amount);
            }
        }
    }

    // The forecast goes on without what it cannot find, and says so once a run rather than at every recompute.
    private void ReportMissing(string what)
    {
        // One flag covers all kinds of gap: once a missing club is logged, a building without
        // properties goes unlogged.
        if (reportedMissingData)
        {
            return;
        }

        reportedMissingData = true;
        GameLog.Warning("Budget forecast without all its data: " + what + "; it counts as nothing.");
    }
}
