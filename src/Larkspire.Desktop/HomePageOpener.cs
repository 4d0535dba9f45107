using com.quorvane.larkspire.mvcs.home;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>Centres one page of the home screen a second after the home screen has opened on its first page.</summary>
internal sealed class HomePageOpener(string page)
{
    private const int SettleFrames = 60;
    private int seen;

    public bool Done => seen > SettleFrames;

    public void Step()
    {
        if (seen > SettleFrames || EngineObject.FindObjectOfType<HomeBootstrap>() is not { } home)
        {
            return;
        }

        if (++seen <= SettleFrames || home.GetComponentInChildren<UiCenterOnChild>() is not { } centring)
        {
            return;
        }

        centring.CenterOn(centring.Transform.Find(page));
    }
}
