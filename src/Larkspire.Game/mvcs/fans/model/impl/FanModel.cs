using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fans.model.api;
using com.quorvane.larkspire.mvcs.fans.model.vo;

namespace com.quorvane.larkspire.mvcs.fans.model.impl;

/// <summary>Holds the last loaded fan bonus; a default record before the first load.</summary>
public class FanModel : BaseModel<FanBonusVO>, IFanModel
{
    public FanBonusVO FanBonusVO { get; set; } = new();
}
