/*
 * Runs the live screen's commands by dispatching their signals in a small injection context, with
 * real club, match and live match models and scripted calculation objects. The constructor binds
 * the models and services, ties each command to its signal and adds listeners that write the
 * outgoing signals to a list. A test then prepares a match, dispatches a signal and compares that
 * list, the changed match or order, and the calls the scripted objects recorded. The pinned clock
 * also owns the engine, whose frames have to be stepped for portraits to render.
 */
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The live screen's portrait, reward, substitution and emotion commands in a small context of their own, on a pinned clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchCommandsTests : IDisposable
{
    /// <summary>
    /// Holds the time at PinnedGameClock.StartMs, from which the matches' kick-off times are
    /// counted. As the first field it exists before the constructor makes any scene objects.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly LiveMatchModel live = new();
    /// <summary>
    /// Read directly by the portrait test: a player counts as rendered when this cache holds his
    /// id.
    /// </summary>
    private readonly MemoryAssetCache<string, Texture> portraits = new(new PassThroughCacheIdGenerator());
    private readonly ScriptedCalculation calculation = new();
    private readonly ScriptedCalculationModel calculationModel = new();
    /// <summary>
    /// Outgoing signals as short texts, in the order in which they arrive.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly ClubVO myClub = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO rovers = new() { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };

    public LiveMatchCommandsTests()
    {
        var root = new SceneObject("Scene");
        RenderingSceneObjects.AddStageManager(root, 8, 8);
        clubs.MyClub = myClub;
        live.clubModel = clubs;
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(matches);
        binder.Bind<ILiveMatchModel>().ToValue(live);
        binder.Bind<SquadTextureRenderer>().ToValue(RenderingSceneObjects.AddSquadTextureRenderer(root));
        binder.Bind<IAssetCache<string, Texture>>().ToValue(portraits);
        // The same object is bound again below as the message service, so substitutions and
        // emotions are recorded in one place.
        binder.Bind<IMatchCalculationService>().ToValue(calculation);
        binder.Bind<IMatchCalculationModel>().ToValue(calculationModel);
        binder.Bind<IBetModel>().ToValue(new BetModel());
        binder.Bind<IModel<BuildingInstanceVO>>().ToValue(new BaseModel<BuildingInstanceVO>());
        binder.Bind<ILiveMatchMessageService>().ToValue(calculation);
        binder.Bind<MatchSnapshotUpdatedSignal>().ToSingleton();
        binder.Bind<AllOpponentSquadRenderersFinishedSignal>().ToSingleton();
        binder.Bind<MatchRewardUpdatedSignal>().ToSingleton();
        // As singletons, the instance a test gets from the binder and dispatches is the one the
        // command binder reacts to.
        binder.Bind<PortraitsSignal>().ToSingleton();
        binder.Bind<RewardsSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<PortraitsSignal>().To<GenerateOpponentTexturesCommand>();
        commands.Bind<RewardsSignal>().To<LoadMatchRewardsCommand>();
        commands.Bind<SubstituteFieldPlayersSignal>().To<SubstituteFieldPlayersCommand>();
        commands.Bind<SendLiveMatchEmotionSignal>().To<SendEmotionMessageCommand>();
        // From here on heard fills itself: portraits, snapshot and rewards each leave their own
        // text, and an empty list means that no result went out.
        binder.GetInstance<AllOpponentSquadRenderersFinishedSignal>().AddListener(() => heard.Add("portraits done"));
        binder.GetInstance<MatchSnapshotUpdatedSignal>().AddListener(_ => heard.Add("snapshot"));
        binder.GetInstance<MatchRewardUpdatedSignal>().AddListener(rewards => heard.Add($"rewards {rewards.ticketRewards} collected {rewards.isCollected}"));
    }

    public void Dispose() => clock.Dispose();

    // Players 1 to 3 play for the home club, 11 to 13 for the guests.
    [Theory]
    [InlineData(true, false, "11,12,13", "portraits done,snapshot")]
    [InlineData(false, false, "1,2,3", "portraits done,snapshot")]
    [InlineData(true, true, "", "")]
    public void OnlyTheOtherClubsPortraitsAreRenderedAndOnlyBeforeKickOff(bool homeIsMine, bool started, string rendered, string expected)
    {
        // Swapping the clubs moves the own club to the other side, so the command has to compare
        // clubs and cannot simply take the guests.
        var match = Match(homeIsMine ? myClub : rovers, homeIsMine ? rovers : myClub);
        match.isStarted = started;
        // The command is given just the match, so the lineups go onto the snapshot that the match
        // model holds for it.
        var snapshot = matches.GetSnapshotByMatch(match);
        snapshot.clubHome = new MatchSnapshotClubVO { club = match.clubHome, lineup = Lineup(1, 2, 3) };
        snapshot.clubGuest = new MatchSnapshotClubVO { club = match.clubGuest, lineup = Lineup(11, 12, 13) };

        binder.GetInstance<PortraitsSignal>().Dispatch(match);
        // Rendering takes several frames. The loop stops after the first frame that reports
        // something, so both expected signals must come within that one frame; 300 frames without
        // a report end in a failed assert, not a hang. A started match is not stepped at all.
        for (var frame = 0; frame < 300 && heard.Count == 0 && !started; frame++)
        {
            clock.Engine.Step();
        }

        var all = new[] { 1, 2, 3, 11, 12, 13 };
        // Both clubs' players are looked up, so a portrait rendered for the own club by mistake
        // would appear in the string.
        Assert.Equal(rendered, string.Join(",", all.Where(n => portraits.IsInCache(PlayerId(n)))));
        Assert.Equal(expected, string.Join(",", heard));
    }

    [Theory]
    [InlineData(true, true, false, "rewards 5000 collected False")]
    [InlineData(true, true, true, "rewards 5000 collected True")]
    [InlineData(false, true, false, "")]
    [InlineData(true, false, false, "")]
    public void RewardsAreComputedOnlyForTheLiveModelsFinishedMatchAndShowWhetherTheyWereCollected(bool onScreen, bool finished, bool collected,
        string expected)
    {
        var match = Match(myClub, rovers);
        match.isFinished = finished;
        // Holding the own club's id in this list is what marks the rewards as collected; null
        // counts as not collected.
        match.collectedRewards = collected ? [myClub.id!] : null;
        // For the off-screen rows the live model holds match number 2, which has another id than
        // the dispatched match.
        live.snapShot = onScreen ? matches.GetSnapshotByMatch(match) : matches.GetSnapshotByMatch(Match(rovers, myClub, 2));

        binder.GetInstance<RewardsSignal>().Dispatch(match);

        Assert.Equal(expected, string.Join(",", heard));
        // The scripted service fills in just the ticket rewards, so the link back to the match
        // must come from the command. When no signal is expected, the match must not have such
        // rewards either.
        Assert.Equal(expected.Length > 0, match.myRewards is { ticketRewards: 5000 } rewards && ReferenceEquals(rewards.match, match));
    }

    // The match plays 90 minutes over 900 s and an order takes effect 10 s (one in-game minute) later; one at 88.9 takes effect at 89.
    [Theory]
    [InlineData(400_000L, true, 41f, 1)]
    [InlineData(889_000L, true, 89f, 1)]
    [InlineData(400_000L, false, 41f, 0)]
    public void ASubstitutionTakesEffectAfterTheOffsetAtMinute89AtTheLatestAndARefusedOneSendsNothing(long sinceKickOff, bool applies, float minute,
        int sent)
    {
        var match = Match(myClub, rovers);
        // Moves kick-off into the past. After 400 s the order counts from 410 s, and 410 of 900 s
        // is minute 41 of 90. After 889 s it counts from 899 s, which is minute 89.9 and is capped
        // at 89.
        match.startTime = PinnedGameClock.StartMs - sinceKickOff;
        match.result = new MatchResultVO();
        var snapshot = matches.GetSnapshotByMatch(match);
        snapshot.calculationProperties = new MatchPropertiesVO { defaultMatchDuration = 900_000, substitutionExecutionOffset = 10_000 };
        live.snapShot = snapshot;
        calculationModel.Applies = applies;
        // The players need ids of their own here, and both must be set, or the command ignores the
        // order.
        var order = new LiveMatchSubstitutionVO { fpIn = new FieldPlayerVO { id = PlayerId(12) }, fpOut = new FieldPlayerVO { id = PlayerId(2) } };

        binder.GetInstance<SubstituteFieldPlayersSignal>().Dispatch(order);

        Assert.Equal(minute, order.ingameTime, 3);
        Assert.Same(match, order.match);
        // The refused row passes through here too: the minute and the match are filled in and the
        // model is asked, and its answer decides whether the service is called.
        Assert.Equal([order], calculationModel.Tried);
        Assert.Equal(sent, calculation.Substitutions.Count);
    }

    [Fact]
    public void AnOrderWithoutBothPlayersIsIgnoredAndAnEmotionGoesToTheService()
    {
        // fpOut is missing, so the order has to be dropped before the calculation model is asked.
        binder.GetInstance<SubstituteFieldPlayersSignal>().Dispatch(new LiveMatchSubstitutionVO { fpIn = new FieldPlayerVO() });
        var emotion = new LiveMatchEmotionVO { emotion = "screen_live_match_emotion_btn2", receiverId = "r", senderId = "s" };
        binder.GetInstance<SendLiveMatchEmotionSignal>().Dispatch(emotion);

        Assert.Empty(calculationModel.Tried);
        Assert.Equal([emotion], calculation.Emotions);
    }

    /// <summary>
    /// Starts the portrait command by itself. A separate signal for this and for the rewards keeps
    /// one test's dispatch from running the other command.
    /// </summary>
    public sealed class PortraitsSignal : Signal<MatchVO>
    {
    }

    public sealed class RewardsSignal : Signal<MatchVO>
    {
    }

    /// <summary>
    /// Gives a 24-digit hex id, the prefix and 22 padded digits: player 12 ends in 0c.
    /// </summary>
    private static string PlayerId(int number) => $"6f{number:x22}";

    /// <summary>
    /// Appends a null slot and a slot without a player after the given players, so code that walks
    /// the lineup must cope with both. The seed n * 31 gives each player a different one, such as
    /// 62 for player 2.
    /// </summary>
    private static LineupVO Lineup(params int[] numbers) => new()
    {
        slots = [.. numbers.Select(n => (LineupSlotVO?)new LineupSlotVO { fieldPlayer = new FieldPlayerVO { id = PlayerId(n), randomSeed = n * 31, lastName = "P" + n } }), null,
            new LineupSlotVO()],
    };

    /// <summary>
    /// A league match that kicks off an hour after the pinned time, so by default it has not begun.
    /// Two matches in one test need different numbers, because the number makes the id.
    /// </summary>
    private static MatchVO Match(ClubVO home, ClubVO guest, int number = 1) => new()
    {
        id = ObjectId.FromString($"6d{number:x22}"),
        type = MatchType.league,
        clubHome = home,
        clubGuest = guest,
        startTime = PinnedGameClock.StartMs + 3_600_000,
        updateTimeStamp = 1,
    };

    /// <summary>
    /// Answers substitutions as scripted and throws for the other calculations, so a command that
    /// starts using one of them fails at once and does not run on made-up data.
    /// </summary>
    private sealed class ScriptedCalculationModel : IMatchCalculationModel
    {
        public bool Applies { get; set; } = true;

        public List<LiveMatchSubstitutionVO> Tried { get; } = [];

        public bool TryApplySubstitution(LiveMatchSubstitutionVO substitution)
        {
            // Recorded before the answer, so refused orders are listed as well.
            Tried.Add(substitution);
            return Applies;
        }

        public MatchResultVO CalculateMatch(MatchSnapshotVO snapshot, SeededRandom rnd) => throw new NotSupportedException();

        public MatchStateVO GetCurrentState(MatchSnapshotVO snapshot) => throw new NotSupportedException();

        public void AddMatchStrengthDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

        public void AddRawDataToResult(MatchResultVO result, MatchSnapshotVO snapshot, RandomWrapper rnd) => throw new NotSupportedException();

        public void AddSeasonGoalDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

        public int GetSeed(MatchSnapshotVO snapshot) => throw new NotSupportedException();
    }

    /// <summary>
    /// Plays both services and notes what it receives. Loading, calculating and finishing a match
    /// throw, as no command tested here may reach them.
    /// </summary>
    private sealed class ScriptedCalculation : IMatchCalculationService, ILiveMatchMessageService
    {
        public List<LiveMatchSubstitutionVO> Substitutions { get; } = [];

        public List<LiveMatchEmotionVO> Emotions { get; } = [];

        public void SendMessage(LiveMatchEmotionVO message) => Emotions.Add(message);

        public void ApplySubstitution(LiveMatchSubstitutionVO substitution, Action<LiveMatchSubstitutionVO>? callback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // Recorded first, then reported as a success within the same call; the error callback
            // is never used, so the tests need no waiting.
            Substitutions.Add(substitution);
            callback?.Invoke(substitution);
        }

        /// <summary>
        /// A fixed amount whatever the arguments are, so the 5000 in the expected text shows that
        /// the result came from here.
        /// </summary>
        public MatchRewardVO CalculateMatchRewards(MatchVO match, ClubVO club, BetVO? bet, List<BuildingInstanceVO>? buildingInstances,
            MatchPropertiesVO? matchCalculationProperties) => new() { ticketRewards = 5_000 };

        public void LoadMatchSnapShot(MatchVO match, Action<MatchSnapshotVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void LoadMatchSnapShotToCalculate(Action<MatchSnapshotVO?, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void CalculateMatch(MatchSnapshotVO match, Action<MatchVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void FinishMatch(MatchSnapshotVO snapshot, Action<MatchVO, bool> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public bool IsUploadPending(MatchVO match) => false;
    }
}
