using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The markers of a row: promotion at the top, relegation at the bottom, and the own club.</summary>
public abstract class AbstractMatchStatisticHighlightRenderer<T> : Behaviour, IRenderer<T?>
    where T : AbstractMatchStatisticsVO
{
    public SceneObject? promotionHighLight;
    public SceneObject? relegationHighLight;
    public SceneObject? myClubHighLight;

    public abstract int promotions { get; }

    public abstract int relegations { get; }

    public abstract int totalClubs { get; }

    public abstract ClubVO? myClub { get; }

    public virtual T? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is null)
            {
                return;
            }

            // A row without a rank yet keeps the markers it has.
            if (value.rank >= 1)
            {
                var promoted = promotions >= 1 && value.rank <= promotions;
                var relegated = !promoted && relegations >= 1 && value.rank > totalClubs - relegations;
                SetActive(promotionHighLight, promoted);
                SetActive(relegationHighLight, relegated);
            }

            // The club model keeps one record per club, so the own club's row holds the very same record.
            SetActive(myClubHighLight, myClub is { } own && ReferenceEquals(own, value.club));
        }
    }

    private static void SetActive(SceneObject? marker, bool active)
    {
        if (Exists(marker))
        {
            marker.SetActive(active);
        }
    }
}
