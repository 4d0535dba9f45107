/*
 * Checks the three things ConfigurationModel derives from the configuration it is given: durations
 * scaled by game speed, the entry step of the league, and notification settings looked up by type.
 * xUnit creates the class anew for each case, so every case starts with an unconfigured model and
 * assigns only what it needs.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.model;

public sealed class ConfigurationModelTests
{
    private readonly ConfigurationModel model = new();

    [Theory]
    [InlineData(null, 20L, 20.0)]
    [InlineData(1, 20L, 20.0)]
    [InlineData(4, 20L, 5.0)]
    [InlineData(3, 10L, 1.0 / 3 * 10)]
    [InlineData(2, -7L, -3.5)]
    public void ADurationIsDividedByTheGameSpeed(int? gameSpeed, long time, double expected)
    {
        // A null speed leaves the configuration unassigned, which shows that durations pass
        // through unscaled until one arrives.
        if (gameSpeed.HasValue)
        {
            model.GameConfiguration = new GameConfigurationVO { gameSpeed = gameSpeed.Value };
        }

        // The comparison is exact, without a tolerance. For speed 3 the expected value is 1.0 / 3
        // * 10, which differs from 10 / 3.0 in the last bit, so the model has to take the
        // reciprocal first and then multiply. Negative durations are scaled like others: -7 at
        // speed 2 gives -3.5.
        Assert.Equal(expected, model.ApplyGameSpeed(time));
    }

    [Fact]
    public void AListOfDurationsIsScaledElementByElementInOrder()
    {
        model.GameConfiguration = new GameConfigurationVO { gameSpeed = 4 };

        // At speed 4 the results are 24 / 4 = 6, 6 / 4 = 1.5 and 3 / 4 = 0.75; fractions are kept.
        Assert.Equal([6.0, 1.5, 0.75], model.ApplyGameSpeed([24, 6, 3]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void ASpeedOfZeroOrBelowLeavesDurationsUnscaledWithOneWarning(int gameSpeed)
    {
        // Opened before the speed is assigned, so a warning is counted whether it comes from the
        // assignment or from a later call.
        using var log = new LogCapture();
        model.GameConfiguration = new GameConfigurationVO { gameSpeed = gameSpeed };

        Assert.Equal(20.0, model.ApplyGameSpeed(20));
        Assert.Equal([24.0, 6.0], model.ApplyGameSpeed([24, 6]));

        // One warning has to cover both calls above; a warning per conversion would fail here.
        Assert.Single(log.At(GameLogLevel.Warning), text => text.Contains("Game speed", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEntryStepIsTheFirstWithoutAPreviousStep()
    {
        // Steps 1 and 9 both lack a previous step, and step 1 wins because it comes earlier in the
        // list. Step 2 comes first of all but has a predecessor, so position alone does not
        // decide.
        model.leagueStepConfiguration =
        [
            new LeagueStepPropertyVO { step = 2, previousStep = 1, nextStep = 3 },
            new LeagueStepPropertyVO { step = 1, nextStep = 2 },
            new LeagueStepPropertyVO { step = 3, previousStep = 2 },
            new LeagueStepPropertyVO { step = 9 },
        ];

        Assert.Equal(1, model.GetEntryLeagueStep()?.step);
    }

    [Fact]
    public void WithoutStepsOrWithoutAnEntryStepThereIsNone()
    {
        Assert.Null(model.GetEntryLeagueStep());

        // The only step here names a predecessor, so the list has no start even though it is not
        // empty.
        model.leagueStepConfiguration = [new LeagueStepPropertyVO { step = 2, previousStep = 1 }];

        Assert.Null(model.GetEntryLeagueStep());
    }

    [Fact]
    public void TheNotificationListIsStoredByTypeWithTheLaterEntryWinningAndNoneSkipped()
    {
        var first = Notification(NotificationType.LEAGUE_MATCH_START, false);
        var second = Notification(NotificationType.LEAGUE_MATCH_START, true, (1, 60), (2, 120));
        model.notificationConfiguration = [first, Notification(NotificationType.NONE, false), second];

        // Both entries share a type; the second replaces the first whole, including its times.
        Assert.Same(second, model.GetNotificationConfigurationByType(NotificationType.LEAGUE_MATCH_START));
        Assert.Null(model.GetNotificationConfigurationByType(NotificationType.NONE));
        // The second argument picks a time by its sub id, not by position: sub id 2 gives 120. An
        // unknown sub id or an unknown type gives null and does not throw.
        Assert.Equal(120, model.GetNotificationConfigurationByType(NotificationType.LEAGUE_MATCH_START, 2)?.interval);
        Assert.Null(model.GetNotificationConfigurationByType(NotificationType.LEAGUE_MATCH_START, 3));
        Assert.Null(model.GetNotificationConfigurationByType(NotificationType.DAILY_LOGIN_REMINDER, 1));
    }

    [Fact]
    public void ANullListKeepsTheMapAndAnEmptyListEmptiesIt()
    {
        model.notificationConfiguration = [Notification(NotificationType.SPONSORING_EXPIRED, false)];

        model.notificationConfiguration = null;
        // The disabled entry still applies after the null assignment, so null means "no new data"
        // here.
        Assert.False(model.IsNotificationEnabled(NotificationType.SPONSORING_EXPIRED));

        model.notificationConfiguration = [];
        // With the map emptied the type has no entry, and a type without one counts as enabled.
        Assert.True(model.IsNotificationEnabled(NotificationType.SPONSORING_EXPIRED));
    }

    [Fact]
    public void ATypeWithoutConfigurationIsEnabled()
    {
        model.notificationConfiguration = [Notification(NotificationType.EMPLOYEE_EXPIRED, false)];

        Assert.True(model.IsNotificationEnabled(NotificationType.BUILDING_UPGRADE_FINISHED));
        Assert.False(model.IsNotificationEnabled(NotificationType.EMPLOYEE_EXPIRED));
    }

    /// <summary>
    /// Builds an entry from (sub id, interval) pairs; without pairs the time list is empty, not
    /// null.
    /// </summary>
    private static NotificationConfigurationVO Notification(NotificationType type, bool enabled, params (int SubId, int Interval)[] times) =>
        new()
        {
            notificationType = type,
            enabled = enabled,
            timeConfigurations = times.Select(time => new TimeConfiguration { subId = time.SubId, interval = time.Interval }).ToList(),
        };
}
