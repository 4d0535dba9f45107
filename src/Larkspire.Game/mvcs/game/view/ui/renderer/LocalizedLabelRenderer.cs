using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>Holds the localisation component of its label for the screens that fill its parameters.</summary>
public class LocalizedLabelRenderer : Behaviour
{
    public UIExtendedLocalize? label;

    protected override void OnCreate() => label = GetComponent<UIExtendedLocalize>();
}
