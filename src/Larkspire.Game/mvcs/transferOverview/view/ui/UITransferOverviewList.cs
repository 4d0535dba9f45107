using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui;

/// <summary>The rows of the transfer overview.</summary>
public class UITransferOverviewList : UIList<TransferOverviewEntryVO>
{
}
