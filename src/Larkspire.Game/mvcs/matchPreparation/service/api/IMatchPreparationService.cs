using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;

namespace com.quorvane.larkspire.mvcs.matchPreparation.service.api;

/// <summary>Loads the analyst's values on the opponent of a match.</summary>
public interface IMatchPreparationService
{
    void LoadMatchPreparationByMatch(ObjectId matchId, Action<MatchPreparationVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
