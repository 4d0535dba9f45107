using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>The season summary overlay's mediator: the overlay base's, for its summary.</summary>
public class SeasonSummaryOverlayMediator : OverlayMediator<SeasonSummaryVO, SeasonSummaryOverlayView>
{
}
