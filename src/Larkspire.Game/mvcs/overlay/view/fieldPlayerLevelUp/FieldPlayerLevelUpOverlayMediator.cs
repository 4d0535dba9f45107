/*
 * Ties FieldPlayerLevelUpVO to its view; the behaviour is inherited from OverlayMediator.
 */
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;

namespace com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;

public class FieldPlayerLevelUpOverlayMediator : OverlayMediator<FieldPlayerLevelUpVO, FieldPlayerLevelUpOverlayView>
{
}
