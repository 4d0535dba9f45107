/*
 * Wires a budget model to real club, building, player, fan, league, tournament and configuration
 * models, plus a league table the tests fill in. The models are public fields holding the same
 * instances the budget model reads, so a test adds data to them after construction and the next
 * forecast takes it in. Everything belongs to one manager, one club and one season, which the
 * records share by reference.
 */
using com.quorvane.larkspire.mvcs.budget.model.impl;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fans.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.impl;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>A budget model over real models: one manager with one club in one season, nothing else loaded.</summary>
internal sealed class BudgetFixture
{
    public const string PlayerId = "65a1b2c3d4e5f60718293a01";
    public const string ClubId = "75a1b2c3d4e5f60718293a01";
    public const string SeasonId = "85a1b2c3d4e5f60718293a01";

    /// <summary>
    /// The 10 percent tax rate applies to each forecast unless a test overwrites it.
    /// </summary>
    public readonly SeasonVO Season = new() { id = SeasonId, taxes = 0.1f, updateTimeStamp = 1 };
    public readonly PlayerVO Player = new() { id = PlayerId, updateTimeStamp = 1 };
    /// <summary>
    /// Assigned in the constructor, as are Players and Model, because a field initialiser cannot
    /// refer to other instance fields.
    /// </summary>
    public readonly ClubVO Club;
    public readonly ClubModel Clubs = new();
    public readonly BaseModel<BuildingInstanceVO> Buildings = new();
    public readonly LoanModel Loans = new();
    public readonly FieldPlayerModel Players;
    public readonly FanModel Fans = new();
    public readonly LeagueModel Leagues = new();
    public readonly FixedLeagueTables Tables = new();
    public readonly TournamentModel Tournaments = new();
    public readonly ClubTournamentStatisticModel CupResults = new();
    public readonly ConfigurationModel Configuration = new();
    public readonly BudgetModel Model;

    /// <summary>
    /// With withClub false the Club object still exists but is not added to Clubs, so the models
    /// find no club for the manager.
    /// </summary>
    public BudgetFixture(bool withClub = true)
    {
        Club = new ClubVO { id = ClubId, player = Player, leagueStep = 5, updateTimeStamp = 1 };
        if (withClub)
        {
            Clubs.Add(Club);
        }

        // Shares the club and loan models with the fixture, so a loan added to Loans counts in the
        // salary forecast.
        Players = new FieldPlayerModel { clubModel = Clubs, configurationModel = Configuration, loanModel = Loans, relationshipModel = new RelationshipModel() };
        Model = new BudgetModel
        {
            clubModel = Clubs,
            buildingInstanceModel = Buildings,
            fieldPlayerModel = Players,
            fansModel = Fans,
            leagueModel = Leagues,
            LeagueStatisticsModel = Tables,
            tournamentModel = Tournaments,
            clubTournamentStatisticModel = CupResults,
            configurationModel = Configuration,
        };
    }

    /// <summary>
    /// Each call makes a new budget with the same id, season and player. Changing its amounts
    /// leaves other budgets alone, but changing the season affects them all.
    /// </summary>
    public BudgetVO Budget() => new() { id = "95a1b2c3d4e5f60718293a01", season = Season, player = Player };
}
