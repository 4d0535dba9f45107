/*
 * Runs the commands that start, calculate, finish and repeat matches through a real
 * SignalCommandBinder, with the calculation service, analytics and squad dynamics replaced by
 * recorders. A test dispatches a signal, the bound command calls the scripted service, and further
 * signals and timers follow as the pinned clock is moved on with Frames. Service calls and
 * listened signals go into one trail with their second, and the tests compare it as a single
 * string. The scripted service takes its answers from queues, which have to be filled before the
 * dispatch. The switch for foreign matches is static and is reset before and after each test.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The start, calculation, finish and foreign-loop commands on a scripted calculation service and a pinned clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class MatchCalculationCommandsTests : IDisposable
{
    private const long StartMs = PinnedGameClock.StartMs;

    private readonly PinnedGameClock clock = new();
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly ScriptedCalculation service = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly InvalidationLog squadDynamics = new();
    private readonly List<string> trail;
    private readonly ClubVO myClub = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO rovers = new() { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };

    public MatchCalculationCommandsTests()
    {
        LiveMatchUtil.CanCalculateForeignMatches = true;
        // The service owns the list and the test shares it, which puts calls and signals in the
        // order in which they really happened.
        trail = service.Trail;
        service.Elapsed = Elapsed;
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(matches);
        matches.lineupModel = new LineupModel();
        binder.Bind<IMatchCalculationService>().ToValue(service);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        binder.Bind<ISquadDynamicModel>().ToValue(squadDynamics);
        // Signals are singletons, so the instance a test dispatches or listens to is the same one
        // the commands are bound to and receive.
        binder.Bind<StartMatchSignal>().ToSingleton();
        binder.Bind<CalculateForeignMatchSignal>().ToSingleton();
        binder.Bind<FinishMatchSignal>().ToSingleton();
        binder.Bind<MatchStartedSignal>().ToSingleton();
        binder.Bind<MatchFinishedSignal>().ToSingleton();
        binder.Bind<MatchResultAvailableSignal>().ToSingleton();
        binder.Bind<ConnectionStatusChangedSignal>().ToSingleton();
        binder.Bind<MatchSnapshotUpdatedSignal>().ToSingleton();
        binder.Bind<LoadSnapshotSignal>().ToSingleton();
        // The binder gets its injection binder before any command is bound, and it resolves
        // signals and commands from the bindings made above.
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<StartMatchSignal>().To<CalculateMatchCommand>();
        commands.Bind<CalculateForeignMatchSignal>().To<CalculateForeignMatchCommand>();
        commands.Bind<FinishMatchSignal>().To<FinishMatchCommand>();
        commands.Bind<LoadSnapshotSignal>().To<LoadMatchSnapshotCommand>();
        clubs.MyClub = myClub;
        binder.GetInstance<MatchStartedSignal>().AddListener(_ => trail.Add("started"));
        binder.GetInstance<MatchFinishedSignal>().AddListener(_ => trail.Add($"finished {Elapsed()}s"));
        binder.GetInstance<CalculateForeignMatchSignal>().AddListener(_ => trail.Add($"run {Elapsed()}s"));
    }

    public void Dispose()
    {
        clock.Dispose();
        // The flag outlives this object, so a case that switched it off must not leave it so for
        // the next test.
        LiveMatchUtil.CanCalculateForeignMatches = true;
    }

    // Script of the backend's hand-outs: "none:<delay>", "match:<delay>", "calcError"; a failed request is the
    // service's own answer of no snapshot with a 600,000 ms delay. A timer fires in the first whole-second frame past it.
    [Theory]
    [InlineData(false, "none:0", 130, "run 0s,run 61s,run 122s")]
    [InlineData(true, "none:5000,none:0", 130, "run 0s,ask 0s,run 6s,ask 6s")]
    [InlineData(true, "none:600000,none:0", 700, "run 0s,ask 0s,run 601s,ask 601s")]
    [InlineData(true, "match:0", 130, "run 0s,ask 0s,calculate 0s,upload 31s,finished 31s,finished 31s")]
    [InlineData(true, "match:5000,none:0", 130, "run 0s,ask 0s,calculate 0s,run 6s,ask 6s,upload 31s,finished 31s,finished 31s")]
    [InlineData(true, "calcError,none:0", 130, "run 0s,ask 0s,calculate 0s")]
    public void TheForeignLoopFollowsTheBackendsDelaysAndEndsOnZeroOrACalculationError(bool switchedOn, string script, int seconds, string expected)
    {
        // While switched off, the loop asks nothing and just runs again after a minute. With 60 s
        // the timer fires at 61 s and then at 122 s, as each wait begins at the frame that fired
        // the last.
        LiveMatchUtil.CanCalculateForeignMatches = switchedOn;
        foreach (var step in script.Split(','))
        {
            service.HandOuts.Enqueue(step);
        }

        using var log = new LogCapture();
        // In the match:5000 case the next round starts at 6 s, long before the first match is
        // finished at 31 s, so the loop does not wait for a match to end. With calcError the
        // none:0 left in the queue is never asked for. No foreign match adds a started entry.
        binder.GetInstance<CalculateForeignMatchSignal>().Dispatch(StartMs);
        Frames(seconds);

        Assert.Equal(expected, string.Join(",", trail));
    }

    // Read: the stored snapshot's read time against the lock (start less the lineup's lock interval of 5 min).
    [Theory]
    [InlineData("none", "future", "load 0s,calculate 0s,started,upload 31s,finished 31s,finished 31s")]
    [InlineData("beforeLock", "future", "load 0s,calculate 0s,started,upload 31s,finished 31s,finished 31s")]
    [InlineData("atLock", "future", "calculate 0s,started,upload 31s,finished 31s,finished 31s")]
    [InlineData("atLock", "past", "calculate 0s,started,upload 0s,finished 0s,finished 0s")]
    [InlineData("atLock", "none", "calculate 0s,started,upload 0s,finished 0s,finished 0s")]
    public void AStartedMatchIsCalculatedFromASnapshotReadAtTheLockAndFinishedAtItsEnd(string read, string end, string expected)
    {
        var match = Match(MatchType.friendly);
        if (read != "none")
        {
            var snapshot = Snapshot(match);
            snapshot.updateTimeStamp = 1;
            // The lock lies 300,000 ms before the start. A snapshot read exactly then is used as
            // it is; one read a single millisecond earlier is loaded again, as is a missing one.
            snapshot.readTime = match.startTime - 300_000 - (read == "beforeLock" ? 1 : 0);
            matches.AddMatchSnapshot(match, snapshot);
        }

        // An end 30 s ahead is reached in the frame at 31 s. An end in the past and a missing end
        // both finish the match at once, and the missing one also logs an error.
        service.EndOffset = end switch { "future" => 30_000, "past" => -1_000, _ => null };
        using var log = new LogCapture();
        binder.GetInstance<StartMatchSignal>().Dispatch(match);
        Frames(60);

        Assert.Equal(expected, string.Join(",", trail));
        Assert.Equal(end == "none", log.At(GameLogLevel.Error).Contains("Match has no endtime"));
    }

    // Answers of the upload: "set", "notSet" or "error" (then the backend is reachable again after 20 s).
    [Theory]
    [InlineData(MatchType.friendly, "set", "upload 10s,finished 10s,finished 10s", 1)]
    [InlineData(MatchType.friendly, "notSet", "upload 10s,finished 10s,finished 10s", 0)]
    [InlineData(MatchType.friendly, "error,set", "upload 10s,finished 10s,finished 10s,upload 20s,finished 20s,finished 20s", 1)]
    [InlineData(MatchType.friendly, "error,error,set", "upload 10s,finished 10s,finished 10s,upload 20s,finished 20s,finished 20s,upload 71s,finished 71s,finished 71s", 1)]
    [InlineData(MatchType.league, "set", "upload 31s,finished 31s,finished 31s", 1)]
    public void AFinishUploadsOnceAndAFailedUploadIsSentAgainUntilTheBackendAnswers(MatchType type, string answers, string expected, int tracked)
    {
        // Finish is asked for at 10 s, while the match would end at 30 s. A friendly is uploaded
        // at once, and a league match waits for its end and goes out in the frame at 31 s.
        var match = Match(type);
        match.isStarted = true;
        match.result = new MatchResultVO { homeGoals = 2, realtimeDuration = 30_000 };
        match.endTime = StartMs + 30_000;
        foreach (var answer in answers.Split(','))
        {
            service.Uploads.Enqueue(answer);
        }

        Frames(10);
        using var log = new LogCapture();
        binder.GetInstance<FinishMatchSignal>().Dispatch(match);
        Frames(10);
        // Reports the connection at 20 s, which sends a failed upload again right away. If that
        // fails too, the next try comes at 71 s, the first frame past a minute after the first
        // failure at 10 s.
        binder.GetInstance<ConnectionStatusChangedSignal>().Dispatch(true);
        Frames(100);

        Assert.Equal(expected, string.Join(",", trail));
        // The result is tracked once, and just when the backend answers that it was set. A failed
        // or refused upload adds nothing, so repeated tries do not count a match twice.
        Assert.Equal(tracked, analytics.DesignValues.Count(value => value.Name == $"matchResult:{type}:count"));
        // The end time sent for a friendly is the moment of the finish, for a league match its
        // planned end. A repeated upload carries the same time as the first, not the time of the
        // retry.
        Assert.Equal(type == MatchType.friendly ? StartMs + 10_000 : StartMs + 30_000, service.SentEndTimes[0]);
        Assert.All(service.SentEndTimes, sent => Assert.Equal(service.SentEndTimes[0], sent));
        // A friendly invalidates the squad dynamic of the own club and a league match that of both
        // clubs. The list has one entry per club even after three uploads.
        Assert.Equal(type == MatchType.friendly ? ["6b0000000000000000000001"] : ["6b0000000000000000000001", "6b0000000000000000000002"],
            squadDynamics.Invalidated);
    }

    [Theory]
    [InlineData(false, false, false, "load 0s,snapshot")]
    [InlineData(true, false, false, "snapshot")]
    [InlineData(false, true, false, "load 0s,calculate 0s,snapshot")]
    [InlineData(false, true, true, "load 0s,snapshot")]
    public void ASnapshotIsLoadedOnceARunAndAFinishedMatchWithoutResultIsCalculatedForTheReplay(bool stored, bool finished, bool hasResult,
        string expected)
    {
        var match = Match(MatchType.league);
        // The calculation is wanted in one combination: the match is finished and has no result.
        // An existing result or an unfinished match leaves the loaded snapshot as it is.
        match.isFinished = finished;
        match.result = hasResult ? new MatchResultVO { realtimeDuration = 30_000 } : null;
        if (stored)
        {
            var snapshot = Snapshot(match);
            snapshot.updateTimeStamp = 1;
            matches.AddMatchSnapshot(match, snapshot);
        }

        // No frames are run in this test, so loading, calculating and the update signal all have
        // to happen within the dispatch, with the signal last.
        binder.GetInstance<MatchSnapshotUpdatedSignal>().AddListener(_ => trail.Add("snapshot"));
        binder.GetInstance<LoadSnapshotSignal>().Dispatch(match);

        Assert.Equal(expected, string.Join(",", trail));
    }

    /// <summary>
    /// A lineup that is null is left out of the count, while an empty one counts as incomplete.
    /// </summary>
    [Fact]
    public void IncompleteLineupsCountOnlyTheLineupsThatExist()
    {
        Assert.Equal(1, FinishMatchCommand.CountIncompleLineups(null, new com.quorvane.larkspire.mvcs.lineup.model.vo.LineupVO()));
        Assert.Equal(0, FinishMatchCommand.CountIncompleLineups(null, null));
    }

    private void Frames(int seconds) => clock.Frames(seconds);

    private static long Elapsed() => PinnedGameClock.Elapsed;

    /// <summary>
    /// A match between the own club at home and the Rovers that starts at the pinned time. It is
    /// neither started nor finished and has no end until a test or the scripted calculation sets
    /// them.
    /// </summary>
    private MatchVO Match(MatchType type) => new()
    {
        id = ObjectId.FromString("6d0000000000000000000001"),
        type = type,
        clubHome = myClub,
        clubGuest = rovers,
        startTime = StartMs,
        updateTimeStamp = 1,
    };

    /// <summary>
    /// Gives the home side a lineup with a lock interval of 300,000 ms, from which the lock time
    /// before the start is worked out.
    /// </summary>
    private static MatchSnapshotVO Snapshot(MatchVO match) => new()
    {
        id = match.id,
        match = match,
        clubHome = new MatchSnapshotClubVO { lineup = new com.quorvane.larkspire.mvcs.lineup.model.vo.LineupVO { lockInterval = 300_000 } },
    };

    /// <summary>
    /// Bound to LoadMatchSnapshotCommand in the constructor, so a test can start that command
    /// alone, with a match as its argument.
    /// </summary>
    public sealed class LoadSnapshotSignal : Signal<MatchVO>
    {
    }

    /// <summary>
    /// Records which clubs were invalidated, by id and in order. The calculation and the other
    /// overload throw, so a command that used them would fail the test.
    /// </summary>
    private sealed class InvalidationLog : BaseModel<SquadDynamicVO>, ISquadDynamicModel
    {
        public List<string> Invalidated { get; } = [];

        public SquadDynamicVO? Current { get; set; }

        public SquadDynamicVO CalculateMySquadDynamic() => throw new NotSupportedException();

        public SquadDynamicVO? GetByClubId(ObjectId? clubId) => null;

        public void Invalidate(ClubVO? club) => Invalidated.Add(club?.id?.ToString() ?? "none");

        public void Invalidate(SquadDynamicVO? squadDynamic) => throw new NotSupportedException();
    }

    private sealed class ScriptedCalculation : IMatchCalculationService
    {
        /// <summary>
        /// Matches whose upload was begun but not answered. An error leaves the match in here, and
        /// that is what permits a second upload.
        /// </summary>
        private readonly HashSet<MatchVO> pending = [];

        public List<string> Trail { get; } = [];

        public Func<long> Elapsed { get; set; } = () => 0;

        public Queue<string> HandOuts { get; } = new();

        public Queue<string> Uploads { get; } = new();

        public List<long> SentEndTimes { get; } = [];

        /// <summary>
        /// Milliseconds from the calculation to the end of the match; null produces a match without
        /// an end time.
        /// </summary>
        public long? EndOffset { get; set; } = 30_000;

        public bool IsUploadPending(MatchVO match) => pending.Contains(match);

        public void LoadMatchSnapShot(MatchVO match, Action<MatchSnapshotVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Trail.Add($"load {Elapsed()}s");
            var snapshot = Snapshot(match);
            snapshot.updateTimeStamp = 1;
            // Read now, which is later than the lock before the start, so a snapshot that was just
            // loaded is recent enough to be calculated from.
            snapshot.readTime = GameTimer.Now;
            callback(snapshot);
        }

        public void LoadMatchSnapShotToCalculate(Action<MatchSnapshotVO?, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Trail.Add($"ask {Elapsed()}s");
            // An empty queue answers with no match and a delay of 0, which ends the loop.
            var step = HandOuts.Count > 0 ? HandOuts.Dequeue() : "none:0";
            // The part before the colon is the kind and the part after it the delay in
            // milliseconds: none:5000 means no match and ask again after 5 s. An entry without a
            // colon, such as calcError, passes a delay of 0 along with its match.
            var parts = step.Split(':');
            if (parts[0] == "none")
            {
                callback(null, long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                return;
            }

            var match = new MatchVO
            {
                id = ObjectId.FromString("6d0000000000000000000009"), type = MatchType.friendly, startTime = GameTimer.Now,
                clubHome = new ClubVO { id = "6b0000000000000000000005" }, clubGuest = new ClubVO { id = "6b0000000000000000000006" },
                updateTimeStamp = 1,
            };
            if (parts[0] == "calcError")
            {
                // The special id is how CalculateMatch recognises the match it has to fail on, as
                // the script entry itself does not travel with the snapshot.
                match.id = ObjectId.FromString("6d000000000000000000000e");
            }

            callback(new MatchSnapshotVO { id = match.id, match = match, updateTimeStamp = 1 },
                parts.Length > 1 ? long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0);
        }

        public void CalculateMatch(MatchSnapshotVO match, Action<MatchVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Trail.Add($"calculate {Elapsed()}s");
            var vo = match.match!;
            if (vo.id == ObjectId.FromString("6d000000000000000000000e"))
            {
                errorCallback?.Invoke(new Dictionary<string, object?> { ["error"] = "broken" });
                return;
            }

            vo.isStarted = true;
            // Keeps a result that is already there and otherwise creates one with a length of 30
            // s.
            vo.result ??= new MatchResultVO { realtimeDuration = 30_000 };
            // The end counts from the moment of the calculation, so an offset of -1,000 gives a
            // match that is over as soon as it is calculated.
            vo.endTime = EndOffset is { } offset ? GameTimer.Now + offset : null;
            callback(vo);
        }

        public void FinishMatch(MatchSnapshotVO snapshot, Action<MatchVO, bool> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            var match = snapshot.match!;
            // A match that is finished and has no open upload is answered without a trail entry,
            // so finishing it again does not show up as another upload.
            if (match.isFinished && !pending.Contains(match))
            {
                callback(match, false);
                return;
            }

            Trail.Add($"upload {Elapsed()}s");
            SentEndTimes.Add(match.endTime ?? 0);
            // Set before the answer is known, so a failed upload leaves the match finished as
            // well. From then on the pending set alone tells a match that must be sent again from
            // one that is done.
            match.isFinished = true;
            pending.Add(match);
            var answer = Uploads.Count > 0 ? Uploads.Dequeue() : "set";
            if (answer == "error")
            {
                errorCallback?.Invoke(new Dictionary<string, object?> { ["error"] = "timeout" });
                return;
            }

            pending.Remove(match);
            // Both answers end the upload; the flag tells whether the backend took the result, and
            // the default of an empty queue is that it did.
            callback(match, answer == "set");
        }

        public void ApplySubstitution(LiveMatchSubstitutionVO substitution, Action<LiveMatchSubstitutionVO>? callback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

        public MatchRewardVO CalculateMatchRewards(MatchVO match, ClubVO club, BetVO? bet, List<BuildingInstanceVO>? buildingInstances,
            MatchPropertiesVO? matchCalculationProperties) => throw new NotSupportedException();
    }
}
