using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The owning club names the sum it claims.</summary>
public class SendClubCaimsSignal : Signal<ClubContractTermsVO>
{
}
