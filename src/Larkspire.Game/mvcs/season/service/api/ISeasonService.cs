/*
 * Hands results to callbacks instead of returning them; a season may arrive as null and its error
 * callback may be left out, while the configuration is declared non-null and needs both callbacks.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.season.service.api;

/// <summary>Loads seasons and the season configuration.</summary>
public interface ISeasonService
{
    void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
