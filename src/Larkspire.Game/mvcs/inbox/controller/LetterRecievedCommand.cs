using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Takes in a letter the backend pushed. A letter may end a negotiation step, so every negotiation counts as not
/// loaded afterwards. The toast waits while a mandatory tutorial sequence holds the player.
/// </summary>
public class LetterRecievedCommand : Command
{
    public const string TOAST_KEY = "toast_letter_recieved";

    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public INegotiationModel negotiationModel { get; set; } = null!;

    [Inject]
    public InboxUpdatedSignal inboxUpdatedSignal { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        letterModel.Add(letter);
        negotiationModel.InvalidateNegotiationTimestamps();
        inboxUpdatedSignal.Dispatch(letterModel.inbox ?? []);
        if (letter.read || TutorialHoldsPlayer(tutorialModel))
        {
            return;
        }

        messageFactory.ShowLinkedInfoMessage(Localization.Get(TOAST_KEY, true) ?? TOAST_KEY, MenuLinkOptions.Inbox, null, null);
    }

    /// <summary>A mandatory sequence holds the player until it is finished and has no sequence after it.</summary>
    public static bool TutorialHoldsPlayer(ITutorialModel tutorialModel) =>
        tutorialModel.tutorialInstance is { sequence: { isMandatory: true } sequence } instance
        && (!instance.isFinished || sequence.nextSequence is not null);
}
