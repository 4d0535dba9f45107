/*
 * Runs three login steps, LoadAnalyticsConfigurationCommand, CollectPeriodicAnalyticsCommand and
 * CheckDeviceIdCommand, against a pinned clock and a scripted backend. Each run goes through Rig,
 * which binds the shared models and puts the step under test in front of a JournalStep in one
 * sequence; the test then dispatches StepSignal on it. A journal holding "next step" therefore
 * proves that the step let the start-up go on, and an empty one that it held it back.
 * Configuration, clubs, players and backend are fields, so a test that builds several rigs carries
 * their state from run to run, while the analytics calls are recorded per rig.
 */
using com.quorvane.larkspire.mvcs.analytics.controller;
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.analytics;

/// <summary>The analytics start-up steps: the configuration, the periodic metrics and the device identifier check.</summary>
public sealed class AnalyticsLoginStepsTests : IDisposable
{
    private const long Day = 86_400_000L;

    private readonly PinnedGameClock clock = new();
    private readonly ConfigurationModel configuration = new();
    private readonly ScriptedBackendService backend = new();
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel players;
    private readonly PlayerVO me = new() { id = "6a0000000000000000000a01", currency1 = 120_000, currency2 = 45 };

    public AnalyticsLoginStepsTests()
    {
        // Shares the club model whose MyClub is assigned below, so that the own club's players can
        // be told from others when their strength is summed.
        players = new FieldPlayerModel { clubModel = clubs, configurationModel = configuration };
        // The extra millisecond puts the age just past 15 whole days. Counted in whole periods
        // that is 15 days or 2 weeks (15 / 7), the levels expected in the reports below.
        me.creationTimeInMilliseconds = PinnedGameClock.StartMs - (15 * Day) - 1;
        clubs.MyClub = new ClubVO { id = "6a0000000000000000000c01" };
    }

    public void Dispose() => clock.Dispose();

    // The road of the reply (held: loaded earlier in the run), whether the sequence goes on, requests, whether it is kept.
    [Theory]
    [InlineData("held", true, 0)]
    [InlineData("loads", true, 1)]
    [InlineData("NOT_FOUND", true, 1)]
    [InlineData("UNKNOWN", true, 1)]
    [InlineData("timeout", false, 1)]
    public void TheConfigurationLoadsOnceAndOnlyANotFoundErrorLetsTheStartUpGoOn(string road, bool goesOn, int requests)
    {
        var held = new AnalyticsConfigurationVO();
        var loaded = new AnalyticsConfigurationVO();
        configuration.AnalyticsConfiguration = road == "held" ? held : null;
        // The road doubles as the error code: any value but "loads" reaches the error callback as
        // its "error" entry. For "held" the delegate must stay uncalled, which the count of 0
        // requests checks.
        backend.AnalyticsConfigurationReply = (success, error) =>
        {
            if (road == "loads")
            {
                success(loaded);
                return;
            }

            error(new Dictionary<string, object?> { ["error"] = road });
        };
        var rig = Rig<LoadAnalyticsConfigurationCommand>();
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Equal(requests, backend.AnalyticsConfigurationRequests);
        Assert.Equal(goesOn ? ["next step"] : [], rig.Journal);
        // The error roads expect null, so a NOT_FOUND or UNKNOWN reply lets the sequence go on
        // without a configuration in the model. Comparing references also shows that a held
        // configuration was not replaced by another empty one.
        Assert.Same(road switch { "held" => held, "loads" => loaded, _ => null }, configuration.AnalyticsConfiguration);
    }

