using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The manager accepts the loan offer of a letter.</summary>
public class AcceptFPLoanOfferSignal : Signal<LetterVO>
{
}
