using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>The own club's headline after the whistle: won, lost or draw, by its side of the match.</summary>
public class MatchHeaderView : View, ILiveMatchView
{
    public const string Won = "match_result_won";
    public const string Lost = "match_result_lost";
    public const string Draw = "match_result_draw";

    public UiLabel? label;

    /// <summary>The headline's text key; a match of two other clubs reads from the guest side.</summary>
    public static string HeadlineKey(MatchVO match, ClubVO ownClub)
    {
        if (match.goalsHome == match.goalsGuest)
        {
            return Draw;
        }

        var homeWon = match.goalsHome > match.goalsGuest;
        return homeWon == ReferenceEquals(match.clubHome, ownClub) ? Won : Lost;
    }

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        if (snapshot?.match is not { } match || ownClub is null || !Exists(label))
        {
            return;
        }

        if (!match.isFinished)
        {
            label.SceneObject.SetActive(false);
            return;
        }

        label.SceneObject.SetActive(true);
        label.Text = (Localization.Get(HeadlineKey(match, ownClub)) ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }
}
