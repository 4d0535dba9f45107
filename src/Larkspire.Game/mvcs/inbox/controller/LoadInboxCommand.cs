/*
 * Runs as a login step that loads the letters, hands them to the letter model and announces the
 * inbox. It stays retained until the service answers, then releases on success or fails on an
 * error.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the player's letters into the letter model; a failed load stops the sequence it runs in.</summary>
public class LoadInboxCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load inbox";

    [Inject]
    public IInboxService inboxService { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public InboxUpdatedSignal inboxUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        inboxService.LoadLetters(OnLoaded, OnError);
    }

    private void OnLoaded(List<LetterVO> letters)
    {
        letterModel.SetInbox(letters);
        // Sends the inbox as the model holds it after SetInbox, not the raw answer; a model
        // without an inbox gives listeners an empty list instead of null.
        inboxUpdatedSignal.Dispatch(letterModel.inbox ?? []);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) => new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle();
}
