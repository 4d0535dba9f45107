using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>The mediator of <see cref="FPSummaryView"/>; it has nothing to mediate.</summary>
public class FPSummaryMediator : Mediator
{
}
