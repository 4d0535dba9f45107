/*
 * Holds the player's daily gift in memory; Instance stays null until a caller sets it.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyGift.model.impl;

public class DailyGiftModel : BaseModel<DailyGiftVO>, IDailyGiftModel
{
    public DailyGiftVO? Instance { get; set; }
}
