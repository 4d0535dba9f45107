using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;

namespace com.quorvane.larkspire.mvcs.season.service.impl.mock;

/// <summary>The offline seasons; an offline run loads no season configuration.</summary>
public class MockSeasonService : ISeasonService
{
    public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();
}
