using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>The face of a recycling list that headers, sort buttons and row companions use, whatever its item type.</summary>
public interface IUIList
{
    event Action<SceneObject, int>? OnRecycleObject;

    event Action<SceneObject, int>? OnSpawnObject;

    UiScrollView? scrollView { get; }
}
