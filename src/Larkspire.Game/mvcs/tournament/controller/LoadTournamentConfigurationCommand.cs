/*
 * Fetches the list of cup configurations during login and hands it to the tournament model, which
 * indexes it by type. Execute retains the command until a callback arrives: success stores the
 * list and releases, while an error is logged and fails the step. Without a service the step ends
 * with the model unchanged.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.controller;

/// <summary>Loads the cup configurations; without them the start-up cannot go on.</summary>
public class LoadTournamentConfigurationCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load tournament configuration";

    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    /// <summary>None in an offline run, which has no cups.</summary>
    [Inject(Optional = true)]
    public ITournamentService? tournamentService { get; set; }

    public override void Execute()
    {
        base.Execute();
        if (tournamentService is null)
        {
            return;
        }

        // Retain comes after the service check, so the early return leaves no hold behind.
        Retain();
        tournamentService.LoadTournamentConfiguration(OnLoaded, OnError);
    }

    private void OnLoaded(List<TournamentConfigurationVO> configuration)
    {
        tournamentModel.Configuration = configuration;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        // Fail instead of Release, since later steps must not run without the configurations.
        Fail();
    }
}
