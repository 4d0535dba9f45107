using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.Extensions;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>The base of a goal kind's factory: the kind's settings read from a catalogue entry with their defaults.</summary>
public abstract class AbstractSeasonGoalFactory<T> : ISeasonGoalFactory
    where T : AbstractSeasonGoalVO
{
    public const string CONDITION_WARNING = "Unable to parse/convert season goal selectable condition";

    /// <summary>A uniform index from 0 up to the given count, exclusive; the engine's generator unless a test sets another.</summary>
    public Func<int, int> DrawIndex { get; set; } = GlobalRandom.Range;

    public abstract AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club, ManagerSeasonGoalPropertiesVO properties);

    /// <exception cref="InvalidCastException">A goal of another kind.</exception>
    public static T? Cast(AbstractSeasonGoalVO? vo) => vo switch
    {
        null => null,
        T typed => typed,
        _ => throw new InvalidCastException($"A {vo.GetType().Name} is no {typeof(T).Name}"),
    };

    /// <summary>The setting converted; a present value that does not convert gives the type's zero, not the default.</summary>
    public static V? GetConfigurationValue<V>(ManagerSeasonGoalPropertiesVO properties, string key, V defaultValue)
    {
        ArgumentNullException.ThrowIfNull(properties);
        if (!properties.configuration.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        return value.TryConvert<V>(out var converted) ? converted : default;
    }

    /// <summary>The given list (a new one when none), refilled with the setting's elements that convert when the setting is a list.</summary>
    public static List<V> GetConfigurationValue<V>(ManagerSeasonGoalPropertiesVO properties, string key, List<V>? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(properties);
        var list = defaultValue ?? [];
        if (!properties.configuration.TryGetValue(key, out var value) || value is not IEnumerable<object?> elements || value is string)
        {
            return list;
        }

        list.Clear();
        foreach (var element in elements)
        {
            if (element.TryConvert<V>(out var converted) && converted is not null)
            {
                list.Add(converted);
            }
        }

        return list;
    }
}