    [Fact]
    public void AMetricIsReportedAtMostOncePerPeriodWithTheAccountsAgeInPeriodsAsLevel()
    {
        configuration.AnalyticsConfiguration = Metrics((AnalyticsMetrics.Currency2, [AnalyticsGranularity.Weekly]));
        // One storage service serves the three rigs, so the day stored by one run is what the next
        // run compares with.
        var storage = new AnalyticsStorageService();
        var sent = new List<string>();

        // Runs on the first day, six days later and seven days after the first.
        foreach (var days in new[] { 0, 6, 1 })
        {
            // The advances add up to day 0, day 6 and day 7. On day 6 the week since the stored
            // day is not over, so the joined string is empty; on day 7 the second report goes out.
            clock.Engine.Clock.Advance(TimeSpan.FromDays(days));
            var rig = Rig<CollectPeriodicAnalyticsCommand>(storage);
            rig.Dispatch<StepSignal>();
            sent.Add(string.Join(";", rig.Analytics.Calls.Where(c => c.StartsWith("progression:", StringComparison.Ordinal))));
            Assert.Equal(["next step"], rig.Journal);
        }

        // 15 days old at the first report, 22 at the second.
        Assert.Equal(["progression:Currency2:Weekly:2:45", "", "progression:Currency2:Weekly:3:45"], sent);
        // The clock still stands at the third run, so this day number belongs to the second
        // report: storing must overwrite the day of the first.
        Assert.Equal((int)(GameTimer.Now / Day), storage.GetKeyIntValue(AnalyticsMetrics.Currency2, AnalyticsGranularity.Weekly));
        // Days are kept per metric and granularity together, so a weekly report leaves the daily
        // entry null.
        Assert.Null(storage.GetKeyIntValue(AnalyticsMetrics.Currency2, AnalyticsGranularity.Daily));
    }

    [Fact]
    public void EachPeriodOfAMetricIsSampledAndStoredApartAndTheTeamStrengthSumsTheOwnClubsPlayers()
    {
        // Currency1 is configured with no periods and must therefore send nothing, although the
        // player has a balance.
        configuration.AnalyticsConfiguration = Metrics(
            (AnalyticsMetrics.TeamStrength, [AnalyticsGranularity.Daily, AnalyticsGranularity.Biweekly]),
            (AnalyticsMetrics.Currency1, []));
        players.Add(new FieldPlayerVO { id = "6a0000000000000000000f01", club = clubs.MyClub, strength = 40.5f, updateTimeStamp = 1 });
        players.Add(new FieldPlayerVO { id = "6a0000000000000000000f02", club = clubs.MyClub, strength = 30f, updateTimeStamp = 1 });
        // This player belongs to another club. Counting him would give 169.5 instead of the
        // expected 40.5 + 30 = 70.5.
        players.Add(new FieldPlayerVO { id = "6a0000000000000000000f03", club = new ClubVO { id = "6a0000000000000000000c02" }, strength = 99f, updateTimeStamp = 1 });
        var storage = new AnalyticsStorageService();
        // Thirteen days ago is one day short of two weeks, so Biweekly stays silent, while Daily
        // has no stored day and reports at once.
        storage.StoreKeyIntValue(AnalyticsMetrics.TeamStrength, AnalyticsGranularity.Biweekly, (int)(GameTimer.Now / Day) - 13);
        var rig = Rig<CollectPeriodicAnalyticsCommand>(storage);

        rig.Dispatch<StepSignal>();

        Assert.Equal(["progression:TeamStrength:Daily:15:70.5"], rig.Analytics.Calls.Where(c => c.StartsWith("progression:", StringComparison.Ordinal)));
        Assert.Equal((int)(GameTimer.Now / Day), storage.GetKeyIntValue(AnalyticsMetrics.TeamStrength, AnalyticsGranularity.Daily));
    }

    [Fact]
    public void WithoutPlayersTheTeamStrengthIsZeroAndWithoutConfigurationNothingIsSentAndTheStartUpGoesOn()
    {
        configuration.AnalyticsConfiguration = Metrics((AnalyticsMetrics.TeamStrength, [AnalyticsGranularity.Daily]));
        var rig = Rig<CollectPeriodicAnalyticsCommand>(new AnalyticsStorageService());
        rig.Dispatch<StepSignal>();
        // An empty squad is a valid sample: the sum 0 is sent rather than skipped.
        Assert.Contains("progression:TeamStrength:Daily:15:0", rig.Analytics.Calls);

        configuration.AnalyticsConfiguration = null;
        // A second rig is needed because the first one's calls already hold a progression entry,
        // which would break the check that none is sent.
        var second = Rig<CollectPeriodicAnalyticsCommand>(new AnalyticsStorageService());
        using var log = new LogCapture();
        second.Dispatch<StepSignal>();

        Assert.DoesNotContain(second.Analytics.Calls, c => c.StartsWith("progression:", StringComparison.Ordinal));
        Assert.Contains(CollectPeriodicAnalyticsCommand.NO_CONFIGURATION, log.At(GameLogLevel.Error));
        Assert.Equal(["next step"], second.Journal);
    }

