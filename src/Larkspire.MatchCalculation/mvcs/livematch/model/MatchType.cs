namespace com.quorvane.larkspire.mvcs.livematch.model;

/// <summary>Kinds of match as bit flags, so a filter can name several.</summary>
[Flags]
public enum MatchType
{
    none = 0,
    friendly = 1,
    league = 2,
    tournament = 4,
    notFriendly = 6,
    all = 7,
}
