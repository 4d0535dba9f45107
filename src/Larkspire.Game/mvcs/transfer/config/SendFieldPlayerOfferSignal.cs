using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The manager offers the player a contract.</summary>
public class SendFieldPlayerOfferSignal : Signal<FieldPlayerVO, FieldPlayerContractTermsVO>
{
}
