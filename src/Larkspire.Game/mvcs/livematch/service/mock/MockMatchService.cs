/*
 * Serves match requests from memory, without a backend. Unfinished matches are taken from the
 * match model and overwritten with a fixed offline setup, rewards come from one shared helper, and
 * league and friendly lists are empty. Where a method delivers a result, it calls the success
 * callback before it returns, so callers must be ready for the answer during their own call. The
 * error callbacks are not used.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.service.mock;

/// <summary>The offline run's matches: five fixed home matches of the own club against random clubs.</summary>
public class MockMatchService : IMatchService
{
    public const int MOCK_MATCH_COUNT = 5;
    /// <summary>
    /// Start time of the first match; the others follow at steps of MOCK_START_STEP.
    /// </summary>
    public const long MOCK_START_TIME = 20000000;
    public const float MOCK_START_STEP = 150000f;
    public const long MOCK_TICKET_REWARD = 10000000;
    public const long MOCK_BET_REWARD = 50;
    public const int MIN_GUEST_ID = 1111111;
    public const int MAX_GUEST_ID = 99999999;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    /// <summary>
    /// Fills in matches the model already knows rather than creating them, so the injected models
    /// must be set before the call.
    /// </summary>
    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var matches = new List<MatchVO>(MOCK_MATCH_COUNT);
        for (var i = 0; i < MOCK_MATCH_COUNT; i++)
        {
            // The ids run from "3210" to "3214". The model has to return a match for each, because
            // the next lines write to it without a null check.
            var match = matchModel.GetById("321" + i.ToString(CultureInfo.InvariantCulture))!;
            match.clubHome = clubModel.MyClub;
            // The guest id is drawn again for each match on every call, so opponents differ
            // between calls.
            match.clubGuest = clubModel.GetById(GlobalRandom.Range(MIN_GUEST_ID, MAX_GUEST_ID).ToString(CultureInfo.InvariantCulture));
            match.leg = 2;
            match.leagueId = ObjectId.FromString("000000");
            // Both flags are cleared so that the match counts as not yet kicked off, whatever
            // state the model held.
            match.isFinished = false;
            match.isStarted = false;
            // Match 0 starts at 20000000, match 1 at 20150000 and match 4 at 20600000. The
            // products are whole numbers small enough for a float to hold exactly.
            match.startTime = MOCK_START_TIME + (long)MathF.Truncate(i * MOCK_START_STEP);
            matches.Add(match);
        }

        successCallback(matches);
    }

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(MockReward());
    }

    /// <summary>
    /// Answers with the fixed reward, not with the reward passed in, and changes neither the match
    /// nor the club.
    /// </summary>
    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(MockReward());
    }

    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    public void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    public void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }

    public void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    public void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    /// <summary>
    /// Builds a new object per call, so a caller that changes its reward does not affect the next
    /// one.
    /// </summary>
    private static MatchRewardVO MockReward() => new() { ticketRewards = MOCK_TICKET_REWARD, betRewards = MOCK_BET_REWARD };
}
