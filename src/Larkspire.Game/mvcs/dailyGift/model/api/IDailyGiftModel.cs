using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyGift.model.api;

/// <summary>The daily gift of the player.</summary>
public interface IDailyGiftModel : IModel<DailyGiftVO>
{
    /// <summary>The current gift; none until it was loaded.</summary>
    DailyGiftVO? Instance { get; set; }
}
