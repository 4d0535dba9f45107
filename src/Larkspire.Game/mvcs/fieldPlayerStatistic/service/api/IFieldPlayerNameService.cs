using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;

/// <summary>
/// One link of the chain of name sources. Each takes the ids it answers out of the caller's list and hands the rest,
/// in that same list, to its fallback; the callback gets its own names followed by the fallback's.
/// </summary>
public interface IFieldPlayerNameService
{
    void LoadFieldPlayerNames(List<ObjectId> fieldPlayerIds, Action<IList<FieldPlayerNameVO>> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
