/*
 * Decides in every Update whether a match-bound tile is open or closed, by comparing the game time
 * with the start of nextMatch. The state field holds what was rendered last: RenderOpen and
 * RenderNoSlotLeft return early when nothing changed, while RenderClosed repaints each time.
 * Button, label, overlay and link are optional parts that the owner of the tile fills in.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A tile whose feature locks shortly before the own club's next match.</summary>
public abstract class AbstractMatchSlotPreviewView<T> : AbstractPreviewView<T>
{
    /// <summary>How long before the lead time ends the tile already locks, on top of the editor's interval.</summary>
    public const long LockLead = 100000;

    public UiLabel? stateLabel;
    public UiButton? button;
    public MenuLinkView? linkView;
    public SceneObject? lockedOverlay;
    /// <summary>
    /// Starts as none, which no early return below matches, so the first render takes effect.
    /// </summary>
    public SlotState state = SlotState.none;
    public MatchVO? nextMatch;
    public long lockedInterval;

    public enum SlotState
    {
        undefined = 0,
        closed = 1,
        open = 2,
        notSet = 3,
        none = 4,
    }

    public virtual void RenderOpen()
    {
        if (state == SlotState.open)
        {
            return;
        }

        state = SlotState.open;
        PreviewTileText.Unlock(button, lockedOverlay, stateLabel);
    }

    /// <summary>Runs every frame while closed so that the countdown stays current.</summary>
    public virtual void RenderClosed(long lockTime)
    {
        state = SlotState.closed;
        PreviewTileText.Lock(button, lockedOverlay, stateLabel, lockTime <= 0
            ? PreviewTileText.Upper("match_preview_view_closed")
            : PreviewTileText.WithCountdown("match_preview_view_closed_template", lockTime));
    }

    public virtual void RenderNoSlotLeft()
    {
        if (state == SlotState.notSet)
        {
            return;
        }

        state = SlotState.notSet;
        lockedOverlay?.SetActive(true);
        PreviewTileText.SetButton(button, false);
        if (stateLabel != null)
        {
            stateLabel.Text = PreviewTileText.Upper("season_preview_view_closed_between_seasons");
        }
    }

    public virtual void OnButtonClick() => linkView?.ShowContent();

    protected override void Update()
    {
        base.Update();
        var now = GameTimer.Now;
        // With a start at 1000000 and a lockedInterval of 160000 the tile closes once now passes
        // 740000; at exactly 740000 it is still open. Without a next match it is open.
        if (nextMatch is { } match && now > match.startTime - lockedInterval - LockLead)
        {
            // The countdown ends OverallPreMatchTime before kick-off. From then on the value is
            // zero or negative, and RenderClosed shows the plain closed text.
            RenderClosed(match.startTime - now - LiveMatchUtil.OverallPreMatchTime);
        }
        else
        {
            RenderOpen();
        }
    }
}
