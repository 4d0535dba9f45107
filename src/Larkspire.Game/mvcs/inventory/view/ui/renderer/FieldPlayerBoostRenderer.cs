using System.Collections;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// A running boost on a player row: its icon and a ring of the time still to run, updated once a frame; at expiry
/// it hides itself and tells its owner.
/// </summary>
public class FieldPlayerBoostRenderer : Behaviour, IRenderer<FieldPlayerBoostVO?>
{
    public InventoryItemIconRenderer? iconRenderer;
    public UiSprite? radialProgressBar;

    private FieldPlayerBoostVO? _data;
    private Routine? decay;

    /// <summary>Called when the shown boost has run out; a renderer without one just hides.</summary>
    public Action? FinishedCallback { get; set; }

    public FieldPlayerBoostVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (decay is not null)
            {
                StopRoutine(decay);
                decay = null;
            }

            if (value?.item is null)
            {
                SceneObject.SetActive(false);
                return;
            }

            SceneObject.SetActive(true);
            if (Exists(iconRenderer))
            {
                iconRenderer.Data = value.item;
            }

            decay = StartRoutine(AnimateDecay());
        }
    }

    public float Fill => Exists(radialProgressBar) ? radialProgressBar.FillAmount : 0f;

    private IEnumerator AnimateDecay()
    {
        if (_data is not { } boost)
        {
            yield break;
        }

        var duration = boost.expireTimestamp - boost.startTimestamp;
        while (true)
        {
            var now = GameTimer.Now;
            if (now > boost.expireTimestamp)
            {
                decay = null;
                SceneObject.SetActive(false);
                FinishedCallback?.Invoke();
                yield break;
            }

            if (Exists(radialProgressBar))
            {
                // A boost of no length has nothing left to show.
                radialProgressBar.FillAmount = duration <= 0 ? 0f : Math.Clamp((boost.expireTimestamp - now) / (float)duration, 0f, 1f);
            }

            yield return new EndOfFrame();
        }
    }
}
