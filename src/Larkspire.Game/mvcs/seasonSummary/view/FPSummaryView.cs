using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>A player element's view; it has nothing of its own to show.</summary>
public class FPSummaryView : View
{
}
