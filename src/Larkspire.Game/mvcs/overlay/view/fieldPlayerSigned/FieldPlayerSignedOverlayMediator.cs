/*
 * Pairs FieldPlayerVO with the signed overlay's view and adds nothing to the inherited mediator.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;

namespace com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerSigned;

public class FieldPlayerSignedOverlayMediator : OverlayMediator<FieldPlayerVO, FieldPlayerSignedOverlayView>
{
}
