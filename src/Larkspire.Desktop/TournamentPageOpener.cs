using com.quorvane.larkspire.mvcs.tournament.view;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>Centres one page of the tournament screen a second after the screen has shown, as its page toggle would.</summary>
internal sealed class TournamentPageOpener(string page)
{
    private const int SettleFrames = 60;
    private int seen;

    public bool Done => seen > SettleFrames;

    public void Step()
    {
        if (seen > SettleFrames || EngineObject.FindObjectOfType<SelectTournamentSubViewOnToggle>() is not { } selector)
        {
            return;
        }

        if (++seen <= SettleFrames)
        {
            return;
        }

        selector.CenterOnView(selector.SceneObject.Transform.Find(page)?.SceneObject);
    }
}
