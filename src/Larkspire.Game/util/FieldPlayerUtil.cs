using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Rules about field players that several features share.</summary>
public static class FieldPlayerUtil
{
    public const string DefaultKit = "default_dark_blue";

    private const string PositionKeyPrefix = "property_fieldplayer_position_";

    /// <summary>
    /// The part of a salary still due in the season, rounded to money steps. Not clamped: before the season it is
    /// more than the salary, after it negative. A season without length counts as over once it has started.
    /// </summary>
    public static int CalculateParitalSalary(SeasonVO? season, long salary)
    {
        if (season is null)
        {
            return (int)salary;
        }

        var length = season.endTime - season.startTime;
        var passed = GameTimer.Now - season.startTime;
        var elapsed = length == 0 ? (passed >= 0 ? 1f : 0f) : (float)passed / length;
        var value = (int)((1f - elapsed) * salary);
        return CurrencyUtil.RoundCurrencyValue(value);
    }

    /// <summary>
    /// A kit name of the map for a computer-run club, the same for the club on every run and device; every other
    /// club wears the default kit.
    /// </summary>
    public static string GetRandomKitConfig<TKit>(ClubVO? club, IReadOnlyDictionary<string, TKit>? kitConfigMap)
    {
        if (club is not { isNpc: true } || kitConfigMap is null || kitConfigMap.Count == 0)
        {
            return DefaultKit;
        }

        var names = kitConfigMap.Keys.ToList();
        var draw = new EngineRandom(StableHash.Of(club.id)).Range(0, names.Count);
        return names[draw];
    }

    /// <summary>
    /// The training effect by how close the player is to his potential: the tier's factor up to "from" per cent,
    /// falling linearly to 0 at "to", divided by 100.
    /// </summary>
    public static float CalculateTrainingsTierModifier(FieldPlayerVO? fp, TrainingVO? training)
    {
        if (fp is null || training is null)
        {
            return 0f;
        }

        if (training.tiersByPosition is null || !training.tiersByPosition.TryGetValue(fp.bestPosition, out var tier) || tier is null)
        {
            GameLog.Error("Cannot calculate trainings tier modifier for best position " + fp.bestPosition);
            return 0f;
        }

        var percent = fp.strength / fp.potential * 100f;
        float modifier;
        if (percent <= tier.from)
        {
            modifier = tier.factor;
        }
        else if (percent <= tier.to)
        {
            modifier = Clamp((percent - tier.to) * tier.factor / (tier.from - tier.to), 0f, tier.factor);
        }
        else
        {
            modifier = 0f;
        }
        return modifier / 100f;
    }

    public static float CalculateTrainingsStregthFalloffModifier(FieldPlayerVO? fp, TrainingVO? training)
    {
        if (fp is null || training is null)
        {
            return 0f;
        }

        if (training.absoluteStrengthFalloffStart is not { } start || training.absoluteStrengthFalloffRate is not { } rate)
        {
            return 1f;
        }

        var d = fp.strength - start;
        return d > 0f ? 1f / (1f + d * d * rate) : 1f;
    }

    public static string GetLocalizedPosition(FieldPlayerPosition position) =>
        Localization.Get(PositionKey(position)) ?? string.Empty;

    public static string GetShortPosition(FieldPlayerPosition position) =>
        Localization.Get(ShortPositionKey(position)) ?? string.Empty;

    /// <summary>The key of a position's name, as "property_fieldplayer_position_center_back".</summary>
    public static string PositionKey(FieldPlayerPosition position) =>
        PositionKeyPrefix + StringUtil.CamelCaseToUnderScore(position.ToString());

    /// <summary>The key of a position's short name, as "property_fieldplayer_position_center_back_short".</summary>
    public static string ShortPositionKey(FieldPlayerPosition position) => PositionKey(position) + "_short";

    /// <summary>Name, short position and strength, as "Name (ST, 71)".</summary>
    public static string GetShortPlayerDetails(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer is null)
        {
            return string.Empty;
        }

        var position = GetShortPosition(fieldPlayer.bestPosition);
        var strength = ((int)MathF.Floor(fieldPlayer.strength)).ToString(CultureInfo.CurrentCulture);
        return fieldPlayer.name + " (" + position + ", " + strength + ")";
    }

    /// <summary>The first boost still running, looked at in the order experience, strength, play style.</summary>
    public static FieldPlayerBoostVO? GetActiveBoost(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer is null)
        {
            return null;
        }

        var now = GameTimer.Now;
        return new[] { fieldPlayer.experienceBoost, fieldPlayer.strengthBoost, fieldPlayer.playstyleModifier }
            .FirstOrDefault(boost => boost is not null && boost.expireTimestamp > now);
    }

    // A negative factor gives an empty range; the lower bound then wins, as a plain clamp would have it.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
