/*
 * Binds what the competitions share across a run: models for leaderboards, seasons, leagues,
 * tournaments and their statistics, and the services behind them. Control enters through signals:
 * a load signal for a season or a league starts its load command, and an update of a league or a
 * tournament starts the load of its matches. Season, league and season summary have a mock and a
 * concrete service under one interface; the tournament service is concrete only.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;
using com.quorvane.larkspire.mvcs.league.controller;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.league.service.impl;
using com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.league.service.impl.mock;
using com.quorvane.larkspire.mvcs.league.service.impl.tutorial;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.service.impl.mock;
using com.quorvane.larkspire.mvcs.season.service.impl.tutorial;
using com.quorvane.larkspire.mvcs.season.service.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using com.quorvane.larkspire.mvcs.seasonSummary.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.seasonSummary.service.impl.mock;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.controller;
using com.quorvane.larkspire.mvcs.tournament.service.api;
using com.quorvane.larkspire.mvcs.tournament.service.impl.gamesparks;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the competitions and seasons: the leaderboards with the friendly's computer-run opponent, the season model and the season service.</summary>
public sealed class CompetitionRootBindings : RootBindingUnit
{
    /// <summary>
    /// The models have no mock variants: whichever set of services is bound, the same model classes
    /// are used.
    /// </summary>
    public override void Models(RootBindingTable table)
    {
        table.Model<ILeaderBoardModel, LeaderBoardModel>();
        table.Model<ISeasonModel, SeasonModel>();
        table.Model<ILeagueModel, LeagueModel>();
        table.Model<ITournamentModel, TournamentModel>();
        table.Model<IClubTournamentStatisticModel, ClubTournamentStatisticModel>();
        table.Model<ILeagueStatisticsModel, LeagueStatisticsModel>();
        table.Model<ISeasonSummaryModel, SeasonSummaryModel>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<SeasonUpdatedSignal>();
        table.Signal<LoadSeasonSignal>();
        table.Signal<LoadLoansByClubAndSeasonSignal>();
        table.Signal<LoadLeagueByIdSignal>();
        table.Signal<TournamentUpdatedSignal>();
        table.Signal<SeasonSummaryUpdatedSignal>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<LoadSeasonSignal>().To<LoadSeasonCommand>();
        table.Commands<LoadLeagueByIdSignal>().To<LoadLeagueByIdCommand>();
        // An update notice also starts work here: LeagueUpdatedSignal, declared in
        // ApplicationRootBindings, loads matches by league, and TournamentUpdatedSignal loads them
        // by tournament. Raising either one therefore costs a match load, and raising it again
        // from inside its own command would start that command anew.
        table.Commands<LeagueUpdatedSignal>().To<LoadMatchesByLeagueCommand>();
        table.Commands<TournamentUpdatedSignal>().To<LoadMatchesByTournamentCommand>();
    }

    /// <summary>
    /// Three services here against four in ConcreteServices: ITournamentService has no mock entry,
    /// so this unit leaves it unbound in a mock run.
    /// </summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<ISeasonService, MockSeasonService>();
        table.Service<ILeagueService, MockLeagueService>();
        table.Service<ISeasonSummaryService, MockSeasonSummaryService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        // The wrapper takes the tutorial service first and the GameSparks service second, and the
        // league entry below keeps the same order. Both types are fixed at compile time, so the
        // choice between tutorial and normal play is not made in this binding.
        table.Service<ISeasonService, SeasonServiceWrapper<TutorialSeasonService, GameSparksSeasonService>>();
        table.Service<ILeagueService, LeagueServiceWrapper<TutorialLeagueService, GameSparksLeagueService>>();
        table.Service<ITournamentService, GSTournamentService>();
        table.Service<ISeasonSummaryService, SeasonSummaryService>();
    }
}
