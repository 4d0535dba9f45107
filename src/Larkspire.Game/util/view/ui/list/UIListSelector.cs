using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Keeps one chosen item selected across every render of the list on the same object.</summary>
public class UIListSelector : Behaviour
{
    private Signal<List<SceneObject>>? renderSignal;
    private object? selection;
    private Action<List<SceneObject>>? updateHandler;

    public void SetSelected<T>(T element)
        where T : class
    {
        if (updateHandler == null)
        {
            renderSignal = GetComponent<UIBaseList<T>>()?.renderSignal;
            updateHandler = _ => UpdateSelection<T>();
            renderSignal?.AddListener(updateHandler);
        }

        selection = element;
        updateHandler([]);
    }

    protected override void OnDestroy()
    {
        if (updateHandler != null)
        {
            renderSignal?.RemoveListener(updateHandler);
        }
    }

    // The row's first live renderer decides; the notifying switch makes the list's own selection follow.
    private void UpdateSelection<T>()
    {
        foreach (var selector in GetComponentsInChildren<UIListElementSelector>())
        {
            var renderer = selector.GetComponents<IRenderer<T>>().FirstOrDefault(r => r is Behaviour { IsActiveAndEnabled: true });
            if (renderer == null)
            {
                continue;
            }

            if (ReferenceEquals(renderer.Data, selection))
            {
                selector.Select(false);
            }
            else
            {
                selector.Deselect(false);
            }
        }
    }
}
