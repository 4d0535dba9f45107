/*
 * Stands in for the negotiation service without a backend, calling the success callback before the
 * method returns. The club and the error callbacks are not used.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.mock;

/// <summary>Offline counts: no direct transfer was ever made.</summary>
public class MockNegotiationService : INegotiationService
{
    public void LoadTransferTracking(ClubVO club, Action<TransferTrackingVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // A new, otherwise empty tracking object per call, so a caller may change it without
        // affecting the next.
        successCallback(new TransferTrackingVO());
    }

    public void LoadTransferTrackingCount(Action<int> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(0);
    }
}
