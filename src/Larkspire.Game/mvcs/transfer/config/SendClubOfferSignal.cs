using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The buying club offers a transfer sum.</summary>
public class SendClubOfferSignal : Signal<ClubContractTermsVO>
{
}
