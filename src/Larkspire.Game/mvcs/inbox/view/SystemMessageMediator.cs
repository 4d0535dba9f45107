/*
 * Carries system messages from the model and its signals to the dialog view. On registering it
 * listens first and then shows a message the model already holds; later messages arrive through
 * OnMessage. The removal signal goes straight to the view's UnblockMessage, which closes a
 * blocking dialog.
 */
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>Hands every loaded system message to its view, and the one already loaded when the view appears.</summary>
public class SystemMessageMediator : Mediator
{
    [Inject]
    public SystemMessageView view { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public SystemMessageAvailableSignal systemMessageAvailableSignal { get; set; } = null!;

    [Inject]
    public RemoveBlockingSystemMessageSignal removeBlockingSystemMessageSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        systemMessageAvailableSignal.AddListener(OnMessage);
        removeBlockingSystemMessageSignal.AddListener(view.UnblockMessage);
        // A message loaded before this listener was added is picked up here from the model; with
        // none loaded, the view's Data stays untouched.
        if (letterModel.systemMessage is { } message)
        {
            view.Data = message;
        }
    }

    public override void OnRemove()
    {
        systemMessageAvailableSignal.RemoveListener(OnMessage);
        removeBlockingSystemMessageSignal.RemoveListener(view.UnblockMessage);
        base.OnRemove();
    }

    private void OnMessage(SystemMessageVO message) => view.Data = message;
}
