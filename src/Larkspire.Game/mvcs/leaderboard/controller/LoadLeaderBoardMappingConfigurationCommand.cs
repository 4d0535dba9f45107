/*
 * Makes sure the model holds the point mapping before a board is loaded. It runs as the first step
 * of the load sequence and holds that sequence back while its request is open.
 */
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.controller;

/// <summary>Loads the point mapping once; a failure stops the board load, and the next one tries again.</summary>
public class LoadLeaderBoardMappingConfigurationCommand : Command
{
    [Inject]
    public ILeaderBoardModel leaderBoardModel { get; set; } = null!;

    [Inject]
    public ILeaderBoardService leaderBoardService { get; set; } = null!;

    public override void Execute()
    {
        // Returning without Retain lets the sequence go straight on to the board load.
        if (leaderBoardModel.mappingConfiguration is not null)
        {
            return;
        }

        Retain();
        leaderBoardService.LoadMappingConfiguration(OnLoaded, OnError);
    }

    private void OnLoaded(LeaderBoardMappingConfigurationVO configuration)
    {
        // Set before Release, because the board load that follows ends in the model copying this
        // reference into the new board.
        leaderBoardModel.mappingConfiguration = configuration;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        GameLog.Error("Unable to load leader board mapping configuration");
        Fail();
    }
}
