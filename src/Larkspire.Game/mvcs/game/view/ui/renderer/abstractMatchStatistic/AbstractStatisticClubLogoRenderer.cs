using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The logo column: hands the row's club to the logo renderer below it; no row hides the logo.</summary>
public abstract class AbstractStatisticClubLogoRenderer<T> : Behaviour, IRenderer<T?>
    where T : AbstractMatchStatisticsVO
{
    public ClubLogoRenderer? clubLogoRenderer;

    public virtual T? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // Searched with inactive ones too: a logo hidden for an earlier empty row is found again.
            if (!Exists(clubLogoRenderer))
            {
                clubLogoRenderer = GetComponentInChildren<ClubLogoRenderer>(true);
            }

            if (Exists(clubLogoRenderer))
            {
                clubLogoRenderer.Data = value?.club;
            }
        }
    }
}
