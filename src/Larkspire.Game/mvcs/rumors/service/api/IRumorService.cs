/*
 * Lets callers load a realm's rumours; results and errors come back through callbacks, not as a
 * return value.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.rumors.model.vo;

namespace com.quorvane.larkspire.mvcs.rumors.service.api;

public interface IRumorService
{
    void LoadRumors(ObjectId realmId, Action<List<RumorVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
