/*
 * Bridges list elements that carry a summary entry to child renderers that expect a player; the
 * children are searched anew on each assignment.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>Hands an element's player to every player renderer below it, inactive ones included.</summary>
public class FieldPlayerSeasonSummaryFieldPlayerRendererWrapper : Behaviour, IRenderer<FPSummaryVO?>
{
    private FPSummaryVO? data;

    public FPSummaryVO? Data
    {
        get => data;
        set
        {
            data = value;
            // A null entry leaves the children as they are, whereas an entry without a player
            // hands them null.
            if (value is null)
            {
                return;
            }

            foreach (var renderer in SceneObject.GetComponentsInChildren<IRenderer<FieldPlayerVO?>>(true))
            {
                renderer.Data = value.fieldPlayer;
            }
        }
    }
}
