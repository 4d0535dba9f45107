using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Loads the global system message. A blocking one stops the sequence behind its own dialog, so the game is not
/// entered; the tutorial then counts as finished in memory so that it draws nothing over the dialog.
/// </summary>
public class LoadSystemMessageCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load system message";

    [Inject]
    public IInboxService inboxService { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public SystemMessageAvailableSignal systemMessageAvailableSignal { get; set; } = null!;

    [Inject]
    public RemoveBlockingSystemMessageSignal removeBlockingSystemMessageSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        inboxService.LoadSystemMessage(OnLoaded, OnError);
    }

    private void OnLoaded(SystemMessageVO? message)
    {
        if (message is null)
        {
            removeBlockingSystemMessageSignal.Dispatch();
            Release();
            return;
        }

        if (message.isBlocking && tutorialModel.tutorialInstance is { isFinished: false } instance)
        {
            instance.isFinished = true;
        }

        letterModel.systemMessage = message;
        systemMessageAvailableSignal.Dispatch(message);
        if (message.isBlocking)
        {
            FailBehindOwnMessage();
            return;
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
