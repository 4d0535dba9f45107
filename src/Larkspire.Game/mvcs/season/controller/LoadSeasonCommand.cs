/*
 * Fetches the season of the injected league and passes it to the league, the season model and two
 * signals. Execute returns at once for a loaded season, asks by id for one that is only a
 * placeholder, and asks for the running season when the league has none. The command is retained
 * while the request is open, until OnLoaded releases it or OnError fails it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.controller;

/// <summary>Loads a league's season, or the running season for a league without one; a loaded season is not loaded again.</summary>
public class LoadSeasonCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load season";

    [Inject]
    public LeagueVO league { get; set; } = null!;

    [Inject]
    public ISeasonService seasonService { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public LoadLoansByClubAndSeasonSignal loadLoansByClubAndSeasonSignal { get; set; } = null!;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // The deserializer sets updateTimeStamp when it fills a season, so a season without one is
        // known by its id alone.
        if (league.season is { updateTimeStamp: not null } loaded)
        {
            // Only fills an empty place; a running season already held is not replaced.
            seasonModel.Current ??= loaded;
            return;
        }

        // Comes before the request, so a callback that ran at once would still find the command
        // retained.
        Retain();
        if (league.season is { } placeholder)
        {
            seasonService.LoadSeasonById(placeholder.id, OnLoaded, OnError);
            return;
        }

        seasonService.LoadCurrentSeason(OnLoaded, OnError);
    }

    private void OnLoaded(SeasonVO? season)
    {
        if (season is not null)
        {
            // A placeholder the league already refers to stays in place; only a league without a
            // season takes the loaded one.
            league.season ??= season;
            // Only the current league's season becomes the running one; another league's is just
            // stored under its id.
            if (ReferenceEquals(league, leagueModel.Current))
            {
                seasonModel.Current = season;
            }
            else
            {
                seasonModel.Add(season);
            }

            loadLoansByClubAndSeasonSignal.Dispatch(clubModel.MyClub, season);
            seasonUpdatedSignal.Dispatch(season);
        }

        // Reached for a null season too: nothing is stored or signalled, yet the command ends as a
        // success.
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
