/*
 * Shows a rejected offer through the inherited label and placeholders, plus a bar filled to one
 * minus the patience level, so a rising level empties it. The setter picks the text from the old
 * and new levels and, for a letter not yet displayed, starts a routine that moves the bar between
 * them. The field c holds that routine while it runs and keeps a repeated assignment from starting
 * another.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.letter;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// An offer the other club turned down at once: the bar shows the patience it has left, moving from before the
/// offer to after it on the letter's first showing, and the text says how much the offer cost.
/// </summary>
public class NegotiationAutoRejectedRenderer : NegotiationLetterRenderer
{
    public const string NEARLY_KEY = "letter_body_club_offer_auto_rejected_nearly";
    public const string DEFAULT_KEY = "letter_body_club_offer_auto_rejected_default";
    public const string BAD_KEY = "letter_body_club_offer_auto_rejected_bad";
    public const float STEP = 0.01f;

    public UiProgressBar? patience;
    /// <summary>
    /// Separate from the inherited field of the same name, which this setter does not write;
    /// GetLetterValues works here because it reads only its argument.
    /// </summary>
    public new LetterVO? _data;
    public Routine? c;

    public override LetterVO? Data
    {
        get => _data;
        set
        {
            // Only a change to a different letter stops the movement; assigning an equal one again
            // lets it run on.
            if (_data is not null && !Equals(_data, value))
            {
                StopAllRoutines();
                c = null;
            }

            _data = value;
            if (value is null)
            {
                return;
            }

            var negotiation = LetterUtil.GetEntityByKey<NegotiationVO>(value, EntityKeys.negotiation);
            patience?.SceneObject.SetActive(true);
            var level = LetterValues.Text(value, "patienceLevel") is null ? -1f : LetterValues.Float(value, "patienceLevel", -1f);
            string key;
            if (LetterValues.Text(value, "oldPatienceLevel") is not null && LetterValues.Float(value, "oldPatienceLevel", -1f) is var old and >= 0f)
            {
                if (c is null && !value.displayed)
                {
                    c = MoveBar(old, level);
                }

                // From 0.2 to 0.5 the rise is about 0.3 and gives the nearly text, to 0.65 about
                // 0.45 and the default, to 0.8 about 0.6 and the bad one.
                key = KeyOfRise(level - old);
            }
            else
            {
                // Without a usable old level there is nothing to move from, so the bar is set
                // directly, with the negotiation's own level standing in for a missing or negative
                // one.
                if (level < 0f)
                {
                    level = negotiation?.patienceLevel ?? level;
                }

                patience?.Set(1f - level, true);
                key = DEFAULT_KEY;
            }

            NGUIUtils.LocalizeLabel(label, key, GetLetterValues(value));
        }
    }

    /// <summary>The text by how far the patience fell with this offer.</summary>
    public static string KeyOfRise(float rise) => rise < 0.4f ? NEARLY_KEY : rise < 0.5f ? DEFAULT_KEY : BAD_KEY;

    public Routine? MoveBar(float fromLevel, float toLevel)
    {
        if (fromLevel >= toLevel)
        {
            patience?.Set(1f - toLevel, true);
            return null;
        }

        return StartRoutine(Move(fromLevel, toLevel));
    }

    /// <summary>
    /// Forgetting the handle lets the next assignment start the movement again.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        c = null;
    }

    private IEnumerator Move(float level, float toLevel)
    {
        while (level < toLevel)
        {
            patience?.Set(1f - level, true);
            yield return null;
            level += STEP;
        }

        // The steps may pass the target by a fraction, so the end value is set exactly.
        patience?.Set(1f - toLevel, true);
        c = null;
    }
}
