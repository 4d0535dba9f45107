using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>A row was selected; carries the row's object.</summary>
public class UIListElementSelectedSignal : Signal<SceneObject>
{
}
