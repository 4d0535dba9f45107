/*
 * Holds the player records through its base class and derives ages from birth times and the season
 * configuration. One season's real duration, adjusted by the game speed, counts as one year of
 * age. The average goes through the single-player calculation, while the age mapping counts the
 * whole ages stored on the records.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;

/// <summary>The loaded field players by id.</summary>
public class FieldPlayerModel : BaseModel<FieldPlayerVO>, IFieldPlayerModel
{
    private const long MsPerDay = 86_400_000L;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public float CalculatePreciseAge(double birthTime)
    {
        if (birthTime <= 0 || configurationModel.SeasonConfiguration is not { } season)
        {
            return 0f;
        }
        // With an adjusted year of 7 days, or 604,800,000 ms, a birth 12,096,000,000 ms ago gives
        // an age of 20.0.
        var yearLength = configurationModel.ApplyGameSpeed(season.realTimeDayDuration * MsPerDay);
        return (float)((GameTimer.Now - birthTime) / yearLength);
    }

    public float CalculatePreciseAverageAge(List<FieldPlayerVO> fieldPlayers)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayers);
        if (fieldPlayers.Count == 0)
        {
            return 0f;
        }
        var sum = 0d;
        foreach (var player in fieldPlayers)
        {
            sum += player.birthTime;
        }
        // Age is linear in birth time, so the age at the mean of known birth times equals the mean
        // of the ages.
        return CalculatePreciseAge(sum / fieldPlayers.Count);
    }

    public Dictionary<int, int> GetAgeMappingByFieldPlayers(List<FieldPlayerVO> fieldPlayers)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayers);
        var mapping = new Dictionary<int, int>();
        foreach (var player in fieldPlayers)
        {
            // An age not seen yet counts from 0: ages 20, 20 and 23 give 20 → 2 and 23 → 1.
            mapping[player.age] = mapping.GetValueOrDefault(player.age) + 1;
        }
        return mapping;
    }
}
