/*
 * Binds the level-up view to its data through the inherited mediator.
 */
using com.quorvane.larkspire.mvcs.overlay.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.view.managerLevelUp;

public class ManagerLevelUpOverlayMediator : OverlayMediator<ManagerLevelUpVO, ManagerLevelUpOverlayView>
{
}
