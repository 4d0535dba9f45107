using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>
/// A recycling list of the in-match rows. A row's substitute button sits on an object of its own under the row, so
/// the button can find its row and the row's neighbours; the row's item goes to every renderer in the row.
/// </summary>
public abstract class UILiveMatchRowList<T> : UIList<T>
    where T : class
{
    public override void SetData(SceneObject element, T item)
    {
        foreach (var renderer in element.GetComponentsInChildren<IRenderer<T>>(true))
        {
            SetData(renderer, item);
        }
    }
}
