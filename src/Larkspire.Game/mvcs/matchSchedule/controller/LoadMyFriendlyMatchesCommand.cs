/*
 * Asks the match service for the own friendly matches and hands them to the inherited OnSuccess,
 * which stores them and releases the command.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.matchSchedule.controller;

/// <summary>The start-up step that loads the own club's friendly matches and so arms their timers.</summary>
public class LoadMyFriendlyMatchesCommand : AbstractLoadMatchesCommand
{
    public const string FRIENDLY_ERROR_PREFIX = "Cannot load my friendly matches";

    [Inject]
    public IMatchService matchService { get; set; } = null!;

    protected override MatchType matchType => MatchType.friendly;

    protected override ObjectId? leagueOrTournamentId => null;

    public override void Execute()
    {
        TrackProgress();
        Retain();
        // Errors of this request go through their own handler, which ends in Fail; errors of the
        // later club load reach the inherited OnError. Retain comes first because the answer may
        // arrive after Execute returns.
        matchService.LoadMyFriendlyMatches(OnSuccess, errors => new ErrorHandler(errors, FRIENDLY_ERROR_PREFIX).Always(Fail).Handle());
    }

    protected void TrackProgress() => LoginSequenceProgress.Start(this);
}