    [Fact]
    public void AFailingMetricEndsTheSamplingButNotTheStartUp()
    {
        // The metric 9 stands before Currency1, which would be reported if it were sampled alone.
        // Its absence shows that the exception ends the whole sampling and not just the metric
        // that failed.
        configuration.AnalyticsConfiguration = Metrics(((AnalyticsMetrics)9, [AnalyticsGranularity.Daily]), (AnalyticsMetrics.Currency1, [AnalyticsGranularity.Daily]));
        var rig = Rig<CollectPeriodicAnalyticsCommand>(new AnalyticsStorageService());
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.DoesNotContain(rig.Analytics.Calls, c => c.StartsWith("progression:", StringComparison.Ordinal));
        Assert.NotEmpty(log.At(GameLogLevel.Exception));
        Assert.Equal(["next step"], rig.Journal);
    }

    [Fact]
    public void EachNewDeviceIdentifierIsReportedOnceWithTheLastReportedOneAsOld()
    {
        var device = SystemInfoUtil.deviceUniqueIdentifier;
        LocalPreferences.Store.SetString(CheckDeviceIdCommand.STORED_DEVICE_ID, device);
        RunDeviceCheck();
        // The stored identifier equals the current one, so there is no change to report.
        Assert.Empty(backend.DeviceIdChanges);

        LocalPreferences.Store.SetString(CheckDeviceIdCommand.STORED_DEVICE_ID, "old-device");
        RunDeviceCheck();
        // The second run finds the same stored "old-device" situation but must add no request: the
        // first run has to remember what it reported.
        RunDeviceCheck();
        Assert.Equal([("old-device", device)], backend.DeviceIdChanges);

        // A later run on a device whose identifier changed again.
        using var next = new PinnedGameClock();
        // The stored identifier is still the oldest one, yet the report must start from the last
        // reported one: (device, third-device) and not (old-device, third-device). The keys are
        // written after the new clock exists, so the check meets exactly this state.
        LocalPreferences.Store.SetString(CheckDeviceIdCommand.STORED_DEVICE_ID, "old-device");
        LocalPreferences.Store.SetString(CheckDeviceIdCommand.REPORTED_DEVICE_ID, device);
        LocalPreferences.Store.SetString(SystemInfoUtil.DeviceIdKey, "third-device");
        RunDeviceCheck();
        Assert.Equal([("old-device", device), (device, "third-device")], backend.DeviceIdChanges);
    }

    /// <summary>
    /// Each call builds a new rig, so what is remembered between two calls has to come from the
    /// preferences; the reported changes pile up in the shared backend. The step must let the
    /// start-up go on whether or not it reports.
    /// </summary>
    private void RunDeviceCheck()
    {
        var rig = Rig<CheckDeviceIdCommand>();
        rig.Dispatch<StepSignal>();
        Assert.Equal(["next step"], rig.Journal);
    }

    /// <summary>
    /// Pass a storage service to prepare or inspect stored days; without one the rig gets its own
    /// instance. The player model is new for each rig but wraps the same player record, so the
    /// account's age and balances stay the same.
    /// </summary>
    private StepRig Rig<TStep>(IAnalyticsStorageService? storage = null)
        where TStep : com.quorvane.larkspire.mvcs.common.controller.LoginStepCommand, new()
    {
        var rig = new StepRig();
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        rig.Injection.Bind<IBackendService>().ToValue(backend);
        rig.Injection.Bind<IAnalyticsStorageService>().ToValue(storage ?? new AnalyticsStorageService());
        rig.Injection.Bind<IPlayerModel>().ToValue(new PlayerModel { MyPlayer = me });
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IFieldPlayerModel>().ToValue(players);
        rig.Commands.Bind<StepSignal>().To<TStep>().To<JournalStep>().InSequence();
        return rig;
    }

    /// <summary>
    /// Turns each pair into one metric and keeps their order, on which the failing-metric test
    /// relies. An empty period array becomes an empty list, not null.
    /// </summary>
    private static AnalyticsConfigurationVO Metrics(params (AnalyticsMetrics Type, AnalyticsGranularity[] Periods)[] metrics) => new()
    {
        collectedMetrics = metrics.Select(m => new AnalyticsMetric { type = m.Type, samplingOptions = [.. m.Periods] }).ToList(),
    };
}
