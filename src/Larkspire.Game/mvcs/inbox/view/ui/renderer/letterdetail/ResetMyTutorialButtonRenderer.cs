/*
 * Puts one action button on a letter that sends the manager back to the tutorial. Setting Data
 * decides whether the button appears: it is withheld when there is no letter, when the letter is
 * already marked as reset or when its offer has ended. A tap only opens a decision dialog, and the
 * confirm callback is what removes the button and dispatches the signal with the letter.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Offers a returning manager the tutorial again until the letter's offer ends; the player confirms first.</summary>
public class ResetMyTutorialButtonRenderer : AbstractLetterDetailRenderer, IInboxInjectable
{
    public const string QUESTION = "dialog_body_confirm_tutorial_reset";
    public const string HEADLINE = "dialog_headline_confirm_tutorial_reset";

    public UIDynamicActionButtons? buttons;
    public string label = "letter_inbox_action_club_reactivated";
    public IUiMessageFactory messages = new DefaultUiMessageFactory();

    [Inject("resetMyTutorialSignal", Optional = true)]
    public Signal<LetterVO>? ResetMyTutorialSignal { get; set; }

    public override LetterVO? Data
    {
        // The letter is not kept here; the button's callback holds the one it was built for.
        get => null;
        set
        {
            // A missing or unparsable tutorialReseted counts as not reset.
            var reseted = value is not null && bool.TryParse(LetterValues.Text(value, "tutorialReseted"), out var done) && done;
            // A missing expireTime becomes 0, which lies before the current time, so such a letter
            // gets no button.
            var expiry = value is null ? 0 : LetterValues.Long(value, "expireTime") ?? 0;
            if (value is null || reseted || GameTimer.Now >= expiry)
            {
                buttons?.SetActions(null);
                return;
            }

            buttons?.SetActions([new(label, () => messages.ShowDefaultDecisionMessage(Localization.Get(QUESTION) ?? QUESTION, Localization.Get(HEADLINE) ?? HEADLINE, null, null, () =>
            {
                // The button goes before the dispatch, so a confirmed reset cannot be started
                // again from this showing.
                buttons?.SetActions(null);
                ResetMyTutorialSignal?.Dispatch(value);
            }, null, false))]);
        }
    }
}
