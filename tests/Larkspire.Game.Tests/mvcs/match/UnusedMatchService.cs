/*
 * Base class for scripted match services in tests. Each operation is virtual and throws, so a
 * subclass compiles with only the overrides it needs, and a call that the test did not foresee
 * stops with an exception instead of passing unnoticed. The class is abstract although it has no
 * abstract members, so it can be used only through a subclass.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace Larkspire.Game.Tests.mvcs.match;

/// <summary>A match service whose every operation fails the test; a scripted service overrides the ones its commands use.</summary>
public abstract class UnusedMatchService : IMatchService
{
    /// <summary>
    /// Throws straight away instead of using the error callback; otherwise a command could treat
    /// the unexpected call as an ordinary refusal and carry on.
    /// </summary>
    public virtual void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public virtual void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public virtual void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public virtual void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    /// <summary>
    /// Both the club id and the player id may be null, so an override has to cope with either one
    /// missing.
    /// </summary>
    public virtual void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public virtual void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public virtual void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    /// <summary>
    /// The one operation here whose error callback may be null, so an override that scripts a
    /// failure must check it before calling.
    /// </summary>
    public virtual void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public virtual void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public virtual void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();
}
