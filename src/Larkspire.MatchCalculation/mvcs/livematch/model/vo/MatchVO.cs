using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A scheduled or played match, one object per id shared by lists, timers, snapshots and views.</summary>
public class MatchVO : BaseVO
{
    public ObjectId? leagueId;
    public ClubVO? clubHome;
    public ClubVO? clubGuest;
    public int goalsHome;
    public int goalsGuest;

    /// <summary>The match day within the league.</summary>
    public int matchDay = -1;

    public int leg = -1;

    /// <summary>Kick-off, in Unix milliseconds.</summary>
    public long startTime;

    public int matchSlot = -1;

    /// <summary>The result is final.</summary>
    public bool isFinished;

    /// <summary>The match has been calculated.</summary>
    public bool isStarted;

    /// <summary>In-game length used by the time conversions.</summary>
    public float? durationInIngameMinutes;

    /// <summary>Base ticket revenue of the home club.</summary>
    public long ticketBonus = 500000;

    /// <summary>Outcome of the last calculation on this device.</summary>
    public MatchResultVO? result;

    public MatchRewardVO? myRewards;

    /// <summary>Ids of the clubs that have collected their rewards.</summary>
    public List<ObjectId>? collectedRewards;

    public MatchType type = MatchType.none;
    public bool isImportantForHomeClub;
    public bool isImportantForGuestClub;

    /// <summary>An offline tutorial match.</summary>
    public bool isMockMatch;

    public int version = 1;
    public TournamentVO? tournament;
    public TournamentPhase tournamentPhase = TournamentPhase.none;
    public int tournamentGroup = -1;
    public TournamentMatchQualificationVO? homeQualification;
    public TournamentMatchQualificationVO? guestQualification;
    public long? _endTime;

    /// <summary>A club whose device must not upload a result for this match.</summary>
    public ClubVO? excludeFromCalculation;

    /// <summary>
    /// A calculated league or tournament match ends when its result's real time has run; friendlies and mock
    /// matches keep the stored end time. Setting always stores, even where the computed value hides it.
    /// </summary>
    public long? endTime
    {
        get => type != MatchType.friendly && !isMockMatch && result is not null
            ? startTime + result.realtimeDuration
            : _endTime;
        set => _endTime = value;
    }

    /// <summary>Both clubs are computer-run.</summary>
    public bool isNpcMatch => clubHome is { isNpc: true } && clubGuest is { isNpc: true };

    public override string ToString() =>
        $"[MatchVO: id={id}, type={type}, isStarted={isStarted}, isFinished={isFinished}, startTime={startTime}, endTime={endTime}, result={goalsHome}:{goalsGuest}]";
}
