using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;

namespace Larkspire.Game.Tests.mvcs.common.controller.friendly;

/// <summary>Notes each creation request and answers it when the test says so.</summary>
internal sealed class ScriptedMatchService : IMatchService
{
    private Action<MatchVO>? success;
    private Action<IReadOnlyDictionary<string, object?>>? error;

    public List<(ObjectId? ClubId, string? PlayerId, bool ForceMatch)> Requests { get; } = [];

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Requests.Add((clubId, playerId, forceMatch));
        success = successCallback;
        error = errorCallback;
    }

    public void Succeed(MatchVO match) => success!(match);

    public void Refuse(IReadOnlyDictionary<string, object?> errors) => error!(errors);
}
