/*
 * Removes the injected match on the device first and asks the backend second. Execute drops the
 * start timer, takes the match out of the model and dispatches the remaining unfinished matches,
 * then stays retained until the service answers. OnCancelled clears the player's last friendly and
 * sends analytics, while OnError reverses the local steps and fails.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>
/// Cancels a friendly before it starts. It leaves the lists at once; when the backend refuses, the friendly comes
/// back with its start timer, since it still stands there.
/// </summary>
public class CancelMatchCommand : Command
{
    public const string ERROR_PREFIX = "Cannot cancel match";

    [Inject]
    public MatchVO match { get; set; } = null!;

    [Inject]
    public IMatchService matchService { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinsiehdMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public StartMatchSignal startMatchSignal { get; set; } = null!;

    public override void Execute()
    {
        // The timer is looked up by time and match, so startTime must still be the value it was
        // armed with, or the cancelled match could still start.
        GameTimer.RemoveTimer(match.startTime, match);
        matchModel.Remove(match);
        unfinsiehdMatchesUpdatedSignal.Dispatch(matchModel.GetUnfinishedMatches(clubModel.MyClub));
        Retain();
        matchService.CancelMatch(match, OnCancelled, OnError);
    }

    private void OnCancelled()
    {
        if (playerModel.MyPlayer is { } player)
        {
            player.lastFriendlyMatch = null;
        }

        analyticsService.SendDesignEvent("friendlymatch:aborted", 1f);
        // The distance to the start carries no sign: cancelling at 440,000 a match that starts at
        // 500,000 gives 60,000. A missing guest club is reported as not an NPC.
        analyticsService.SendDesignEvent("match.friendly.canceled", new Dictionary<string, object>
        {
            ["againstNpc"] = match.clubGuest?.isNpc ?? false,
            ["deltaTime"] = Math.Abs(GameTimer.Now - match.startTime),
        });
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.Log(errors, LogLevel.Error, ERROR_PREFIX);
        // The match must be back in the model before the list is read below, or listeners would
        // get one that still lacks it.
        matchModel.Add(match);
        GameTimer.AddTimer(match.startTime, startMatchSignal.Dispatch, match);
        unfinsiehdMatchesUpdatedSignal.Dispatch(matchModel.GetUnfinishedMatches(clubModel.MyClub));
        Fail();
    }
}
