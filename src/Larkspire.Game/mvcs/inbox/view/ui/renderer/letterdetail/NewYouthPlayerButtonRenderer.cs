/*
 * Assigning a letter shows the button only while the offer is explicitly unanswered, and starts
 * the inherited countdown if the letter has an expiry. A tap creates the player directly or, with
 * showAdToContinue set, first asks for an advert. In that case OnShowAdSucceeded completes the
 * same step, using the letter kept in _data.
 */
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Takes on the youth player a letter offers, after a rewarded advert when the template asks for one.</summary>
public class NewYouthPlayerButtonRenderer : CountdownButtonRenderer, IInboxInjectable
{
    public bool showAdToContinue;
    public LetterVO? _data;

    public NewYouthPlayerButtonRenderer() => label = "letter_inbox_action_incoming_youth_player";

    [Inject("createYouthPlayerSignal", Optional = true)]
    public Signal<LetterVO>? CreateYouthPlayerSignal { get; set; }

    [Inject("showAdSignal", Optional = true)]
    public Signal<AbstractLetterDetailRenderer>? ShowAdSignal { get; set; }

    [Inject("trackAdSignal", Optional = true)]
    public Signal<InAppAdVO>? TrackAdSignal { get; set; }

    public override LetterVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            // Opens only for a value that reads as false, such as a boolean false or the text
            // "False". A missing, null or unreadable value such as "0" hides the button just as
            // true does.
            var open = value is not null && value.keyValuePairs.TryGetValue("playerAccepted", out var accepted) && accepted is not null
                && bool.TryParse(Convert.ToString(accepted, System.Globalization.CultureInfo.InvariantCulture), out var taken) && !taken;
            if (!open)
            {
                Hide();
                return;
            }

            buttons?.SetActions([new(label, OnTap)]);
            // Without a readable expiry the button stays with no countdown.
            if (LetterValues.Long(value!, "expireTime") is { } expiry)
            {
                StartCountdown(expiry);
            }
        }
    }

    public override void OnShowAdSucceeded() => Create();

    private void OnTap()
    {
        if (!showAdToContinue)
        {
            Create();
            return;
        }

        TrackAdSignal?.Dispatch(new InAppAdVO { AdType = AdType.newYouthPlayerVideoAd });
        // Passes this renderer itself, since the creation continues through its OnShowAdSucceeded.
        ShowAdSignal?.Dispatch(this);
    }

    private void Create()
    {
        // Hidden before the dispatch, so the button is already gone when listeners run.
        Hide();
        if (_data is { } letter)
        {
            CreateYouthPlayerSignal?.Dispatch(letter);
        }
    }
}
