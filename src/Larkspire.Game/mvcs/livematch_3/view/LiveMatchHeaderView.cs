/*
 * Writes clubs, score and minute into the header's widgets; each setter tests its widget with
 * Exists first, so a header lacking one still fills the others. Score and Minute only format, with
 * the invariant culture, so their output does not vary with the device's locale.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>Both clubs' logos, the score now and the minute, rounded down.</summary>
public class LiveMatchHeaderView : View
{
    public ClubLogoRenderer? clubHome;
    public ClubLogoRenderer? clubGuest;
    public UiLabel? result;
    public UiLabel? ingameTime;

    public static string Score(MatchStateVO state) => state.homeGoals.ToString(CultureInfo.InvariantCulture) + ":" + state.guestGoals.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Floors before the cast, so 45.9 gives "45." and a minute shows only once it is reached.
    /// </summary>
    public static string Minute(float ingameTime) => ((int)MathF.Floor(ingameTime)).ToString(CultureInfo.InvariantCulture) + ".";

    public void SetClubs(ClubVO? home, ClubVO? guest)
    {
        if (Exists(clubHome))
        {
            clubHome.Data = home;
        }

        if (Exists(clubGuest))
        {
            clubGuest.Data = guest;
        }
    }

    public void SetResult(MatchStateVO state)
    {
        if (Exists(result))
        {
            result.Text = Score(state);
        }
    }

    public void SetIngameTime(float minute)
    {
        if (Exists(ingameTime))
        {
            ingameTime.Text = Minute(minute);
        }
    }
}
