/*
 * Picks one of four renderings in every Update from the season slots: undefined, open, closed with
 * a countdown, or no slot left. SeasonUtil finds the current and the next slot, and the state
 * field remembers the last rendering so that the unchanging ones touch the widgets just once. The
 * closed one is repainted each time because its text counts down.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A tile whose feature is open only inside the season's time windows.</summary>
public abstract class AbstractSeasonSlotPreviewView<T> : AbstractPreviewView<T>
{
    public UiLabel? stateLabel;
    public UiButton? button;
    public MenuLinkView? linkView;
    public SceneObject? lockedOverlay;
    /// <summary>
    /// Starts as none, so the first rendering is not mistaken for a repeat and skipped.
    /// </summary>
    public SlotState state = SlotState.none;
    public List<SeasonSlotVO>? slots;

    public enum SlotState
    {
        undefined = 0,
        closed = 1,
        open = 2,
        notSet = 3,
        none = 4,
    }

    public SeasonSlotVO? GetCurrentSlot() => SeasonUtil.GetCurrentSlot(slots);

    public SeasonSlotVO? GetNextSlot() => SeasonUtil.GetNextSlot(slots);

    public virtual void RenderOpen(SeasonSlotVO currentSlot)
    {
        if (state == SlotState.open)
        {
            return;
        }

        state = SlotState.open;
        PreviewTileText.Unlock(button, lockedOverlay, stateLabel);
    }

    /// <summary>Runs every frame while closed so that the countdown stays current.</summary>
    public virtual void RenderClosed(SeasonSlotVO nextSlot)
    {
        ArgumentNullException.ThrowIfNull(nextSlot);
        state = SlotState.closed;
        // The countdown is the time left until the slot starts: a start at 500000 seen at 440000
        // shows 60000.
        Lock(PreviewTileText.WithCountdown("season_preview_view_closed", nextSlot.startTime - GameTimer.Now));
    }

    public virtual void RenderNoSlotLeft()
    {
        if (state == SlotState.notSet)
        {
            return;
        }

        state = SlotState.notSet;
        Lock(PreviewTileText.Upper("season_preview_view_no_item_available"));
    }

    public virtual void RenderUndefined()
    {
        if (state == SlotState.undefined)
        {
            return;
        }

        state = SlotState.undefined;
        Lock(PreviewTileText.Upper("season_preview_no_slots_set"));
    }

    public virtual void OnButtonClick() => linkView?.ShowContent();

    protected override void Update()
    {
        base.Update();
        // The order matters: a null list means that no slots were set, a running slot wins over an
        // upcoming one, and a list offering neither ends in RenderNoSlotLeft. Assigning slots
        // later is enough to leave the undefined state, as the next Update looks again.
        if (slots is null)
        {
            RenderUndefined();
        }
        else if (GetCurrentSlot() is { } current)
        {
            RenderOpen(current);
        }
        else if (GetNextSlot() is { } next)
        {
            RenderClosed(next);
        }
        else
        {
            RenderNoSlotLeft();
        }
    }

    // A tile built without a button only skips it rather than failing every frame.
    private void Lock(string text) => PreviewTileText.Lock(button, lockedOverlay, stateLabel, text);
}
