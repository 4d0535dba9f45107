using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.service.api;

namespace com.quorvane.larkspire.mvcs.rumors.service.impl.mock;

/// <summary>Offline there is no realm that talks: the list is empty.</summary>
public class MockRumorService : IRumorService
{
    public void LoadRumors(ObjectId realmId, Action<List<RumorVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback([]);
    }
}
