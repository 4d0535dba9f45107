/*
 * Checks the sampling of localisation lookups and the periodic sending of their counts by
 * SendLocalizationStatisticsCommand. Run loads a small table, configures probability and
 * frequency, and dispatches the step with a fixed random number through DrawnStatistics. Tests
 * then call Localization.Get, move the pinned clock by frames and read what the Reports double was
 * sent. The counts live in static members of Localization, which is why the class shares the
 * LocalizationFixture collection. A separate test covers the wildcard equality of the tutorial
 * filter.
 */
using com.quorvane.larkspire.mvcs.analytics.controller;
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.analytics;

/// <summary>The sampled counting of localisation lookups and its sending on the game clock.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LocalizationStatisticsTests : LocalizationFixture
{
    private readonly PinnedGameClock clock = new();
    private readonly Reports backend = new();

    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    // Probability, the random number drawn, the frequency in ms, whether counting is switched on.
    [Theory]
    [InlineData(0f, 0f, 60_000L, false)]
    [InlineData(1f, 0.999f, 60_000L, true)]
    [InlineData(1f, 1f, 60_000L, false)]
    [InlineData(1f, 0f, 0L, false)]
    [InlineData(1f, 0f, -5L, false)]
    [InlineData(0.3f, 0.29f, 60_000L, true)]
    [InlineData(0.3f, 0.3f, 60_000L, false)]
    public void OnlyTheConfiguredShareOfRunsCountsAndOnlyWithAPositiveFrequency(float probability, float drawn, long frequency, bool counting)
    {
        var rig = Run(probability, frequency, drawn);

        Localization.Get("hello");

        Assert.Equal(["next step"], rig.Journal);
        // Counting starts when the drawn number is below the probability and the frequency is
        // above zero. So 0.29 against 0.3 counts, while 0.3 against 0.3 and 0 against 0 do not.
        Assert.Equal(counting, Localization.collectUsageStatistics);
        Assert.Equal(counting ? 1 : 0, Localization.usedKeys.GetValueOrDefault("hello"));
    }

    [Fact]
    public void ASuccessfulSendClearsTheCountsAndArmsTheNextAfterTheSameFrequency()
    {
        Run(1f, 10_000L, 0f);
        Localization.Get("hello");
        Localization.Get("hello");

        clock.Frames(10);
        // Ten frames must not be enough for the frequency of 10,000 ms; the eleventh brings the
        // first send.
        Assert.Empty(backend.Sent);
        clock.Frames(1);
        Localization.Get("bye");
        clock.Frames(11);

        // "bye" arrives without "hello", so the first success emptied the counts, and the second
        // send shows that the timer was armed again.
        Assert.Equal([new Dictionary<string, int> { ["hello"] = 2 }, new Dictionary<string, int> { ["bye"] = 1 }], backend.Sent);
        Assert.Empty(Localization.usedKeys);
    }

    [Fact]
    public void AFailedSendIsLoggedAndEndsTheSendingWhileTheCountingGoesOn()
    {
        backend.Failing = true;
        Run(1f, 10_000L, 0f);
        Localization.Get("hello");
        using var log = new LogCapture();

        clock.Frames(30);
        Localization.Get("hello");

        // Thirty frames would have room for a second send, so a single one shows that a failure
        // does not arm the timer again.
        Assert.Single(backend.Sent);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(SendLocalizationStatisticsCommand.ERROR_PREFIX, StringComparison.Ordinal));
        Assert.True(Localization.collectUsageStatistics);
        // One lookup before the failed send and one after: the failure must leave the counts
        // uncleared.
        Assert.Equal(2, Localization.usedKeys["hello"]);
    }

    [Fact]
    public void AFilterEntryWithWildcardsCoversAnEventButNotTheOtherWayRound()
    {
        // The wildcard works on the left side only, so Equals is deliberately not symmetric here.
        // Swapping the operands in a caller changes the result, and the == and != operators follow
        // the same direction.
        TutorialAnalyticsConfigurationVO filter = new() { action = "*", tutorialId = "T1", stepId = "*" };
        TutorialAnalyticsConfigurationVO seen = new() { action = "start", tutorialId = "T1", stepId = "5" };

        Assert.True(filter.Equals(seen));
        Assert.True(filter == seen);
        Assert.False(seen.Equals(filter));
        Assert.True(seen != filter);
        Assert.False(filter.Equals(null));
        Assert.False(filter == null);
        Assert.True((TutorialAnalyticsConfigurationVO?)null == null);
        // The tutorial id is compared by case: "t1" does not match "T1", although the other two
        // fields are wildcards.
        Assert.False(filter.Equals(new TutorialAnalyticsConfigurationVO { action = "start", tutorialId = "t1", stepId = "5" }));
        // The hash starts at 17 and, per field, multiplies by 31 and adds the field's hash. The
        // unset action and stepId add 0, so 17 becomes 527, then 16,337 plus the hash of "T1",
        // then that times 31.
        Assert.Equal(((17 * 31) * 31 + StableHash.Of("T1")) * 31, new TutorialAnalyticsConfigurationVO { tutorialId = "T1" }.GetHashCode());
    }

    private StepRig Run(float probability, long frequency, float drawn)
    {
        LoadTable("KEY,English\nhello,Hello\nbye,Bye\n");
        var rig = new StepRig();
        var configuration = new ConfigurationModel
        {
            GameConfiguration = new GameConfigurationVO { collectLocalizationUsageProbability = probability, collectLocalizationUsageFrequency = frequency },
        };
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        rig.Injection.Bind<IBackendAnalyticsService>().ToValue(backend);
        rig.Commands.Bind<StepSignal>().To<DrawnStatistics>().To<JournalStep>().InSequence();
        // Must be set before the dispatch, as the step draws its number while it runs.
        DrawnStatistics.Drawn = drawn;
        rig.Dispatch<StepSignal>();
        return rig;
    }

    /// <summary>The step with the random number each test draws.</summary>
    public sealed class DrawnStatistics : SendLocalizationStatisticsCommand
    {
        /// <summary>
        /// Static because the command binder creates the step itself, which leaves a test no
        /// instance to set the number on.
        /// </summary>
        public static float Drawn;

        public DrawnStatistics() => NextRandom = () => Drawn;
    }

    private sealed class Reports : IBackendAnalyticsService
    {
        public bool Failing;

        public List<Dictionary<string, int>> Sent { get; } = [];

        public void TrackConversionData(Dictionary<string, object?>? data) => throw new NotSupportedException();

        public void SendLocalizationUsage(IDictionary<string, int> usedKeys, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // Sent keeps a copy, since a success clears the counted keys and would empty the
            // recorded entry too.
            Sent.Add(new Dictionary<string, int>(usedKeys));
            if (Failing)
            {
                // The reply comes within the call, so exactly one of the two callbacks has run
                // when the send returns.
                errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });
                return;
            }

            successCallback();
        }
    }
}
