/*
 * Runs a fixed row of distributors over a timeline, sharing one seeded source among those that
 * draw, then plays the timeline into a fresh state to get the result. The timeline stays cached
 * under its snapshot object, and both the live replay and later substitutions work on that cached
 * timeline. CalculateMatch therefore comes before GetCurrentState, while a substitution for an
 * uncached snapshot is only stored. The strength step precedes the season goal step, which
 * compares the two match strengths. The raw data step keeps the random source in the result, where
 * a later recalculation picks it up.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.impl;

/// <summary>
/// Calculates a match by filling a timeline from one seeded source and playing it once. The backend replays the
/// recorded draws, so the order of every draw and every rounding here is shared with all other devices.
/// </summary>
public class TimelineMatchCalculationModel : IMatchCalculationModel
{
    public const int MaxSubstitutionsPerClub = 3;

    /// <summary>
    /// Inclusive: a substitution at exactly 90 is still accepted.
    /// </summary>
    private const float LastIngameMinute = 90f;
    /// <summary>
    /// Eight digits give at most 99,999,999, which fits an int.
    /// </summary>
    private const int SeedDigits = 8;
    private const int SeasonGoalTopPlayers = 22;
    /// <summary>
    /// Caps the stack buffer in TopStrengthSum at 256 entries of 12 bytes, about 3 KB.
    /// </summary>
    private const int MaxPlayersOnTheStack = 256;

    // A match's chances, sequences, goals, cards and changes: some thirty to forty events.
    private const int ExpectedTimelineEvents = 64;

    // One factory serves every calculation, one at a time: its sequence lists are refilled, not made anew.
    private SequenceInstanceFactory? sequenceFactory;

    /// <summary>
    /// Keyed by object identity, so another snapshot object with the same match id counts as not
    /// calculated.
    /// </summary>
    private readonly Dictionary<MatchSnapshotVO, CalculationData> calculationCache = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// This and the injected properties below start as null and must be set before a method that
    /// uses them runs.
    /// </summary>
    [Inject]
    public IModel<LiveMatchSequenceVO> sequenceModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal resultAvailebleSignal { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal snapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public FinishMatchSignal finishSignal { get; set; } = null!;

    [Inject]
    public IConsolationLetterPropertiesModel consolationLetterProperties { get; set; } = null!;

    /// <summary>
    /// The seed depends on the kick-off alone: a start time of 1700000123000 ends in 00123000 and
    /// gives 123000. Start times that differ by a multiple of 100,000,000 ms share a seed.
    /// </summary>
    public int GetSeed(MatchSnapshotVO snapshot)
    {
        var text = Match(snapshot).startTime.ToString(CultureInfo.InvariantCulture);
        var digits = text.Length > SeedDigits ? text[^SeedDigits..] : text;
        // The sign is allowed because a short negative start time keeps its minus: -5000 parses as
        // -5000.
        return int.Parse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public MatchResultVO CalculateMatch(MatchSnapshotVO snapshot, SeededRandom rnd)
    {
        ArgumentNullException.ThrowIfNull(rnd);
        var match = Match(snapshot);
        var properties = Properties(snapshot);
        var factory = Factory(rnd, properties);
        // Both goal distributors take the same random source and sequence factory, so their draws
        // continue the one sequence.
        IMatchEventDistributor goals = match.isMockMatch
            ? new TutorialGoalDistributor(rnd, factory)
            : new RelativeGoalDistributor(rnd, factory);
        // The array order is the run order. Cards and injuries come before the goals on the shared
        // source, so moving an entry would give the others different draws and change the result
        // for the same seed.
        IMatchEventDistributor[] distributors =
        [
            new CardDistributor(rnd),
            new InjuryDistributor(rnd),
            goals,
            new SubstitutionDistributor(),
            new StartEndEventsDistributor(),
        ];

        var timeLine = new TimeLine(ExpectedTimelineEvents);
        foreach (var distributor in distributors)
        {
            distributor.Distribute(timeLine, snapshot);
        }

        // Played only once all distributors have added their events. The state is new, so the live
        // replay's state is not touched.
        var result = timeLine.Process(new MatchStateVO(snapshot), properties.defaultMatchDuration);
        // A match already finished can be calculated again without moving its stored end or its
        // started flag.
        if (!match.isFinished)
        {
            match.endTime = match.startTime + result.realtimeDuration;
            match.isStarted = true;
        }
        // Replaces any earlier entry along with its replay state, so the next GetCurrentState
        // starts from a new state on the new timeline.
        calculationCache[snapshot] = new CalculationData(timeLine);
        return result;
    }

    public MatchStateVO GetCurrentState(MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (!calculationCache.TryGetValue(snapshot, out var entry))
        {
            throw new InvalidOperationException("Match has not been calculated yet");
        }
        var match = Match(snapshot);
        // Made on the first request and then kept, so later calls carry on from where the last one
        // stopped.
        entry.state ??= new MatchStateVO(snapshot);
        // The position is the real time since kick-off in milliseconds: 60,000 one minute after
        // the start, negative before it.
        entry.timeLine.ProcessUntil(entry.state, Properties(snapshot).defaultMatchDuration, GameTimer.Now - match.startTime);
        return entry.state;
    }

    public bool TryApplySubstitution(LiveMatchSubstitutionVO substitution)
    {
        ArgumentNullException.ThrowIfNull(substitution);
        var snapshot = matchModel.GetSnapshotByMatch(substitution.match ?? throw new ArgumentException("The substitution has no match.", nameof(substitution)));
        // Without an update time stamp the snapshot was merely created by the match model and not
        // filled, so there is nothing to substitute in.
        if (!snapshot.updateTimeStamp.HasValue)
        {
            throw new InvalidOperationException("no Snapshot Loaded for Substitution");
        }
        var match = Match(snapshot);
        // Checked before the substitution is stored, so the count covers earlier ones only: with
        // two stored the third passes, with three stored the next is refused.
        if (substitution.ingameTime > LastIngameMinute || match.isFinished || IsRepeat(snapshot, substitution)
            || CountOfClub(snapshot, substitution.fpOut?.club) >= MaxSubstitutionsPerClub)
        {
            return false;
        }

        (snapshot.substitutions ??= []).Add(substitution);
        if (!calculationCache.TryGetValue(snapshot, out var entry))
        {
            // Never calculated here: the later calculation inserts the stored substitutions itself.
            snapshotUpdatedSignal.Dispatch(snapshot);
            return true;
        }

        // Assigned only after Recalculate returns, because that method still reads the random
        // source from the old result.
        match.result = Recalculate(entry.timeLine, snapshot, substitution);
        // The change's display lengthens the match. A league match reads its end from the result; a friendly keeps a
        // stored end, which must move too, or the finish would cut off the last seconds of the re-played match.
        match.endTime = match.startTime + match.result.realtimeDuration;
        // Needs the new end time already set, since the timer is armed from it.
        RearmFinish(match);
        // Sent after the result, end time and timer are updated, so a listener that reads the
        // match finds the new values.
        resultAvailebleSignal.Dispatch(match);
        snapshotUpdatedSignal.Dispatch(snapshot);
        return true;
    }

    /// <summary>Moves the match's finish to its new end on the game clock; a re-run away from a device has no clock.</summary>
    protected virtual void RearmFinish(MatchVO match)
    {
        ArgumentNullException.ThrowIfNull(match);
        // The old timer goes first, or it would still fire at the former end. A finished match or
        // one without an end time gets no new timer.
        GameTimer.RemoveTimer(match);
        if (!match.isFinished && match.endTime is { } endTime)
        {
            GameTimer.AddTimer(endTime, finishSignal.Dispatch, match);
        }
    }

    /// <summary>
    /// Works out each side with the other as its opponent. The season goal step reads these
    /// figures, so this has to run before it.
    /// </summary>
    public void AddMatchStrengthDataToResult(MatchResultVO result, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(result);
        var properties = Properties(snapshot);
        var home = Side(snapshot.clubHome, "home");
        var guest = Side(snapshot.clubGuest, "guest");
        result.homeStrength = Strength(properties, home, guest, MatchRole.HomeClub);
        result.guestStrength = Strength(properties, guest, home, MatchRole.GuestClub);
    }

    public void AddRawDataToResult(MatchResultVO result, MatchSnapshotVO snapshot, RandomWrapper rnd)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(rnd);
        // Recalculate takes this source from the match's result to add raw data again after a
        // substitution.
        result.usedRandom = rnd;
        // The lines are captured here and only the Write method is handed over, so formatting
        // costs nothing if the text is never read.
        result.WriteCompleteEventsOnRead(new EventLines(result.events).Write);
    }

    /// <summary>
    /// Needs the strengths and goals in the result and the tier that the calculation left in the
    /// snapshot. A stronger side's loss is counted only when that tier reaches the configured
    /// minimum.
    /// </summary>
    public void AddSeasonGoalDataToResult(MatchResultVO result, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(result);
        var home = SeasonGoalData(Side(snapshot.clubHome, "home"));
        var guest = SeasonGoalData(Side(snapshot.clubGuest, "guest"));

        // With strengths 52 and 60 and a 2:1 score, the guest is the stronger side and 1 < 2 makes
        // it the loser. Equal strengths take the guest branch, and a draw never counts.
        var homeStronger = result.homeStrength.matchStrength > result.guestStrength.matchStrength;
        var strongerLost = homeStronger ? result.homeGoals < result.guestGoals : result.guestGoals < result.homeGoals;
        var tier = consolationLetterProperties.Properties?.lossAsMinStrengthDeltaTier ?? 0;
        // With no configured minimum the tier is 0. The second test keeps out -1, the value before
        // a calculation, even if the configured minimum were negative.
        if (strongerLost && snapshot.usedRelativeStrengthDelta >= tier && snapshot.usedRelativeStrengthDelta >= 0)
        {
            // A computer-run side has null data here, so its loss is not recorded.
            if (homeStronger && home is { } homeData)
            {
                homeData.lossesAsAStrongerTeam = 1;
                home = homeData;
            }
            else if (!homeStronger && guest is { } guestData)
            {
                guestData.lossesAsAStrongerTeam = 1;
                guest = guestData;
            }
        }
        result.seasonGoal = new MatchResultSeasonGoalVO { homeClub = home, guestClub = guest };
    }

    // The cached timeline is changed in place and played into a fresh state; no new seed, no new cache entry.
    private MatchResultVO Recalculate(TimeLine timeLine, MatchSnapshotVO snapshot, LiveMatchSubstitutionVO substitution)
    {
        var fpIn = substitution.fpIn ?? throw new ArgumentException("The substitution has no incoming player.", nameof(substitution));
        var fpOut = substitution.fpOut ?? throw new ArgumentException("The substitution has no outgoing player.", nameof(substitution));
        new SubstitutionDistributor(substitution.ingameTime, fpIn, fpOut).Distribute(timeLine, snapshot);
        var result = timeLine.Process(new MatchStateVO(snapshot), Properties(snapshot).defaultMatchDuration);
        // The caller replaces the match's whole result, so the strengths have to be added to the
        // new one.
        AddMatchStrengthDataToResult(result, snapshot);
        // Raw data is renewed only if the snapshot asks for it and the previous result holds its
        // random source.
        if (snapshot.includeRawDataOnResultSend && Match(snapshot).result?.usedRandom is { } used)
        {
            AddRawDataToResult(result, snapshot, used);
        }
        return result;
    }

    /// <summary>
    /// A repeat has the same two player objects at nearly the same minute; around minute 60 the
    /// tolerance is 0.00006. Null entries in the list are skipped.
    /// </summary>
    private static bool IsRepeat(MatchSnapshotVO snapshot, LiveMatchSubstitutionVO substitution) =>
        snapshot.substitutions?.Any(stored => stored is not null
            && Approximately(stored.ingameTime, substitution.ingameTime)
            && ReferenceEquals(stored.fpIn, substitution.fpIn)
            && ReferenceEquals(stored.fpOut, substitution.fpOut)) == true;

    // Relative to the larger minute, with a floor of a few of the smallest steps.
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>
    /// Counts by the outgoing player's club. A missing club or list gives 0.
    /// </summary>
    private static int CountOfClub(MatchSnapshotVO snapshot, ClubVO? club) =>
        club is null ? 0 : snapshot.substitutions?.Count(stored => SameClub(stored?.fpOut?.club, club)) ?? 0;

    /// <summary>
    /// Clubs match as the same object or by equal ids; two different objects without ids do not
    /// match.
    /// </summary>
    private static bool SameClub(ClubVO? a, ClubVO? b) =>
        a is not null && b is not null && (ReferenceEquals(a, b) || (a.id is not null && a.id.Equals(b.id)));

    /// <summary>
    /// The lineup strength comes from the side alone; the opponent enters only through the match
    /// boosts.
    /// </summary>
    private static MatchStrengthVO Strength(MatchPropertiesVO properties, MatchSnapshotClubVO side, MatchSnapshotClubVO opponent, MatchRole role)
    {
        var lineup = side.lineup ?? throw new ArgumentException("A side of the snapshot has no lineup.");
        var lineupStrength = LineupUtil.CalculateStrength(lineup, true);
        return new MatchStrengthVO
        {
            club = side.club,
            role = role,
            lineupSize = lineup.count,
            lineupStrength = lineupStrength,
            matchStrength = ClubStrengthUtil.ApplyMatchBoostsNew(properties, side, opponent, lineupStrength),
        };
    }

    /// <summary>
    /// Gives null for a computer-run side, which leaves that side's season goal data out of the
    /// result. A missing player list is treated as empty.
    /// </summary>
    private MatchResultSeasonGoalDataVO? SeasonGoalData(MatchSnapshotClubVO side)
    {
        if (side.isNpc)
        {
            return null;
        }
        var fieldPlayers = side.fieldPlayers ?? [];
        return new MatchResultSeasonGoalDataVO
        {
            clubId = side.club?.id,
            averageSquadAge = fieldPlayerModel.CalculatePreciseAverageAge(fieldPlayers),
            // A copy: the sum sorts its list, and the snapshot's order must stay as loaded.
            t22Strength = TopStrengthSum(fieldPlayers),
            ageMapping = fieldPlayerModel.GetAgeMappingByFieldPlayers(fieldPlayers),
            formationType = side.lineup?.formation?.type ?? FormationType.neutral,
            lossesAsAStrongerTeam = 0,
        };
    }

    // The shared top-n sum without its copy and sort of the list: strengths ordered strongest first (a missing
    // player last, ties in list order), the top ones summed from the weakest of them up, in single precision.
    private static float TopStrengthSum(List<FieldPlayerVO> fieldPlayers)
    {
        // A larger squad takes the shared method on a copy, because that method sorts the list it
        // is given.
        if (fieldPlayers.Count > MaxPlayersOnTheStack)
        {
            return new List<FieldPlayerVO>(fieldPlayers).SumStrengthForNTopFieldPlayers(SeasonGoalTopPlayers);
        }
        Span<(float Key, int Index, float Value)> ranked = stackalloc (float, int, float)[fieldPlayers.Count];
        for (var i = 0; i < ranked.Length; i++)
        {
            var player = (FieldPlayerVO?)fieldPlayers[i];
            // A missing player's key sorts behind any real strength, while its value of 0 adds
            // nothing to the sum.
            ranked[i] = player is null ? (float.NegativeInfinity, i, 0f) : (player.strength, i, player.strength);
        }
        // Span sorting does not keep the order of equal keys, so the list index breaks ties.
        ranked.Sort(static (a, b) => b.Key.CompareTo(a.Key) is var order and not 0 ? order : a.Index.CompareTo(b.Index));
        var sum = 0f;
        // With 25 players this runs from index 21 down to 0, with 5 from 4 down to 0, and with
        // none it does not run and the sum is 0. Float addition depends on the order, so reversing
        // the loop could change the last digits.
        for (var i = Math.Min(ranked.Length, SeasonGoalTopPlayers) - 1; i >= 0; i--)
        {
            sum += ranked[i].Value;
        }
        return sum;
    }

    /// <summary>
    /// Sequences, random source and probabilities are passed anew on each calculation. The
    /// constructor and Reset take the same arguments, so a new one belongs in both calls.
    /// </summary>
    private SequenceInstanceFactory Factory(SeededRandom rnd, MatchPropertiesVO properties)
    {
        var sequences = sequenceModel.GetAll();
        if (sequenceFactory is null)
        {
            sequenceFactory = new SequenceInstanceFactory(
                sequences, rnd, properties.freeKickProbability, properties.penaltyProbability, properties.cornerProbability);
        }
        else
        {
            sequenceFactory.Reset(sequences, rnd, properties.freeKickProbability, properties.penaltyProbability, properties.cornerProbability);
        }
        return sequenceFactory;
    }

    /// <summary>
    /// Turns a missing match into an argument error at the point of use; Properties and Side do the
    /// same for their values.
    /// </summary>
    private static MatchVO Match(MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        return snapshot.match ?? throw new ArgumentException("The snapshot has no match.", nameof(snapshot));
    }

    private static MatchPropertiesVO Properties(MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        return snapshot.calculationProperties ?? throw new ArgumentException("The snapshot has no calculation properties.", nameof(snapshot));
    }

    private static MatchSnapshotClubVO Side(MatchSnapshotClubVO? side, string which) =>
        side ?? throw new ArgumentException("The snapshot has no " + which + " side.");

    /// <summary>
    /// What the event lines say, taken when the raw data is added; the text itself is written only when it is read.
    /// </summary>
    private sealed class EventLines
    {
        /// <summary>
        /// Holds plain values instead of the events, so a later change to an event's type, minute
        /// or player does not reach the text.
        /// </summary>
        private readonly (MatchEventType Type, float Minute, string Name, string? Skill)[] lines;

        public EventLines(List<MatchEventVO> events)
        {
            lines = new (MatchEventType, float, string, string?)[events.Count];
            for (var i = 0; i < lines.Length; i++)
            {
                var matchEvent = events[i];
                var instance = matchEvent.sequenceInstance;
                // Null when the sequence has neither skill. Otherwise the two ids are joined
                // without a separator, and a missing one adds nothing.
                var skill = instance is not null && (instance.buffTeamSkill is not null || instance.nerfTeamSkill is not null)
                    ? instance.buffTeamSkill?.id?.ToString() + instance.nerfTeamSkill?.id?.ToString()
                    : null;
                lines[i] = (matchEvent.eventType, matchEvent.ingameTime, matchEvent.fieldPlayer?.name ?? "unknown", skill);
            }
        }

        public string[] Write()
        {
            var written = new string[lines.Length];
            // A sequence's chance, play, assist and goal share a minute, so its text is written once for them.
            var minuteBits = 0;
            var minuteText = "";
            for (var i = 0; i < written.Length; i++)
            {
                var (type, minute, name, skill) = lines[i];
                var bits = BitConverter.SingleToInt32Bits(minute);
                // Comparing bits means only an identical float reuses the text. The test for the
                // first line is needed because minute 0 has the same bits as the starting value
                // and would otherwise never be formatted.
                if (i == 0 || bits != minuteBits)
                {
                    minuteBits = bits;
                    // Seven significant digits: 12.345679 is written as 12.34568.
                    minuteText = minute.ToString("G7", CultureInfo.InvariantCulture);
                }
                written[i] = Line(type, minuteText, name, skill);
            }
            return written;
        }

        // Invariant: the lines travel with the result to the backend.
        private static string Line(MatchEventType type, string minute, string name, string? skill) => skill is null
            ? string.Create(CultureInfo.InvariantCulture, $">> time {minute},  event: {type}, fp: {name} >>")
            : string.Create(CultureInfo.InvariantCulture, $">> time {minute},  event: {type}, fp: {name}, skill: {skill}>>");
    }

    private sealed class CalculationData(TimeLine timeLine)
    {
        /// <summary>
        /// A substitution changes this object in place, so the running replay meets the change
        /// without a new entry.
        /// </summary>
        public readonly TimeLine timeLine = timeLine;

        /// <summary>
        /// Null until GetCurrentState first asks for it; recalculations play into their own state
        /// and leave this one alone.
        /// </summary>
        public MatchStateVO? state;
    }
}
