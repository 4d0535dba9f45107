using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui;

/// <summary>The tab a tab button of the overview stands for.</summary>
public class TransferOverviewTabTypeSelector : Behaviour
{
    public TransferOverviewTabType overviewEntryType;
}
