namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The transfer market document; its fields come with the transfer feature.</summary>
public class TransferPropertyVO
{
}
