namespace com.quorvane.larkspire.mvcs.livematch.model;

/// <summary>Which club a widget shows, seen from the own club.</summary>
public enum ClubDisplayRole
{
    NONE = 0,
    OwnClub = 1,
    OpponentClub = 2,
}
