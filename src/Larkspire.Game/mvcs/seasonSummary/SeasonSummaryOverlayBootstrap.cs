using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary;

/// <summary>The season summary overlay's context view: it makes the overlay's context when the engine starts it and hands it the summary.</summary>
public class SeasonSummaryOverlayBootstrap : MenuContextView
{
    public void SetData(SeasonSummaryVO? seasonSummary) => GetComponent<ContextDataReciever>()?.SetContextData(seasonSummary);

    protected override void Start()
    {
        base.Start();
        Context = new SeasonSummaryOverlayContext(this);
    }
}
