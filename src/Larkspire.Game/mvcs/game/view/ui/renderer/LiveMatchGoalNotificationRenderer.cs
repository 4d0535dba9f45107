using System.Globalization;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The texts of a goal notification in the live match.</summary>
public class LiveMatchGoalNotificationRenderer : Behaviour
{
    public const string HeadlineKey = "live_match_notification_goal";

    public UiSprite? notification;
    public UiLabel? headline;
    public UiLabel? result;

    /// <summary>The scoring club's name comes from another manager, so it is written as plain text, never as markup.</summary>
    public void AnimateNotification(int homeGoals, int guestGoals, string clubName)
    {
        if (Exists(headline))
        {
            headline.Text = Localization.Format(HeadlineKey, UiText.EscapeMarkup(clubName));
        }

        if (Exists(result))
        {
            result.Text = homeGoals.ToString(CultureInfo.InvariantCulture) + ":" + guestGoals.ToString(CultureInfo.InvariantCulture);
        }
    }
}
