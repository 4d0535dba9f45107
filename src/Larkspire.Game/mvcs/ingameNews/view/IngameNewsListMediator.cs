/*
 * Feeds the news panel from the news model. On registration it shows what the model already holds
 * and then listens for updates, and both paths run through OnUpdate.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.newsCenter.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.ingameNews.view;

/// <summary>Hands the home panel the news, newest first, now and at every update.</summary>
public class IngameNewsListMediator : Mediator
{
    [Inject]
    public IngameNewsUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public IngameNewsListView view { get; set; } = null!;

    [Inject]
    public IModel<IngameNewsVO> model { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        OnUpdate(model.GetAll());
        updatedSignal.AddListener(OnUpdate);
    }

    public override void OnRemove()
    {
        // Removes the same method that was added, so updates no longer reach this mediator's view.
        updatedSignal.RemoveListener(OnUpdate);
        base.OnRemove();
    }

    private void OnUpdate(List<IngameNewsVO>? news)
    {
        if (news is null)
        {
            // A null list leaves the rows on screen as they are.
            return;
        }

        // Sorting comes first because the view shows only the first few articles it is given.
        view.ShowNews(IngameNewsNewestFirst.Sort(news));
    }
}
