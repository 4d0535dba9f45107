using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The name of the club on the other side of the entry, or a dash.</summary>
public class TransferOverviewOtherClubNameRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>, ITransferOverviewClubRenderer
{
    public TransferOverviewEntryVO? Data { get; set; }

    public void SetMyClubId(ObjectId? myClubId) => SetText(Data?.GetOtherClub(myClubId)?.name ?? TransferOverviewColumns.Dash);
}
