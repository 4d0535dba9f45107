using com.quorvane.r7k.ui.overlayQueue.api;

namespace com.quorvane.r7k.ui.overlayQueue.impl;

/// <summary>A placeholder that nothing creates: the overlay queue works with overlay parameters instead.</summary>
public class UIOverlayContent : IOverlayContent
{
    public string Name
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public object Data
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }
}
