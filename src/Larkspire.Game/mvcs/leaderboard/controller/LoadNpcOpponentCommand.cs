/*
 * Requests a random opponent for the league step carried by the signal, keeps it in the model and
 * announces it. The command stays retained from the request until one of the two callbacks ends
 * it.
 */
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.controller;

/// <summary>Loads a computer-run opponent of the required league step and makes it the model's.</summary>
public class LoadNpcOpponentCommand : Command
{
    [Inject]
    public int requiredLeagueStep { get; set; }

    [Inject]
    public ILeaderBoardModel leaderBoardModel { get; set; } = null!;

    [Inject]
    public ILeaderBoardService leaderBoardService { get; set; } = null!;

    [Inject]
    public NpcOpponentUpdatedSignal npcOpponentUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        leaderBoardService.LoadRandomNpcOpponent(requiredLeagueStep, OnLoaded, OnError);
    }

    private void OnLoaded(LeaderBoardEntryVO entry)
    {
        // Replaces any earlier opponent, and does so before the dispatch so that listeners reading
        // the model see the new one.
        leaderBoardModel.npcOpponent = entry;
        npcOpponentUpdatedSignal.Dispatch(entry);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        // Logs and fails without touching the model, so an opponent loaded earlier stays in place.
        ErrorHandler.LogError(errors, "Cannot load npc opponent");
        Fail();
    }
}
