namespace com.quorvane.larkspire.mvcs.livematch.model;

/// <summary>A club's side in a match.</summary>
public enum MatchRole
{
    HomeClub = 0,
    GuestClub = 1,
    NONE = 2,
}
