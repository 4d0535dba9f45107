/*
 * Lets the loading command store the fan bonus and the screen's mediator read it.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fans.model.vo;

namespace com.quorvane.larkspire.mvcs.fans.model.api;

/// <summary>The club's current fan bonus.</summary>
public interface IFanModel : IModel<FanBonusVO>
{
    FanBonusVO FanBonusVO { get; set; }
}
