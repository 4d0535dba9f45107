/*
 * Drives CreateFriendlyMatchCommand through its signal and checks the limits, the request it sends
 * and what follows success or refusal. The constructor wires real models to a scripted match
 * service and scripted dialogs, and replaces the outgoing signals with ones that write a line to
 * heard. A test sets up the models, dispatches an opponent, answers the question if there is one,
 * and then lets the match service succeed or refuse. LiveMatchUtil and GameTimer hold static
 * state, so the constructor and Dispose both reset it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.common.controller.friendly;

/// <summary>The friendly's gating on the device, the request, what a created match sets going, and each refusal.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class CreateFriendlyMatchCommandTests : LocalizationFixture
{
    private const long NowMs = 1_772_366_400_000;
    /// <summary>
    /// Whole days since the Unix epoch, the unit of lastFriendlyMatch. NowMs is noon UTC on day
    /// 20513, so small shifts in time do not cross into another day.
    /// </summary>
    private const long Today = NowMs / 86_400_000;

    private readonly HeadlessEngine engine;
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ScriptedMatchService matches = new();
    private readonly ScriptedDialogs dialogs = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly RecordingNotificationService notifications = new();
    private readonly LeaderBoardModel leaderBoard = new();
    private readonly MatchModel matchModel = new();
    private readonly ClubModel clubModel = new();
    /// <summary>
    /// The model is created by hand and not by the injector, so its signal has to be supplied here.
    /// </summary>
    private readonly PlayerModel playerModel = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly TutorialModel tutorialModel = new();
    /// <summary>
    /// Signals in the order they were dispatched, one line each, written by the listeners that
    /// Listen adds.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly ClubVO own;
    private readonly PlayerVO me;

    public CreateFriendlyMatchCommandTests()
    {
        // The timer is reset before the engine of this test is created, so nothing carries over
        // from an earlier one.
        GameTimer.ResetForTests();
        LiveMatchUtil.CanCalculateForeignMatches = true;
        Localization.language = "English";
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc),
            LogToConsole = false,
        });
        // GetById returns a club even for an id that was never added, so the tests can name any id
        // and fill in the result.
        own = clubModel.GetById(ObjectId.FromString("aaaaaaaaaaaaaaaaaaaaaaaa"))!;
        own.updateTimeStamp = 1f;
        clubModel.MyClub = own;
        me = new PlayerVO { id = ObjectId.FromString("bbbbbbbbbbbbbbbbbbbbbbbb") };
        playerModel.MyPlayer = me;
        tutorialModel.tutorialInstance = new TutorialInstanceVO { isFinished = true };

        binder.Bind<IMatchService>().ToValue(matches);
        binder.Bind<ILeaderBoardModel>().ToValue(leaderBoard);
        binder.Bind<IMatchModel>().ToValue(matchModel);
        binder.Bind<IClubModel>().ToValue(clubModel);
        binder.Bind<IPlayerModel>().ToValue(playerModel);
        binder.Bind<ITutorialModel>().ToValue(tutorialModel);
        binder.Bind<INotificationService>().ToValue(notifications);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        binder.Bind<com.quorvane.larkspire.mvcs.analytics.service.api.IAnalyticsService>().ToValue(analytics);
        // These four signals have a listener but no command in this binder, so the test sees the
        // dispatch without its consequences.
        binder.Bind<UnfinishedMatchesUpdatedSignal>().ToValue(Listen<UnfinishedMatchesUpdatedSignal, List<MatchVO>>(new UnfinishedMatchesUpdatedSignal(), list => $"unfinished:{list.Count}"));
        binder.Bind<StartMatchSignal>().ToValue(Listen<StartMatchSignal, MatchVO>(new StartMatchSignal(), match => $"start:{match.id}"));
        binder.Bind<OpenMatchSignal>().ToValue(Listen<OpenMatchSignal, LiveMatchSetup>(new OpenMatchSignal(), setup => $"open:{setup.match?.id}:{setup.previousSubScreen}"));
        binder.Bind<LoadClubSignal>().ToValue(Listen<LoadClubSignal, ObjectId>(new LoadClubSignal(), id => $"loadClub:{id}"));
        // A singleton, so the signal that Dispatch resolves is the same one the command binder has
        // bound.
        binder.Bind<CreateFriendlyMatchSignal>().To<CreateFriendlyMatchSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<CreateFriendlyMatchSignal>().To<CreateFriendlyMatchCommand>();
    }

    public override void Dispose()
    {
        // Other tests read this static flag too, and several tests here leave it false.
        LiveMatchUtil.CanCalculateForeignMatches = true;
        GameTimer.ResetForTests();
        engine.Dispose();
        base.Dispose();
    }

    // Tutorial finished, the developer option, the last friendly's day (offset from today), the next league match's
    // distance from now in ms: what the manager sees.
    [Theory]
    [InlineData(false, null, 0, 0L, "forced")]
    [InlineData(true, 1, 0, 0L, "forced")]
    [InlineData(true, 0, null, null, "asked")]
    [InlineData(true, null, 0, null, "error:Friendly match already played")]
    [InlineData(true, null, -1, null, "asked")]
    [InlineData(true, null, null, 599_999L, "error:Next match too close")]
    [InlineData(true, null, null, 600_000L, "asked")]
    [InlineData(true, null, null, -60_000L, "error:Next match too close")]
    [InlineData(true, null, -1, 600_000L, "asked")]
    public void TheLimitsApplyOnlyOnceTheTutorialIsFinishedAndWithoutTheDeveloperOption(
        bool tutorialFinished, int? unlimited, int? lastFriendlyOffset, long? nextMatchIn, string expected)
    {
        // An unfinished tutorial lifts both limits and skips the question: the first row has a
        // friendly today and a league match right now, yet a forced request goes out.
        tutorialModel.tutorialInstance = new TutorialInstanceVO { isFinished = tutorialFinished };
        if (unlimited is { } option)
        {
            // With null the preference stays unset. The rows with 1 and 0 show that the stored
            // value counts, not just its presence.
            LocalPreferences.For(engine.Engine).SetInt(CreateFriendlyMatchCommand.UNLIMITED_FRIENDLIES_ON, option);
        }

        // Offset 0 means a friendly today and is refused, -1 means yesterday and is allowed, and
        // null means none was played.
        me.lastFriendlyMatch = lastFriendlyOffset is { } offset ? Today + offset : null;
        if (nextMatchIn is { } distance)
        {
            // The limit is ten minutes: 599,999 ms ahead is too close and 600,000 ms is allowed. A
            // league match that began a minute ago blocks the friendly as well.
            AddMatch("cccccccccccccccccccccccc", MatchType.league, NowMs + distance);
        }

        Dispatch(Opponent());

        // Reduces the result to one word. A request without a question counts as forced or
        // unforced; otherwise the single open dialog is either the question or an error named by
        // its headline.
        var outcome = matches.Requests.Count == 1 ? (matches.Requests[0].ForceMatch ? "forced" : "unforced")
            : dialogs.OpenMessages.Count == 1 ? (dialogs.OpenMessages[0].Kind == ScriptedDialogKind.Decision ? "asked" : $"error:{dialogs.OpenMessages[0].Headline}")
            : "nothing";
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void TheDeveloperOptionLiftsNoLimitOutsideADebugBuild()
    {
        // The development engine from the constructor is ended before the release one starts.
        // Dispose ends it again later, so a second call must be harmless.
        engine.Dispose();
        using var release = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc),
            LogToConsole = false,
            IsDevelopmentBuild = false,
        });
        LocalPreferences.For(release.Engine).SetInt(CreateFriendlyMatchCommand.UNLIMITED_FRIENDLIES_ON, 1);
        // The same option and day give a forced request in a development build, so the build type
        // is what makes the difference here.
        me.lastFriendlyMatch = Today;

        Dispatch(Opponent());

        Assert.Empty(matches.Requests);
        Assert.Equal("Friendly match already played", Assert.Single(dialogs.OpenMessages).Headline);
    }

    [Fact]
    public void TheQuestionNamesTheOpponentsClubAsTextAndConfirmingSendsAnUnforcedRequest()
    {
        // The name carries colour markup to show that a club name is displayed literally and
        // cannot style the dialog.
        var opponent = Opponent(name: "[ff0000]Red[-] Lions");

        Dispatch(opponent);
        var question = Assert.Single(dialogs.OpenMessages);
        question.Confirm();

        // Each opening bracket is escaped as "[[]", which turns "[-]" into "[[]-]"; closing
        // brackets stay as they are.
        Assert.Equal("Start a friendly match against [[]ff0000]Red[[]-] Lions? You can play one friendly match a day.", question.Message);
        Assert.Equal("Start friendly match", question.Headline);
        Assert.Equal([(opponent.clubId, opponent.userId, false)], matches.Requests);
        // The match service has not answered yet, so the day is taken when the request is sent,
        // not when the match is created.
        Assert.Equal(Today, me.lastFriendlyMatch);
        // Calculating other matches is switched off while the request is open.
        Assert.False(LiveMatchUtil.CanCalculateForeignMatches);
    }

    [Fact]
    public void CancellingTheQuestionSendsNothingAndKeepsTheDay()
    {
        Dispatch(Opponent());
        dialogs.OpenMessages[0].Cancel();

        Assert.Empty(matches.Requests);
        // The day and the flag change on confirmation only, so a cancelled question leaves the
        // player free to ask again.
        Assert.Null(me.lastFriendlyMatch);
        Assert.True(LiveMatchUtil.CanCalculateForeignMatches);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void ACreatedMatchIsStoredArmedAnnouncedAndOpened(bool againstTheNpc, bool guestLoaded, bool expectLoad)
    {
        // With the tutorial unfinished the request goes out directly, so there is no question to
        // confirm.
        tutorialModel.tutorialInstance = new TutorialInstanceVO { isFinished = false };
        var opponent = Opponent();
        if (againstTheNpc)
        {
            leaderBoard.npcOpponent = opponent;
        }
        else
        {
            // A separate entry with the same ids. The expected againstNpc value is false here, so
            // matching ids alone do not make an opponent the NPC.
            leaderBoard.npcOpponent = Opponent();
        }

        Dispatch(opponent);
        var guest = clubModel.GetById(opponent.clubId)!;
        // A club without an update time counts as not loaded and triggers LoadClubSignal; with 5
        // it is used as it is. The value is set before the match service answers, because the
        // success handling reads it.
        guest.updateTimeStamp = guestLoaded ? 5f : null;
        var match = new MatchVO
        {
            id = ObjectId.FromString("dddddddddddddddddddddddd"), type = MatchType.friendly, clubHome = own, clubGuest = guest,
            startTime = NowMs + 60_000, updateTimeStamp = 1f,
        };
        matches.Succeed(match);
        // Copied before the clock moves, to separate what happens on creation from what happens at
        // the start time.
        var beforeStart = heard.ToList();
        // The match starts 60 seconds from now, so 61 seconds pass its start, and the step gives
        // the engine the chance to fire the timer.
        engine.Clock.Advance(TimeSpan.FromSeconds(61));
        engine.Step();

        // The guest club is requested before the match opens. The open line ends in a colon
        // because previousSubScreen is empty.
        string[] expectedBefore = expectLoad
            ? ["unfinished:1", "loadClub:eeeeeeeeeeeeeeeeeeeeeeee", "open:dddddddddddddddddddddddd:"]
            : ["unfinished:1", "open:dddddddddddddddddddddddd:"];
        Assert.Equal(expectedBefore, beforeStart);
        Assert.Equal("start:dddddddddddddddddddddddd", heard[^1]);
        Assert.Same(match, matchModel.GetById(match.id));
        Assert.Equal([NotificationType.FRINDLY_MATCH_REMINDER], notifications.Skipped);
        Assert.Equal(["design:friendlymatch:started", "design:match.friendly.started"], analytics.Calls);
        // Two design events were tracked, but a single one carries data.
        Assert.Equal(againstTheNpc, Assert.Single(analytics.DesignData).Data!["againstNpc"]);
        Assert.False(LiveMatchUtil.CanCalculateForeignMatches);
    }

    [Theory]
    [InlineData(4002, "Opponent not available")]
    [InlineData(1201, "Only one friendly match")]
    [InlineData(9999, "Friendly match not scheduled")]
    [InlineData(null, "Friendly match not scheduled")]
    public void ARefusalShowsItsDialogGivesTheDayBackAndLetsOtherMatchesBeCalculated(int? code, string headline)
    {
        // An older day, not null, shows that a refusal restores the previous value instead of
        // clearing it.
        me.lastFriendlyMatch = Today - 3;
        Dispatch(Opponent());
        dialogs.OpenMessages[0].Confirm();
        // Read between sending and refusal, to prove that the day had been taken and was then
        // given back.
        var during = me.lastFriendlyMatch;

        // The code is passed as a double, so the command must not expect an int. Without an
        // ErrorCode, as with the unknown 9999, the general headline applies.
        matches.Refuse(code is { } value
            ? new Dictionary<string, object?> { ["ErrorCode"] = (double)value }
            : new Dictionary<string, object?> { ["opponentClubId"] = "INVALID" });

        Assert.Equal(Today, during);
        Assert.Equal(Today - 3, me.lastFriendlyMatch);
        Assert.False(me.PlayedFriendlyMatchToday);
        Assert.True(LiveMatchUtil.CanCalculateForeignMatches);
        // Single also shows that the question has closed and the error is the one dialog left.
        var dialog = Assert.Single(dialogs.OpenMessages);
        Assert.Equal((ScriptedDialogKind.Error, headline, false), (dialog.Kind, dialog.Headline, dialog.IsBlocking));
        Assert.DoesNotContain(heard, line => line.StartsWith("open:", StringComparison.Ordinal));
    }

    private LeaderBoardEntryVO Opponent(string name = "Harbour Town") => new()
    {
        clubId = ObjectId.FromString("eeeeeeeeeeeeeeeeeeeeeeee"),
        userId = "ffffffffffffffffffffffff",
        clubName = name,
    };

    /// <summary>
    /// The guest is a third club, different from the one Opponent names, so the match limits the
    /// manager's own club only.
    /// </summary>
    private void AddMatch(string id, MatchType type, long startTime) => matchModel.Add(new MatchVO
    {
        id = ObjectId.FromString(id), type = type, clubHome = own, clubGuest = clubModel.GetById(ObjectId.FromString("999999999999999999999999")),
        startTime = startTime, updateTimeStamp = 1f,
    });

    private void Dispatch(LeaderBoardEntryVO entry) => binder.GetInstance<CreateFriendlyMatchSignal>().Dispatch(entry);

    /// <summary>
    /// Returns the signal it was given, so a binding can be written in one expression. The note is
    /// built at dispatch time and keeps the values of that moment.
    /// </summary>
    private TSignal Listen<TSignal, T>(TSignal signal, Func<T, string> note)
        where TSignal : Signal<T>
    {
        signal.AddListener(value => heard.Add(note(value)));
        return signal;
    }
}
