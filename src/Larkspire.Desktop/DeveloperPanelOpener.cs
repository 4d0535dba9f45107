#if DEBUG
using com.quorvane.larkspire.mvcs.cheat.view;
using com.quorvane.larkspire.mvcs.home;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Opens the developer panel two seconds after the home screen has opened, as F12 opens it (for screenshots; debug
/// builds only).
/// </summary>
internal sealed class DeveloperPanelOpener
{
    private const int SettleFrames = 60;
    private int seen;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<HomeBootstrap>() is null
            || EngineObject.FindObjectOfType<DeveloperPanelView>() is not { } panel || ++seen <= SettleFrames)
        {
            return;
        }

        Done = true;
        panel.Open();
    }
}
#endif
