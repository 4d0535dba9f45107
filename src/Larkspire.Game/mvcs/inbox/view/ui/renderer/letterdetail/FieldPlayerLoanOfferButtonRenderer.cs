/*
 * Shows an accept button for a loan offer and lets the inherited countdown disable it at the
 * expiry.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Accepts a loan offer while it is open: not yet answered and not expired.</summary>
public class FieldPlayerLoanOfferButtonRenderer : CountdownButtonRenderer, IInboxInjectable
{
    public FieldPlayerLoanOfferButtonRenderer() => label = "letter_inbox_action_fiedlplayer_loan_offer";

    [Inject("acceptFPLoanOfferSignal", Optional = true)]
    public Signal<LetterVO>? AcceptFPLoanOfferSignal { get; set; }

    public override LetterVO? Data
    {
        get => null;
        set
        {
            // A missing expireTimeStamp becomes 0, which the check below treats as expired.
            var expiry = value is null ? 0 : LetterValues.Long(value, "expireTimeStamp") ?? 0;
            // The mere presence of offerAccepted hides the button, whatever its value.
            if (value is null || value.keyValuePairs.ContainsKey("offerAccepted") || GameTimer.Now >= expiry)
            {
                Hide();
                return;
            }

            buttons?.SetActions([new(label, () =>
            {
                // Hiding first stops the countdown and removes the button before listeners of the
                // signal run.
                Hide();
                AcceptFPLoanOfferSignal?.Dispatch(value);
            })]);
            // Started after SetActions, because the countdown addresses the button by its label.
            StartCountdown(expiry);
        }
    }
}
