/*
 * Checks how FieldPlayerModel turns birth times into ages in game years and counts players per
 * age. The clock in GameTimer is static, so it is reset and set to Now before each test and reset
 * again afterwards.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>
/// Sharing a collection with GameTimerTests keeps xUnit from running the two in parallel, as both
/// touch the static clock.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerModelTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const long Day = 86_400_000;

    private readonly ConfigurationModel configuration = new()
    {
        SeasonConfiguration = new SeasonPropertyVO { realTimeDayDuration = 1 },
        GameConfiguration = new GameConfigurationVO { gameSpeed = 2 },
    };

    private readonly FieldPlayerModel model;

    public FieldPlayerModelTests()
    {
        GameTimer.ResetForTests();
        GameTimer.ServerTime = Now;
        model = new FieldPlayerModel { configurationModel = configuration };
    }

    public void Dispose() => GameTimer.ResetForTests();

    [Fact]
    public void The_precise_age_counts_game_years_at_the_game_speed_and_is_zero_without_a_birth_or_season()
    {
        // 3.5 real days at game speed 2, with a realTimeDayDuration of 1, make 3.5 * 2 = 7 years.
        Assert.Equal(7f, model.CalculatePreciseAge(Now - 3.5 * Day), 3);
        Assert.Equal(0f, model.CalculatePreciseAge(0));
        // The model holds this same configuration object, so clearing the season here reaches it
        // without building a new model.
        configuration.SeasonConfiguration = null;
        Assert.Equal(0f, model.CalculatePreciseAge(Now - 3.5 * Day));
    }

    [Fact]
    public void The_average_age_is_the_age_of_the_mean_birth_time_and_zero_for_no_players()
    {
        // Births 3 and 4 days ago have their mean 3.5 days ago, which again gives 7.
        List<FieldPlayerVO> players = [new() { birthTime = Now - 3 * Day }, new() { birthTime = Now - 4 * Day }];

        Assert.Equal(7f, model.CalculatePreciseAverageAge(players), 3);
        Assert.Equal(0f, model.CalculatePreciseAverageAge([]));
    }

    [Fact]
    public void The_age_mapping_counts_players_per_age()
    {
        var mapping = model.GetAgeMappingByFieldPlayers([new() { age = 19 }, new() { age = 21 }, new() { age = 19 }]);

        Assert.Equal(new Dictionary<int, int> { [19] = 2, [21] = 1 }, mapping);
    }
}
