using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.match.service.api;

/// <summary>The backend's matches; its further operations come with the match schedule.</summary>
public interface IMatchService
{
    /// <summary>
    /// Has the backend create a friendly against the club, or, without one, against the player's club; forced, a
    /// friendly of an unfinished tutorial passes the day's limit. Error codes: 4002 the opponent is away, 1201 a
    /// friendly already today or still running.
    /// </summary>
    void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
