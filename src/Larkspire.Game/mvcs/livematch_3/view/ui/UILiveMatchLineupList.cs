using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>
/// The recycling list of the own players on the pitch. A row's Out button sits on an object of its own under the
/// row, so the button can find its row and the row's neighbours; the player goes to every renderer in the row.
/// </summary>
public class UILiveMatchLineupList : UIList<MatchStateFieldPlayerVO>
{
    public override void SetData(SceneObject element, MatchStateFieldPlayerVO item)
    {
        foreach (var renderer in element.GetComponentsInChildren<IRenderer<MatchStateFieldPlayerVO>>(true))
        {
            SetData(renderer, item);
        }
    }
}
