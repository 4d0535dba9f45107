using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view;

/// <summary>
/// Shows the current league one match slot at a time. Slots come in groups of three and the middle one of each
/// group is never visited; an empty slot is skipped in the direction of the last step, at most once round the league.
/// </summary>
public class MatchListMediator : Mediator
{
    /// <summary>The slots of a league without a known size.</summary>
    public const int DefaultSlotCount = 42;

    [Inject]
    public MatchListView view { get; set; } = null!;

    [Inject]
    public AllMatchesUpdatedSignal allMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    private int matchSlotId = -1;
    private bool matchesAreLoaded;
    private int lastSwitchingDirection;
    private int skipped;

    public int MatchSlotId => matchSlotId;

    public override void OnRegister()
    {
        view.myClub = clubModel.MyClub;
        OnViewUpdated();
        allMatchesUpdatedSignal.AddListener(OnMatchesUpdated);
        view.changeMatchDaySignal.AddListener(OnViewChange);
        view.switchDaySignal.AddListener(SwitchDay);
    }

    public override void OnRemove()
    {
        allMatchesUpdatedSignal.RemoveListener(OnMatchesUpdated);
        view.changeMatchDaySignal.RemoveListener(OnViewChange);
        view.switchDaySignal.RemoveListener(SwitchDay);
    }

    /// <summary>The slot one step on from <paramref name="slot"/> in a league of <paramref name="count"/> slots.</summary>
    public static int Step(int slot, bool forward, int count)
    {
        var step = slot % 3 == 0 ? (forward ? 2 : -1) : (forward ? 1 : -2);
        var r = (slot + step) % count;
        if (r > 0)
        {
            return r;
        }
        return forward ? r : count - 1;
    }

    public bool AreMatchesLoaded() =>
        matchesAreLoaded = matchesAreLoaded || matchModel.GetMatchesByLeagueId(leagueModel.Current?.id).Count > 0;

    public int GetCurrentMatchSlot()
    {
        var club = clubModel.MyClub;
        return (matchModel.GetNextMatch(club, MatchType.league) ?? matchModel.GetLastFinishedMatchForClub(club, MatchType.league))?.matchSlot ?? -1;
    }

    /// <summary>A step asked for by the player; every skip of empty slots counts from here.</summary>
    public void SwitchDay(bool forward)
    {
        skipped = 0;
        Switch(forward);
    }

    public void OnViewChange(int slot)
    {
        skipped = 0;
        if (slot != matchSlotId)
        {
            matchSlotId = slot;
            OnViewUpdated();
        }
    }

    public string GetMatchDateString(IList<MatchVO> slotMatches)
    {
        ArgumentNullException.ThrowIfNull(slotMatches);
        if (slotMatches.Count == 0)
        {
            return string.Empty;
        }

        var date = string.Empty;
        var time = string.Empty;
        var matchDay = 0;
        if (view.myClub is { } myClub)
        {
            // A slot without the own club's match is headed by its first match.
            var match = slotMatches.FirstOrDefault(candidate => ReferenceEquals(candidate.clubHome, myClub) || ReferenceEquals(candidate.clubGuest, myClub))
                ?? slotMatches[0];
            date = DateFormatter.FormatDays(match.startTime);
            time = DateFormatter.FormatTime(match.startTime);
            matchDay = match.matchDay;
        }
        return Localization.Format("matchschedule_slot_headline_template", matchDay + 1, date, time);
    }

    private void OnViewUpdated()
    {
        if (!AreMatchesLoaded())
        {
            return;
        }

        if (matchSlotId < 0)
        {
            matchSlotId = GetCurrentMatchSlot();
        }

        var slotMatches = matchModel.GetMatchesByMatchSlotAndLeague(leagueModel.Current, matchSlotId);
        // Skipping gives up after one round of the league, when no slot it can reach holds matches.
        if (slotMatches.Count == 0 && matchSlotId >= 0 && skipped < SlotCount())
        {
            skipped++;
            Switch(lastSwitchingDirection > 0);
            return;
        }

        view.Data = slotMatches;
        view.RenderDate(GetMatchDateString(slotMatches));
    }

    private void Switch(bool forward)
    {
        lastSwitchingDirection = forward ? 1 : -1;
        var next = Step(matchSlotId, forward, SlotCount());
        if (next != matchSlotId)
        {
            matchSlotId = next;
            OnViewUpdated();
        }
    }

    // A league whose clubs are not known counts as one without a league: a count of 0 has no slots to step over.
    private int SlotCount() => leagueModel.Current?.clubs is { Count: > 0 } clubs ? 3 * clubs.Count : DefaultSlotCount;

    private void OnMatchesUpdated(MatchType type, ObjectId leagueId, List<MatchVO> matches)
    {
        if (type == MatchType.league && Equals(leagueId, leagueModel.Current?.id))
        {
            OnViewUpdated();
        }
    }
}
