using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Kept for the templates that carry it: it resizes nothing, whatever its settings say.</summary>
public class FullPanelSizeScaler : Behaviour
{
    public bool resizeXOnEnable = true;
    public bool resizeYOnEnable = true;

    public void ResizeToFullPanelSize(bool resizeXDirection, bool resizeYDirection)
    {
    }
}
