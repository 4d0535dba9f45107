/*
 * Feeds the list view with the own club's group matches, split by match day. OnRegister looks up
 * the club's group in the current tournament and calls OnMatchesUpdated itself for the first fill.
 * Each accepted update reads the whole group from the match model again and passes it through
 * ByMatchDay to the view. Without a group index, updates are ignored.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>The own group's match days: the group's matches put into one list per day, in day order.</summary>
public class GroupMatchesListMediator : AbstractMatchesMediator
{
    [Inject]
    public GroupMatchesListView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    private int? myGroup;

    public override void OnRegister()
    {
        base.OnRegister();
        if (tournamentModel.Current is not { } current
            || tournamentModel.GetGroupByTournamentAndClub(current, clubModel.MyClub) is not { } group)
        {
            return;
        }

        myGroup = group.index;
        // The null list is fine because the handler uses only the type and id and takes the
        // matches from the model.
        OnMatchesUpdated(MatchType.tournament, current.id, null);
    }

    public override void OnMatchesUpdated(MatchType type, ObjectId? id, List<MatchVO>? matches)
    {
        if (type != MatchType.tournament || myGroup is not { } group
            || tournamentModel.Current is not { } current || !Equals(current.id, id))
        {
            return;
        }

        var groupMatches = matchModel.GetMatchesByTournamentIdPhaseAndGroup(current.id, TournamentPhase.group, group);
        // An empty result leaves the view and myMatches as they were instead of clearing them.
        if (groupMatches.Count == 0)
        {
            return;
        }

        myMatches = groupMatches;
        view.Data = ByMatchDay(groupMatches);
    }

    /// <summary>One list per two matches, each match at the index of its day; a day outside the lists is logged and left out.</summary>
    public static List<List<MatchVO>> ByMatchDay(List<MatchVO> matches)
    {
        ArgumentNullException.ThrowIfNull(matches);
        var days = new List<List<MatchVO>>();
        // Integer division sets the number of days: 12 matches give 6 lists, for days 0 to 5, so a
        // match with matchDay 6 is logged and skipped. A single match gives no list at all.
        for (var i = 0; i < matches.Count / 2; i++)
        {
            days.Add([]);
        }

        foreach (var match in matches.OrderBy(m => m.matchDay))
        {
            if (match.matchDay < 0 || match.matchDay >= days.Count)
            {
                GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Error when grouping tournament matches by match day. Argument out of range. m.matchDay = {0}, newMatchList.Count = {1}",
                    match.matchDay, days.Count));
                continue;
            }

            days[match.matchDay].Add(match);
        }

        return days;
    }
}
