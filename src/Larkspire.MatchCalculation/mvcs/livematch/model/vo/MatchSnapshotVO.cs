using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>Both clubs of a match frozen for its calculation; its id is the match id.</summary>
public class MatchSnapshotVO : BaseVO
{
    public MatchVO? match;
    public MatchSnapshotClubVO? clubHome;
    public MatchSnapshotClubVO? clubGuest;
    public MatchPropertiesVO? calculationProperties;

    /// <summary>Substitutions made so far, in the order received and made.</summary>
    public List<LiveMatchSubstitutionVO>? substitutions;

    /// <summary>A result the match must end with.</summary>
    public TournamentExcludeResultVO? excludeResult;

    public bool drawPossible = true;

    /// <summary>Send the event lines and random numbers with the result.</summary>
    public bool includeRawDataOnResultSend;

    /// <summary>Sorted by ascending minimum strength delta.</summary>
    public List<MatchPredefinedResultTierVO>? matchPredefinedResultProperties;

    /// <summary>The strength-delta tier the goal distribution used; -1 until a calculation sets it.</summary>
    public int usedRelativeStrengthDelta = -1;

    /// <summary>When it was read from the backend, in Unix ms: the float time stamp cannot hold that exactly.</summary>
    public long readTime;

    /// <summary>Filled from the backend or the offline service, not merely created by the match model.</summary>
    public bool IsPersistedIndatabase => updateTimeStamp.HasValue && id is not null;
}
