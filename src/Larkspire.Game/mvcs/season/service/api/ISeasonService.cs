using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.season.service.api;

/// <summary>Loads seasons and the season configuration; for now only the configuration.</summary>
public interface ISeasonService
{
    void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
