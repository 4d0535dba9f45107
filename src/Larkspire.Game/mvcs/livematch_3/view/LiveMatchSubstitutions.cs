using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>The own side of a running match and whether it has used its three substitutions.</summary>
internal static class LiveMatchSubstitutions
{
    public const uint MaxPerClub = 3;

    public static bool IsMyClub(ClubVO? club, ClubVO? myClub) =>
        club is not null && myClub is not null && (ReferenceEquals(club, myClub) || (club.id is { } id && id == myClub.id));

    /// <summary>The home lineup when the own club plays at home, the guest lineup otherwise.</summary>
    public static MatchStateLineupVO? OwnSide(MatchStateVO state, bool isHome) => isHome ? state.homeLineup : state.guestLineup;

    /// <summary>None when there is nothing to check: no match, no end time, or the match is over.</summary>
    public static bool? LimitReached(MatchSnapshotVO? snapshot, IMatchCalculationModel model, ClubVO? myClub)
    {
        if (snapshot?.match is not { endTime: { } end } || GameTimer.Now >= end)
        {
            return null;
        }

        var state = model.GetCurrentState(snapshot);
        var isHome = IsMyClub(state.homeLineup?.club, myClub);
        return (OwnSide(state, isHome) is { } own && own.substitutions >= MaxPerClub) || Ordered(snapshot, myClub) >= MaxPerClub;
    }

    // A substitution counts from its order on: it takes effect seconds later, and the calculation refuses a fourth
    // order at once, so the lists must not offer one meanwhile.
    private static int Ordered(MatchSnapshotVO snapshot, ClubVO? myClub) =>
        snapshot.substitutions?.Count(substitution => IsMyClub(substitution?.fpOut?.club, myClub)) ?? 0;
}
