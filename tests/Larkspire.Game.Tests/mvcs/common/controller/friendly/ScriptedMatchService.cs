/*
 * Stands in for match creation: each request is logged and its two callbacks are kept until the
 * test calls Succeed or Refuse, so the test decides when and how the answer arrives.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Game.Tests.mvcs.match;

namespace Larkspire.Game.Tests.mvcs.common.controller.friendly;

/// <summary>Notes each creation request and answers it when the test says so; the friendly's commands use nothing else.</summary>
internal sealed class ScriptedMatchService : UnusedMatchService
{
    private Action<MatchVO>? success;
    private Action<IReadOnlyDictionary<string, object?>>? error;

    public List<(ObjectId? ClubId, string? PlayerId, bool ForceMatch)> Requests { get; } = [];

    public override void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Requests.Add((clubId, playerId, forceMatch));
        success = successCallback;
        error = errorCallback;
    }

    /// <summary>
    /// Answers the latest request only, because a new one overwrites both callbacks; before any
    /// request the field is null and this throws.
    /// </summary>
    public void Succeed(MatchVO match) => success!(match);

    public void Refuse(IReadOnlyDictionary<string, object?> errors) => error!(errors);
}
