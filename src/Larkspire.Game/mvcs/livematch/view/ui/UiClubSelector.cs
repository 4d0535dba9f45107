/*
 * Picks one side's club, goals or snapshot from a match for other code to show. The methods
 * without an own club go by role, where anything but HomeClub means the guest; the overload with
 * an own club ignores role and goes by displayRole.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>Which club of a match the widget on the same object shows: by side, or as the own club or its opponent.</summary>
public class UiClubSelector : Behaviour
{
    public MatchRole role;
    public ClubDisplayRole displayRole;

    public ClubVO? GetClubByMatch(MatchVO? match) => role == MatchRole.HomeClub ? match?.clubHome : match?.clubGuest;

    public ClubVO? GetOtherClubByMatch(MatchVO? match) => role == MatchRole.HomeClub ? match?.clubGuest : match?.clubHome;

    public ClubVO? GetClubByMatch(MatchVO? match, ClubVO? ownClub)
    {
        if (match is null)
        {
            return null;
        }

        // Compares instances, not ids: the own club must be the very object the match holds. If it
        // is not the home club's object, the guest counts as the own club, even when it is
        // neither.
        var ownAtHome = ReferenceEquals(match.clubHome, ownClub);
        return displayRole switch
        {
            ClubDisplayRole.OwnClub => ownAtHome ? match.clubHome : match.clubGuest,
            ClubDisplayRole.OpponentClub => ownAtHome ? match.clubGuest : match.clubHome,
            _ => null,
        };
    }

    public int GetGoalsByMatch(MatchVO match) => role == MatchRole.HomeClub ? match.goalsHome : match.goalsGuest;

    public MatchSnapshotClubVO? GetMatchDetailClubByMatchDetails(MatchSnapshotVO? details) =>
        role == MatchRole.HomeClub ? details?.clubHome : details?.clubGuest;

    public MatchSnapshotClubVO? GetOtherMatchDetailClubByMatchDetails(MatchSnapshotVO? details) =>
        role == MatchRole.HomeClub ? details?.clubGuest : details?.clubHome;
}
