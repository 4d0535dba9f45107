/*
 * Fetches the own club's cup results during login and puts them into the statistics model. Execute
 * holds the command with Retain while the service works, and both callbacks end in Release, so a
 * reply of either kind lets the login sequence continue. With no club or no service nothing is
 * requested.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.controller;

/// <summary>Loads the own club's cup results of every season; a failure only logs, the start-up goes on.</summary>
public class LoadMyClubTournamentStatisticsCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load club tournament statistics";

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubTournamentStatisticModel clubTournamentStatisticModel { get; set; } = null!;

    /// <summary>None in an offline run, which has no cups.</summary>
    [Inject(Optional = true)]
    public ITournamentService? tournamentService { get; set; }

    public override void Execute()
    {
        base.Execute();
        // This exit comes before Retain, so there is no hold to give back.
        if (clubModel.MyClub is not { } club || tournamentService is null)
        {
            return;
        }

        // The hold is taken before the request, because a service may answer before its call
        // returns.
        Retain();
        tournamentService.LoadClubTournamentStatisticsByClub(club, OnLoaded, OnError);
    }

    private void OnLoaded(List<ClubTournamentStatisticVO> results)
    {
        // Results are stored before the release, so a step that runs afterwards finds them in the
        // model.
        clubTournamentStatisticModel.Add(results);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        // Release, not Fail: the statistics are not required for login.
        Release();
    }
}
