/*
 * Connects a mediator to the summary signal for as long as it is registered. OnRegister subscribes
 * and then passes the current summary to the same handler, so a summary set earlier is not missed;
 * OnRemove ends the subscription. Subclasses override OnSeasonSummaryUpdated to fill their views.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>The base of the summary's mediators: each hears every summary change and the context's summary once at the start.</summary>
public abstract class AbstractSeasonSummaryMediator : Mediator
{
    [Inject]
    public SeasonSummaryUpdatedSignal SeasonSummaryUpdatedSignal { get; set; } = null!;

    [Inject]
    public IContextDataModel<SeasonSummaryVO> SeasonSummaryModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        SeasonSummaryUpdatedSignal.AddListener(OnSeasonSummaryUpdated);
        // The override runs inside this call, so a subclass must have its view ready before it
        // calls base.OnRegister. The argument is null while there is no current summary.
        OnSeasonSummaryUpdated(SeasonSummaryModel.Current);
    }

    public override void OnRemove()
    {
        SeasonSummaryUpdatedSignal.RemoveListener(OnSeasonSummaryUpdated);
        base.OnRemove();
    }

    public virtual void OnSeasonSummaryUpdated(SeasonSummaryVO? summary)
    {
    }
}
