/*
 * Keeps one button's enabled state in step with an expiry by means of a coroutine. A subclass sets
 * label and the button's action, then calls StartCountdown, which replaces any running routine.
 * Reset stops the routine and leaves the button, while Hide also removes its action.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A single-button renderer whose button stays enabled until an expiry, then shows disabled.</summary>
public abstract class CountdownButtonRenderer : AbstractLetterDetailRenderer
{
    public UIDynamicActionButtons? buttons;
    public string label = string.Empty;
    public Routine? timeObserver;

    public override void Reset() => StopCountdown();

    protected void StopCountdown()
    {
        StopRoutine(timeObserver);
        timeObserver = null;
    }

    protected void Hide()
    {
        StopCountdown();
        buttons?.SetActions(null);
    }

    // Checks at once and then every second of engine time.
    protected void StartCountdown(long expiry)
    {
        StopCountdown();
        timeObserver = StartRoutine(Countdown(expiry));
    }

    private IEnumerator Countdown(long expiry)
    {
        while (GameTimer.Now < expiry)
        {
            buttons?.SetActionEnabled(label, true);
            yield return new WaitSeconds(1f);
        }

        buttons?.SetActionEnabled(label, false);
        // Drops the handle once the routine has run out, so a later StopCountdown does not act on
        // a finished routine.
        timeObserver = null;
    }
}
