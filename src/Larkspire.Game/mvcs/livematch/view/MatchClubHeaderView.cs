/*
 * Fills a club header from a snapshot and decides what it may show. SetData is the entry point: it
 * stores the snapshot, lets the club selector pick the side, then updates logo, name, rank and
 * importance mark, each only if its widget exists. The decisions sit in ShownRank and IsImportant,
 * static methods that work from their arguments, with the time passed in as now.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>One side's header: logo, name, the league rank before kick-off of a league match, and the importance mark.</summary>
public class MatchClubHeaderView : View
{
    public UiLabel? clubName;
    public UIExtendedLocalize? clubRank;
    public ClubLogoRenderer? logoRenderer;
    public UiClubSelector? clubSelector;
    public SceneObject? importanceIndicator;
    public MatchSnapshotVO? snapshot;

    /// <summary>The rank shown before kick-off of a league match, or none.</summary>
    public static int? ShownRank(MatchVO match, List<LeagueStatisticsVO>? leagueStatistics, MatchRole role, long now)
    {
        if (leagueStatistics is null)
        {
            return null;
        }

        var club = role == MatchRole.HomeClub ? match.clubHome : match.clubGuest;
        // The last entry holding the same club object wins; no such entry gives 0, which the next
        // check turns into no rank.
        var rank = leagueStatistics.LastOrDefault(entry => ReferenceEquals(entry.club, club))?.rank ?? 0;
        // With rank 4, a league id and startTime 5000, now 4999 gives 4 and now 5000 gives null.
        return rank >= 1 && match.leagueId is not null && now < match.startTime ? rank : null;
    }

    public static bool IsImportant(MatchSnapshotVO snapshot, MatchRole role) => role switch
    {
        MatchRole.HomeClub => snapshot.clubHome is { markedAsImportant: true } || snapshot.match is { isImportantForHomeClub: true },
        MatchRole.GuestClub => snapshot.clubGuest is { markedAsImportant: true } || snapshot.match is { isImportantForGuestClub: true },
        _ => false,
    };

    public void SetData(MatchSnapshotVO? snapshot, List<LeagueStatisticsVO>? leagueStatistics)
    {
        this.snapshot = snapshot;
        clubSelector ??= GetComponent<UiClubSelector>();
        // The snapshot field is already replaced at this point, but without a match or a selector
        // the widgets keep what they showed before.
        if (snapshot?.match is not { } match || !Exists(clubSelector))
        {
            return;
        }

        var club = clubSelector.GetClubByMatch(match);
        if (Exists(logoRenderer))
        {
            logoRenderer.Data = club;
        }

        if (Exists(clubName))
        {
            // Escaping comes after the case change, so ToUpper can't alter the markup that the
            // escape adds.
            clubName.Text = UiText.EscapeMarkup((club?.name ?? string.Empty).ToUpper(CultureInfo.CurrentCulture));
        }

        if (Exists(clubRank))
        {
            var rank = ShownRank(match, leagueStatistics, clubSelector.role, GameTimer.Now);
            // Visibility is set on each call, so a rank shown earlier goes away with the first
            // SetData after kick-off.
            clubRank.SceneObject.SetActive(rank is not null);
            if (rank is { } shown)
            {
                clubRank.parameters = [shown];
                clubRank.Localize();
            }
        }

        if (Exists(importanceIndicator))
        {
            importanceIndicator.SetActive(IsImportant(snapshot, clubSelector.role));
        }
    }
}
