/*
 * Keeps the inbox tile in step with the letter model. Registration hooks up both signals and hands
 * over the model's current inbox; later lists come through the update signal. When the tile asks
 * for data it gets the model's list, and a load is dispatched only if there is none.
 */
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the inbox tile whatever letter list arrives, and asks for the inbox when its page is centred and it was never loaded.</summary>
public class InboxPreviewMediator : Mediator
{
    [Inject]
    public InboxPreviewView view { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public InboxUpdatedSignal inboxUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadInboxSignal loadInboxSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        inboxUpdatedSignal.AddListener(OnInboxUpdated);
        view.requireDataSignal.AddListener(OnRequireData);
        // The inbox may still be null here; no load starts until the tile asks for data.
        view.Data = letterModel.inbox;
    }

    public override void OnRemove()
    {
        inboxUpdatedSignal.RemoveListener(OnInboxUpdated);
        view.requireDataSignal.RemoveListener(OnRequireData);
        base.OnRemove();
    }

    private void OnInboxUpdated(List<LetterVO> letters) => view.Data = letters;

    private void OnRequireData()
    {
        // Only null counts as not loaded: an empty list is shown as it is.
        if (letterModel.inbox is { } inbox)
        {
            view.Data = inbox;
        }
        else
        {
            loadInboxSignal.Dispatch();
        }
    }
}
