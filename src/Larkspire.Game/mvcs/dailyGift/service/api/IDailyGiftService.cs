using com.quorvane.larkspire.mvcs.dailyGift.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyGift.service.api;

/// <summary>Today's daily gift on the backend: loading it and collecting it.</summary>
public interface IDailyGiftService
{
    void LoadDailyGift(Action<DailyGiftVO> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void CollectDailyGift(Action<DailyGiftVO> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
