using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>The season summary overlay: the queue's parameter hands its summary on to the overlay's own context.</summary>
public class SeasonSummaryOverlayView : OverlayView<SeasonSummaryVO>
{
    public SeasonSummaryOverlayBootstrap? bootstrap;

    public override IOverlayParameter<SeasonSummaryVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            base.Parameter = value;
            bootstrap?.SetData(value?.OverlayDataVO);
        }
    }
}
