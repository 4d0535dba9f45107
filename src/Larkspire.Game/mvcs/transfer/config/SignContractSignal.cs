using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The manager signs the accepted contract; the number is the coin price of a direct purchase, else 0.</summary>
public class SignContractSignal : Signal<FieldPlayerVO, int>
{
}
