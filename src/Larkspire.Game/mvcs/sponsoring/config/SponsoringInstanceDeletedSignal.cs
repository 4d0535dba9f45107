using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.config;

/// <summary>The club's contract ended or was removed.</summary>
public class SponsoringInstanceDeletedSignal : Signal<SponsoringInstanceVO>
{
}
