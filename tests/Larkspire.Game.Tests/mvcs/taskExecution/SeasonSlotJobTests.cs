/*
 * Runs pushed season-slot jobs from their JSON to the uploaded result without a backend. The
 * constructor binds the real signal, command, executer and deserializer around a fake
 * ITaskExecutionService; Push turns JSON into a TaskVO and dispatches it, and the tests read
 * RecordingUploads, the season model or the log. No test waits or pumps, so the whole chain has to
 * finish inside Dispatch. GameTimer is static state shared with other test classes, which is why
 * it is reset on both sides of each test and the class sits in a collection.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.config;
using com.quorvane.larkspire.mvcs.taskExecution.controller;
using com.quorvane.larkspire.mvcs.taskExecution.executer;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.timeZone.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.taskExecution;

/// <summary>Pushed jobs run through the job command with the season-slot executer, against a recording result upload.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonSlotJobTests : IDisposable
{
    private const string SeasonId = "0123456789abcdef01234567";
    /// <summary>
    /// Midnight UTC, while the device zone made in the constructor is an hour ahead. Local midnight
    /// of the same day is therefore May4 - Hour, and the gap shows whether a value was laid out in
    /// local time or merely copied.
    /// </summary>
    private static readonly long May4 = new DateTimeOffset(2026, 5, 4, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
    private const long Hour = 3_600_000;

    private readonly HeadlessEngine engine;
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly SeasonModel seasons = new();
    private readonly RecordingUploads uploads = new();

    public SeasonSlotJobTests()
    {
        GameTimer.ResetForTests();
        // The device clock stands five hours before the season's UTC start, so the slots are
        // calculated for a season that has not begun.
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(DateTime.UnixEpoch.AddMilliseconds(May4 - 5 * Hour)), LogToConsole = false });
        engine.Clock.SetLocalZone(TimeZoneInfo.CreateCustomTimeZone("Plus1", TimeSpan.FromHours(1), "Plus1", "Plus1"));
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ISeasonModel>().ToValue(seasons);
        // The match hours come from this configuration, not from the job, whose own matchSlots
        // list is empty.
        binder.Bind<IConfigurationModel>().ToValue(new ConfigurationModel { SeasonConfiguration = new SeasonPropertyVO { matchSlots = [12, 18] } });
        binder.Bind<com.quorvane.larkspire.mvcs.timeZone.service.api.ITimeZoneService>().ToValue(new TimeZoneService());
        binder.Bind<DeserializeService>().ToSingleton();
        binder.Bind<ITaskExecutionService>().ToValue(uploads);
        binder.Bind<ITaskExecuter>().To<GSSeasonSlotCalculator>().ToSingleton().ToName(TaskType.CalculateSeasonSlots);
        // It has to be a singleton: Push must dispatch the very instance that the command binder
        // listens to, or no command would run.
        binder.Bind<ExecuteTaskSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<ExecuteTaskSignal>().To<ExecuteTaskCommand>();
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// The startTime of 1 and endTime of 2 are decoys: a result that holds either was copied
    /// instead of derived from the UTC times. The one transfer window and one ad slot are there to
    /// be counted after the job.
    /// </summary>
    private static string Season(string zone) => $$"""
        {"_id":{"$oid":"{{SeasonId}}"},"UTCStartTime":{{May4}},"UTCEndTime":{{May4 + 86_400_000}},"startTime":1,"endTime":2,
         "isStarted":false,"isFinished":false,"taxes":0.1,"timeZoneId":"{{zone}}","matchSlots":[],
         "transferWindows":[{"startTime":5,"endTime":6}],"adSlots":[{"startTime":7,"endTime":8}]}
        """;

    private void Push(string name, string season) =>
        binder.GetInstance<ExecuteTaskSignal>().Dispatch(binder.GetInstance<DeserializeService>().Deserialize<BackendData, TaskVO>(
            BackendJson.Parse($$"""{"_id":{"$oid":"aaaaaaaaaaaaaaaaaaaaaaaa"},"name":"{{name}}","data":{{season}}}"""))!);

    [Fact]
    public void AJobInTheDevicesZoneUploadsTheSeasonLaidOutByLocalMidnight()
    {
        Push("CalculateSeasonSlots", Season("Plus1"));

        var result = Assert.IsAssignableFrom<BackendData>(Assert.Single(uploads.Results));
        // Local midnight is 23:00 UTC of the day before, so the start is May4 - 1 h and the end,
        // 24 hours later, May4 + 23 h. Hours 12 and 18 become 11:00 and 17:00 UTC. Comparing the
        // whole text also proves that taxes, windows and ad slots are not uploaded.
        Assert.Equal(
            $$"""{"_id":{"$oid":"{{SeasonId}}"},"startTime":{{May4 - Hour}},"endTime":{{May4 + 23 * Hour}},"isStarted":false,"isFinished":false,"matchSlots":[{{May4 + 11 * Hour}},{{May4 + 17 * Hour}}],"timeZoneId":"Plus1"}""",
            result.ToJson());
    }

    [Fact]
    public void AJobForTheCurrentSeasonUpdatesThatRecordKeepingItsWindowsAndAnnouncesNothing()
    {
        // The model is still empty here, so the test relies on GetById handing out a record for an
        // id it has not seen.
        var current = seasons.GetById(com.quorvane.larkspire.mvcs.common.model.vo.ObjectId.FromString(SeasonId))!;
        seasons.Current = current;

        // The number 1 as a name has to select the same executer as the name CalculateSeasonSlots.
        Push("1", Season("Plus1"));

        Assert.Same(current, seasons.Current);
        // The two slots can only come from the configured hours, and the start has moved to local
        // midnight, so the job wrote into the existing record.
        Assert.Equal((May4 - Hour, 2), (current.startTime, current.matchSlots!.Count));
        Assert.Equal((1, 1), (current.transferWindows.Count, current.adSlots.Count));
    }

    [Theory]
    [InlineData("CalculateSeasonSlots", "Tutorial", "Cannot calculate season slots with different timeZoneId")]
    [InlineData("CalculateSeasonSlots", "plus1", "Cannot calculate season slots with different timeZoneId")]
    [InlineData("RecalculateLeague", "Plus1", "Cannot find binding to execute task of type none")]
    [InlineData("7", "Plus1", "Cannot find binding to execute task of type none")]
    public void AJobOfAnotherZoneOrOfAnUnknownTypeIsLoggedAndGetsNoReply(string name, string zone, string logged)
    {
        // The capture has to be open before Push, because the error is logged during the dispatch.
        // The row with plus1 shows that zone ids are compared with case, and the last two that an
        // unknown name and an unknown number both end as type none.
        using var log = new LogCapture();

        Push(name, Season(zone));

        Assert.Empty(uploads.Results);
        Assert.Contains(log.Messages, message => message.Level >= GameLogLevel.Error && message.Text.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void AResultThatIsNoBackendDataFailsWithoutAnUpload()
    {
        // Nothing is injected into this service, so the result's type must be checked before any
        // client is needed.
        var service = new GSTaskExecutionService();
        IReadOnlyDictionary<string, object?>? errors = null;

        service.SendResult(new TaskVO(), "laid out", () => throw new InvalidOperationException("no success expected"), error => errors = error);

        Assert.Equal(new Dictionary<string, object?> { ["task execution failed"] = "GSData result null" }, errors);
    }

    private sealed class RecordingUploads : ITaskExecutionService
    {
        public List<object?> Results { get; } = [];

        public void Subscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback();

        public void Unsubscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback();

        public void SendResult(TaskVO task, object? result, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // Recording before the callback keeps the result even if the success callback throws.
            Results.Add(result);
            successCallback();
        }
    }
}
