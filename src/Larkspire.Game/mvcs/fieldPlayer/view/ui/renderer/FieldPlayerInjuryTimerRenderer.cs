/*
 * Shows how long an injured player has left. Setting Data stops the running refresh routine, then
 * either clears the label or starts again from the new injury's end time.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The time an injured player has left, written again every minute while the column holds him.</summary>
public class FieldPlayerInjuryTimerRenderer : LabelRenderer, IRenderer<FieldPlayerVO?>
{
    public const float RefreshSeconds = 60f;

    private FieldPlayerVO? _data;
    private Routine? refresh;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            // The old routine goes first, even for null; otherwise it would later write the
            // previous player's time over this row.
            _data = value;
            StopRoutine(refresh);
            refresh = null;
            if (value is null)
            {
                SetText(string.Empty);
                return;
            }

            var injury = value.injury ?? throw new InvalidOperationException("The injury timer shows injured players only.");
            SetTimer(injury.endTime);
        }
    }

    public void SetTimer(long endTime)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            // Only an active object gets the repeating routine; an inactive one has its text
            // written once.
            refresh = StartRoutine(Refresh(endTime));
        }
        else
        {
            SetText(DurationFormatter.FormatHoursMinutesLeft(endTime));
        }
    }

    private IEnumerator Refresh(long endTime)
    {
        // Writes before it waits, so the time appears at once. The loop has no exit; the Data
        // setter ends it.
        while (true)
        {
            SetText(DurationFormatter.FormatHoursMinutesLeft(endTime));
            yield return new WaitSeconds(RefreshSeconds);
        }
    }
}
