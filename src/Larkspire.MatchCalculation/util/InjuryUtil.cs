using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.util;

/// <summary>Injury categories by duration: type i lasts 12 + 6·i hours.</summary>
public static class InjuryUtil
{
    private const long HourMs = 3_600_000;

    private static readonly IReadOnlyList<(InjuryType Type, long Duration)> Durations =
        Enum.GetValues<InjuryType>().Order().Select(type => (type, (12 + 6 * (long)type) * HourMs)).ToList();

    /// <summary>The last type whose duration lies strictly below <paramref name="duration"/>; the first when none does.</summary>
    public static InjuryType GetInjuryTypeByDuration(long duration)
    {
        var found = InjuryType.injury_01;
        foreach (var (type, typeDuration) in Durations)
        {
            if (typeDuration < duration)
            {
                found = type;
            }
        }
        return found;
    }

}
