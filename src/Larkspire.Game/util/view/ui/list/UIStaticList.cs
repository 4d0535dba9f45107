using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>
/// A few items side by side across the list's width, each with its element for as long as it is in the data:
/// n elements split the width into n equal columns of full height, a margin inside every inner edge.
/// </summary>
public abstract class UIStaticList<T> : UIBaseList<T>
    where T : class
{
    public float margin;

    public override void Relayout()
    {
        var n = _listElementCache.Count;
        for (var i = 0; i < n; i++)
        {
            if (_listElementCache[i].GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            var inner = (int)margin;
            rect.AnchorUpdate = UiAnchorUpdate.OnStart;
            rect.TopAnchor.Set(Transform, 1f, 0);
            rect.BottomAnchor.Set(Transform, 0f, 0);
            rect.LeftAnchor.Set(Transform, (float)i / n, i == 0 ? 0 : inner);
            rect.RightAnchor.Set(Transform, (float)(i + 1) / n, i == n - 1 ? 0 : -inner);
            NGUIUtils.UpdateAnchorRecursive(rect, true);
        }

        base.Relayout();
    }
}
