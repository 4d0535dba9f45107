/*
 * Drives the season summary commands through real signal and command binders, with a service that
 * holds each call until the test answers it. The constructor binds the models, the service, the
 * dialogs and the shared list heard into one injector, then ties each signal to its command. A
 * test dispatches a signal, lets the held service answer or fail, and then compares heard, the
 * summary model and the shown dialogs. Since nothing is answered by itself, a test can also look
 * at the state between the request and its reply.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.controller;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The login step and the calculate and collect commands over a service whose answers the test gives.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SeasonSummaryCommandsTests : LocalizationFixture
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the engine, the models and the lists in
    /// these fields start fresh and no case sees another's calls.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder injection = new();
    private readonly SignalCommandBinder commands;
    private readonly HeldService service = new();
    private readonly ClubModel clubs = new();
    private readonly SeasonModel seasons = new();
    private readonly SeasonSummaryModel summaries = new();
    private readonly Dialogs dialogs = new();
    /// <summary>
    /// One log for the whole test: the update listener and the two small commands below append to
    /// it, so comparing it checks the order of events as well as their number.
    /// </summary>
    private readonly List<string> heard = [];

    public SeasonSummaryCommandsTests()
    {
        injection.Bind<IInjectionBinder>().ToValue(injection);
        injection.Bind<ISeasonSummaryService>().ToValue(service);
        injection.Bind<IClubModel>().ToValue(clubs);
        injection.Bind<ISeasonModel>().ToValue(seasons);
        injection.Bind<ISeasonSummaryModel>().ToValue(summaries);
        injection.Bind<IUiMessageFactory>().ToValue(dialogs);
        injection.Bind<SeasonSummaryUpdatedSignal>().ToSingleton();
        injection.Bind<CalculateSeasonSummarySignal>().ToSingleton();
        injection.Bind<CollectSeasonSummaryRewardsSignal>().ToSingleton();
        injection.Bind<StartSignal>().ToSingleton();
        // Bound by its list type so that NextStepCommand and SequenceFailedCommand get this very
        // list injected and their entries land beside the listener's.
        injection.Bind<List<string>>().ToValue(heard);
        commands = new SignalCommandBinder { injectionBinder = injection };
        // The step after the login step makes it visible when the sequence goes on, and the
        // failure command would leave "sequence failed" in heard if the step failed the sequence.
        commands.Bind<StartSignal>().To<LoadLatestSeasonSummaryCommand>().To<NextStepCommand>().InSequence().OnFailure<SequenceFailedCommand>();
        commands.Bind<CalculateSeasonSummarySignal>().To<CalculateSeasonSummaryCommand>();
        commands.Bind<CollectSeasonSummaryRewardsSignal>().To<CollectSeasonSummaryRewardsCommand>();
        // A null calculated adds nothing to the string, so an update of an uncalculated summary is
        // heard as "updated " with a trailing blank.
        injection.GetInstance<SeasonSummaryUpdatedSignal>().AddListener(summary => heard.Add("updated " + summary.calculated));
        // The login step needs a real club and a current season before it asks the service; both
        // are set here, and a test that wants no load takes one of them away.
        clubs.MyClub = new ClubVO { id = "7b00000000000000000000b1", name = "Larks" };
        seasons.Current = new SeasonVO { id = "7c00000000000000000000c1" };
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheLoginStepLetsTheSequenceGoOnAtOnceAndALaterFailureOnlyLogs()
    {
        injection.GetInstance<StartSignal>().Dispatch();
        // The next step has run although the service still holds its one call, so the login step
        // does not wait for the reply.
        Assert.Equal(["next step"], heard);
        Assert.Single(service.Calls);

        service.Fail();

        // The late error reaches the command after the sequence has moved on, so heard gains
        // neither "sequence failed" nor an update.
        Assert.Equal(["next step"], heard);
        Assert.Null(summaries.Latest);
    }

    [Fact]
    public void ALoadedSummaryBecomesTheLatestAndIsAnnounced()
    {
        var summary = new SeasonSummaryVO { calculated = 7 };

        injection.GetInstance<StartSignal>().Dispatch();
        service.Answer(summary);

        Assert.Same(summary, summaries.Latest);
        Assert.Equal(["next step", "updated 7"], heard);
    }

    [Theory]
    [InlineData("mock club")]
    [InlineData("no season")]
    public void AMockClubOrNoSeasonLoadsNothing(string why)
    {
        // Each case spoils just one of the two conditions set up in the constructor, so each is
        // shown to stop the load on its own.
        if (why == "mock club")
            clubs.MyClub!.isMockClub = true;
        else
            seasons.Current = null;

        injection.GetInstance<StartSignal>().Dispatch();

        Assert.Empty(service.Calls);
        Assert.Null(summaries.Latest);
        // Skipping the load must not hold up the login: the next step still runs.
        Assert.Equal(["next step"], heard);
    }

    [Fact]
    public void ACalculatedSummaryIsAnnouncedOnceWithoutTheBackendAndACalculationFailureClearsItAndAnnouncesIt()
    {
        // With calculated already set the command has nothing to ask for, so it announces the
        // summary and the service gets no call.
        var calculated = new SeasonSummaryVO { calculated = 3 };
        injection.GetInstance<CalculateSeasonSummarySignal>().Dispatch(calculated);
        Assert.Empty(service.Calls);
        Assert.Equal(["updated 3"], heard);

        var open = new SeasonSummaryVO();
        injection.GetInstance<CalculateSeasonSummarySignal>().Dispatch(open);
        // Set by hand while the call is held, so that the null checked after the failure can only
        // come from the command's error handling.
        open.calculated = 9;
        service.Fail();

        Assert.Equal(["updated 3", "updated "], heard);
        Assert.Null(open.calculated);

        // The failure left calculated at null, so the same summary counts as open again and a
        // second dispatch reaches the service.
        injection.GetInstance<CalculateSeasonSummarySignal>().Dispatch(open);
        service.Answer(open, calculatedAt: 11);
        Assert.Same(open, summaries.Latest);
        Assert.Equal(["updated 3", "updated ", "updated 11"], heard);
    }

    [Fact]
    public void ACollectionShowsTheToastAndAFailedOneTheErrorAndTheSummaryAgain()
    {
        // The id is needed at the end, where the summary is looked up in the model by it.
        var summary = new SeasonSummaryVO { id = "7d00000000000000000000d1", calculated = 5 };
        summary.clubSummary.rewardsCollected = false;

        injection.GetInstance<CollectSeasonSummaryRewardsSignal>().Dispatch(summary);
        // Failing the first call before the second dispatch leaves just one held call at a time,
        // so the answer below belongs to the second attempt.
        service.Fail();
        injection.GetInstance<CollectSeasonSummaryRewardsSignal>().Dispatch(summary);
        service.Answer(summary);

        // One failed and one successful collection give two updates, both with calculated 5, since
        // neither changes that value.
        Assert.Equal(["updated 5", "updated 5"], heard);
        Assert.Equal(["error Your season rewards could not be collected. Please try again.", "info Your booster pack and ranking points have been added."], dialogs.Shown);
        Assert.Same(summary, summaries.GetById(summary.id));
    }

    public sealed class StartSignal : Signal;

    public sealed class NextStepCommand : Command
    {
        [Inject]
        public List<string> Heard { get; set; } = null!;

        public override void Execute() => Heard.Add("next step");
    }

    public sealed class SequenceFailedCommand : Command
    {
        [Inject]
        public List<string> Heard { get; set; } = null!;

        public override void Execute() => Heard.Add("sequence failed");
    }

    // Holds each call's callbacks until the test answers the oldest one.
    private sealed class HeldService : ISeasonSummaryService
    {
        /// <summary>
        /// Held calls in the order they came in; Summary is null for a load, which is asked by club
        /// id and has no summary yet.
        /// </summary>
        public List<(SeasonSummaryVO? Summary, Action<SeasonSummaryVO?> Success, Action<IReadOnlyDictionary<string, object?>> Error)> Calls { get; } = [];

        public void LoadLatestSeasonSummaryByClubId(ObjectId clubId, Action<SeasonSummaryVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => Calls.Add((null, successCallback, errorCallback));

        public void CalculateSeasonSummary(SeasonSummaryVO seasonSummary, Action<SeasonSummaryVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => Calls.Add((seasonSummary, successCallback, errorCallback));

        public void CollectRewards(SeasonSummaryVO summary, Action<SeasonSummaryVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => Calls.Add((summary, successCallback, errorCallback));

        /// <summary>
        /// Ends the oldest call with success. A given calculatedAt is written into the summary
        /// before the callback runs, so the command already sees the new time; without it the
        /// summary goes back as it is.
        /// </summary>
        public void Answer(SeasonSummaryVO summary, long? calculatedAt = null)
        {
            var call = Take();
            if (calculatedAt is { } at)
                summary.calculated = at;
            call.Success(summary);
        }

        /// <summary>
        /// Ends the oldest call with an error dictionary of one entry.
        /// </summary>
        public void Fail() => Take().Error(new Dictionary<string, object?> { ["error"] = "timeout" });

        /// <summary>
        /// Removes the call before its callback runs, so a callback that calls the service again
        /// finds only open calls in the list. With no call held the index throws, and the test
        /// fails at the answer that nobody asked for.
        /// </summary>
        private (SeasonSummaryVO? Summary, Action<SeasonSummaryVO?> Success, Action<IReadOnlyDictionary<string, object?>> Error) Take()
        {
            var call = Calls[0];
            Calls.RemoveAt(0);
            return call;
        }
    }

    private sealed class Dialogs : IUiMessageFactory
    {
        /// <summary>
        /// Messages in the order shown, prefixed with "error " or "info " so that one list tells
        /// both kinds apart; headlines are not kept.
        /// </summary>
        public List<string> Shown { get; } = [];

        public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
        {
            Shown.Add("error " + errorMessage);
            return null;
        }

        public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback)
        {
            Shown.Add("info " + infoMessage);
            return null;
        }

        /// <summary>
        /// Decisions are neither recorded nor confirmed, so neither callback runs.
        /// </summary>
        public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
            Action? confirmCallback, Action? cancelCallback, bool isRewardAction) => null;
    }
}
