using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.config;

/// <summary>The club's contract was loaded or started.</summary>
public class SponsoringInstanceUpdatedSignal : Signal<SponsoringInstanceVO>
{
}
