using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>A row of the transfer overview; its further fields come with the transfer feature.</summary>
public class TransferOverviewEntryVO : BaseVO
{
    public TransferOverviewEntryType entryType;

    public FieldPlayerVO? fieldPlayer;
}
