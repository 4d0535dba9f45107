using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>One tab of a tab bar: a tap on its button announces it; its content is what the bar shows for it.</summary>
public class UITabElement : Behaviour
{
    public SceneObject? content;

    private Signal<UITabElement>? _selectSignal;

    public Signal<UITabElement> selectSignal => _selectSignal ??= new Signal<UITabElement>();

    /// <summary>Bound to the tab's button; the arguments are ignored.</summary>
    public void onSelect(params object?[]? p)
    {
        _ = p;
        selectSignal.Dispatch(this);
    }
}
