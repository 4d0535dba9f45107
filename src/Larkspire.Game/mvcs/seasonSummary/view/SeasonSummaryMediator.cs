/*
 * Keeps the rewards panel in step with the current summary and passes its collect taps on as a
 * signal. OnRegister attaches the tap listener and then lets the base deliver the current summary;
 * OnRemove detaches in the same order. The collecting itself is left to whoever handles the
 * dispatched signal.
 */
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>Shows the context's summary on the rewards panel and forwards its collect taps; other summaries are not this screen's.</summary>
public class SeasonSummaryMediator : AbstractSeasonSummaryMediator
{
    [Inject]
    public SeasonSummaryView View { get; set; } = null!;

    [Inject]
    public CollectSeasonSummaryRewardsSignal CollectSeasonSummaryRewardsSignal { get; set; } = null!;

    public override void OnRegister()
    {
        View.collectSignal.AddListener(OnCollect);
        base.OnRegister();
    }

    public override void OnRemove()
    {
        View.collectSignal.RemoveListener(OnCollect);
        base.OnRemove();
    }

    public override void OnSeasonSummaryUpdated(SeasonSummaryVO? summary)
    {
        // Compared by reference, since replies update the one summary in place. With no current
        // summary a null passes too and clears the view's data.
        if (ReferenceEquals(summary, SeasonSummaryModel.Current))
        {
            View.Data = summary;
        }
    }

    private void OnCollect(SeasonSummaryVO summary) => CollectSeasonSummaryRewardsSignal.Dispatch(summary);
}
