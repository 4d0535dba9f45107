using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.loan.config;

/// <summary>Offers an own player for loan.</summary>
public class MarkFieldPlayerToLoanSignal : Signal<FieldPlayerVO>
{
}
