using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any offer for a player is sent.</summary>
public class SendOfferObserver : DefaultStepObserver<SendClubOfferSignal, ClubContractTermsVO>
{
}
