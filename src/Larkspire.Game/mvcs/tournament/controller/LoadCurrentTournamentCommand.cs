using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.controller;

/// <summary>
/// Loads the own club's current tournament. A club without a name is not set up yet and has none; a reply
/// without a tournament keeps the one held.
/// </summary>
public class LoadCurrentTournamentCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load current tournament";
    public const string NO_TOURNAMENT = "none";

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    [Inject]
    public TournamentUpdatedSignal tournamentUpdatedSignal { get; set; } = null!;

    /// <summary>None in an offline run, which has no cups.</summary>
    [Inject(Optional = true)]
    public ITournamentService? tournamentService { get; set; }

    /// <summary>None in an offline run, which has no help desk.</summary>

    public override void Execute()
    {
        base.Execute();
        if (clubModel.MyClub is not { name.Length: > 0 } club || tournamentService is null)
        {
            return;
        }

        Retain();
        tournamentService.LoadCurrentTournament(club, OnLoaded, OnError);
    }

    private void OnLoaded(TournamentVO? tournament)
    {
        if (tournament is null)
        {
            HelpShiftWrapper.SetMetaData("tournamentId", NO_TOURNAMENT);
            Release();
            return;
        }

        tournamentModel.Current = tournament;
        tournamentUpdatedSignal.Dispatch(tournament);
        HelpShiftWrapper.SetMetaData("tournamentId", tournament.id?.ToString());
        HelpShiftWrapper.SetMetaData("tournamentType", tournament.type);
        HelpShiftWrapper.SetMetaData("tournamentStarted", tournament.isStarted);
        HelpShiftWrapper.SetMetaData("tournamentFinished", tournament.isFinished);

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
