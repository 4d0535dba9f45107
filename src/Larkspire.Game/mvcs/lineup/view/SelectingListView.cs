using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>A list view of the lineup screen that hears which element of its list was picked.</summary>
public abstract class SelectingListView<T> : ListView<T>
    where T : class
{
    /// <summary>The list's element-selected signal, kept to unsubscribe.</summary>
    protected UIListElementSelectedSignal? selectElementSignal;

    protected override void Start()
    {
        base.Start();
        selectElementSignal = list?.GetSignal<UIListElementSelectedSignal>();
        selectElementSignal?.AddListener(OnSelectElement);
    }

    protected override void OnDestroy()
    {
        selectElementSignal?.RemoveListener(OnSelectElement);
        base.OnDestroy();
    }

    /// <summary>The record of the element that was picked.</summary>
    protected abstract void OnElementSelected(T element);

    private void OnSelectElement(SceneObject element)
    {
        if (list?.GetData(element) is { } item)
        {
            OnElementSelected(item);
        }
    }
}
