/*
 * Flips a letter's read mark locally, then asks the inbox service to store it. Execute sets the
 * mark, signals the letter and holds the command with Retain until a callback arrives. Success
 * goes to OnMarked, which sends out the new unread count and releases; an error goes to Fail,
 * which clears the mark, signals again and ends the command.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.util.letter;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Shows the letter read at once and tells the backend; a refusal shows it unread again. The undo sits in
/// <see cref="Fail"/>, so any failure of the command takes the mark back.
/// </summary>
public class MarkLetterAsReadCommand : Command
{
    public const string NPU_LETTER_SHOWN = "npuOffer:letterShown";
    public const string LETTER_READ = "inbox.letterRead";

    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public IInboxService inboxService { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    [Inject]
    public InboxUnreadCountChangedSignal unreadCountChangedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        if (letter.read)
        {
            return;
        }

        letter.read = true;
        letterUpdatedSignal.Dispatch(letter);
        // Retain has to come before the call, because a service may answer inside it, as
        // MockInboxService does, and OnMarked would then release a command not yet held.
        Retain();
        inboxService.MarkLetterAsRead(letter, _ => OnMarked(), _ => Fail());
    }

    public override void Fail()
    {
        letter.read = false;
        letterUpdatedSignal.Dispatch(letter);
        base.Fail();
    }

    private void OnMarked()
    {
        if (letter.letterType == LetterType.NonPayingUserOffer)
        {
            analyticsService?.SendDesignEvent(NPU_LETTER_SHOWN, 1f);
        }

        // The count goes out once the backend has accepted the mark, so a refused letter needs no
        // second count.
        unreadCountChangedSignal.Dispatch(LetterUtil.GetUnreadCount(letterModel.inbox));
        analyticsService?.SendDesignEvent(LETTER_READ, new Dictionary<string, object> { ["letterType"] = letter.letterType.ToString() });
        Release();
    }
}
