using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.service.api;

/// <summary>The direct-transfer counts on the backend; every error callback gets the reply's error dictionary.</summary>
public interface INegotiationService
{
    void LoadTransferTracking(ClubVO club, Action<TransferTrackingVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadTransferTrackingCount(Action<int> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
