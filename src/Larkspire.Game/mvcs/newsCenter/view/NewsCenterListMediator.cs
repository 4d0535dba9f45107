/*
 * Feeds the news list view from the model on registration and from the update signal afterwards.
 * Both ways run through OnUpdate, so the same order applies to each.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.newsCenter.view;

/// <summary>Shows the model's news at once and every update after, newest first.</summary>
public class NewsCenterListMediator : Mediator
{
    [Inject]
    public NewsCenterListView view { get; set; } = null!;

    [Inject]
    public IModel<IngameNewsVO> model { get; set; } = null!;

    [Inject]
    public IngameNewsUpdatedSignal updatedSignal { get; set; } = null!;

    private List<IngameNewsVO>? _news;

    public override void OnRegister()
    {
        base.OnRegister();
        OnUpdate(model.GetAll());
        // The same method must be removed in OnRemove, or updates would still reach the view after
        // removal.
        updatedSignal.AddListener(OnUpdate);
    }

    public override void OnRemove()
    {
        updatedSignal.RemoveListener(OnUpdate);
        base.OnRemove();
    }

    private void OnUpdate(List<IngameNewsVO> news)
    {
        // Sorting happens in place, so the list handed in is itself reordered and is the one the
        // view receives.
        _news = IngameNewsNewestFirst.Sort(news);
        view.Data = _news;
    }
}
