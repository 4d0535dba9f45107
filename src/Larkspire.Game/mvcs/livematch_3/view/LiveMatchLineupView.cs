using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>One marker per position of the own lineup, in position order.</summary>
public class LiveMatchLineupView : View
{
    public List<MatchStateLineupFieldPlayerRenderer> fpRenderers = [];

    public void InitStrength(MatchStateLineupFieldPlayerRenderer.GetStrength getStrength)
    {
        foreach (var marker in fpRenderers)
        {
            marker.InitStrength(getStrength);
        }
    }

    public void InitFreshnes(MatchStateLineupFieldPlayerRenderer.CheckIfPlayerTired checkIfPlayerTired)
    {
        foreach (var marker in fpRenderers)
        {
            marker.InitFreshnes(checkIfPlayerTired);
        }
    }

    /// <summary>Marker i shows participant i; markers past the participants show none.</summary>
    public void SetLineup(MatchStateLineupVO lineup)
    {
        for (var i = 0; i < fpRenderers.Count; i++)
        {
            fpRenderers[i].Data = i < lineup.participants.Count ? lineup.participants[i] : null;
        }
    }
}
