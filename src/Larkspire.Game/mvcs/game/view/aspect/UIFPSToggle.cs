using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Developer toggle: a tap switches the frame-rate display on this object or a parent on or off.</summary>
public class UIFPSToggle : Behaviour
{
    public void OnClick()
    {
        if (SceneObject.GetComponentInParent<FPSDisplay>() is { } display)
        {
            display.Enabled = !display.Enabled;
        }
    }
}
