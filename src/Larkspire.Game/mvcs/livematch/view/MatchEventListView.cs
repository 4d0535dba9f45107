/*
 * Builds the list of a finished match's events for the side its club selector picks. SetSnapshot
 * empties passedEvents, fills it with what the static Shown method lets through and assigns it to
 * Data. The other two interface methods do nothing here.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>After the whistle, one side's goals, cards and injuries that name a player; nothing before.</summary>
public class MatchEventListView : ListView<MatchEventVO>, ILiveMatchView
{
    private static readonly MatchEventType[] Listed =
        [MatchEventType.goal, MatchEventType.redCard, MatchEventType.injury, MatchEventType.yellowRedCard, MatchEventType.yellowCard];

    public UiClubSelector? clubSelector;
    public List<MatchEventVO>? passedEvents;

    /// <summary>The events of <paramref name="club"/> the list shows for a finished match, in the match's order.</summary>
    public static IEnumerable<MatchEventVO> Shown(MatchVO match, ClubVO? club)
    {
        if (!match.isFinished || match.result?.events is not { Count: > 0 } events)
        {
            return [];
        }

        // The null check on club matters because ReferenceEquals would pair a null club with
        // events that have no club. The query is lazy; SetSnapshot runs it at once through
        // AddRange.
        return events.Where(e => Listed.Contains(e.eventType) && club is not null && ReferenceEquals(e.club, club) && e.fieldPlayer is not null);
    }

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        passedEvents ??= [];
        // Clearing comes before the checks, so a snapshot without a match, or a missing selector,
        // leaves an empty list rather than the previous events.
        passedEvents.Clear();
        clubSelector ??= GetComponent<UiClubSelector>();
        if (snapshot?.match is { } match && Exists(clubSelector))
        {
            passedEvents.AddRange(Shown(match, clubSelector.GetClubByMatch(match)));
        }

        Data = passedEvents;
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }
}
