using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>The recycling list of the own substitutes; as on the lineup list, the player goes to every renderer in the row, the In button's included.</summary>
public class UILiveMatchBenchList : UIList<FieldPlayerVO>
{
    public override void SetData(SceneObject element, FieldPlayerVO item)
    {
        foreach (var renderer in element.GetComponentsInChildren<IRenderer<FieldPlayerVO>>(true))
        {
            SetData(renderer, item);
        }
    }
}
