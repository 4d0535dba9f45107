/*
 * Connects the inbox model and its signals to the letter list view. Registering pushes the model's
 * current inbox first and then subscribes, so the view has data without waiting for a signal.
 * After that, inbox changes flow into the view through its Data setter, and the view's choices
 * flow out as select or deselect signals. OnRemove takes off the same three listeners that
 * OnRegister adds.
 */
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>Hands the inbox to the list newest first and turns the list's choice into the selection signals.</summary>
public class LetterListMediator : Mediator
{
    [Inject]
    public LetterListView view { get; set; } = null!;

    [Inject]
    public SelectLetterSignal selectLetterSignal { get; set; } = null!;

    [Inject]
    public DeselectLetterSignal deselectLetterSignal { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public InboxUpdatedSignal inboxUpdatedSignal { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        OnInboxUpdated(letterModel.inbox);
        inboxUpdatedSignal.AddListener(OnInboxUpdated);
        view.letterSelectedSignal.AddListener(OnSelectLetter);
        letterUpdatedSignal.AddListener(OnLetterUpdated);
    }

    public override void OnRemove()
    {
        inboxUpdatedSignal.RemoveListener(OnInboxUpdated);
        view.letterSelectedSignal.RemoveListener(OnSelectLetter);
        letterUpdatedSignal.RemoveListener(OnLetterUpdated);
        base.OnRemove();
    }

    /// <summary>Sorts the given list itself, newest first; a stable sort keeps letters of one moment in their order.</summary>
    public void OnInboxUpdated(List<LetterVO>? inbox)
    {
        if (inbox is { Count: > 0 })
        {
            // ToList runs the sort before the list is emptied; a lazy query would read the cleared
            // list and yield nothing. Refilling the same instance means its other holders see the
            // new order too.
            var sorted = inbox.OrderByDescending(letter => letter.sendDate).ToList();
            inbox.Clear();
            inbox.AddRange(sorted);
        }

        view.Data = inbox;
    }

    public void OnSelectLetter(LetterVO? letter)
    {
        if (letter is null)
        {
            deselectLetterSignal.Dispatch();
        }
        else
        {
            selectLetterSignal.Dispatch(letter);
        }
    }

    /// <summary>
    /// Assigning Data to itself looks idle but runs the view's setter again, which refilters the
    /// rows and recounts the unread letters once the view has started.
    /// </summary>
    public void OnLetterUpdated(LetterVO letter) => view.Data = view.Data;
}
