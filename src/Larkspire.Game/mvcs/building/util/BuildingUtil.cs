using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.building.util;

/// <summary>What the club has built and what finishing a running upgrade at once costs.</summary>
public static class BuildingUtil
{
    public const string TYPE_KEY_PREFIX = "property_building_type_";

    /// <summary>The club's building of the level's slot has reached the level.</summary>
    public static bool IsBought(BuildingVO building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (building.instance?.building is not { } current)
        {
            return false;
        }

        return current.major > building.major || (current.major == building.major && current.minor >= building.minor);
    }

    /// <summary>The level is one the club's building of its slot can be upgraded to now.</summary>
    public static bool IsNextStep(BuildingVO building)
    {
        ArgumentNullException.ThrowIfNull(building);
        return building.instance?.building is { } current && current.upgrades.Any(upgrade => ReferenceEquals(upgrade, building));
    }

    /// <summary>
    /// The coins to finish the running upgrade to <paramref name="building"/> now: the full price at the start,
    /// falling linearly to 0 at the end time and never below it, in 32-bit floats as the button shows it.
    /// </summary>
    public static long CalculatePrice(BuildingVO building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (building.instance is not { } instance)
        {
            return 0;
        }

        return CalculatePrice(GameTimer.Now, instance.startTime, building.duration, building.upgradeCost2);
    }

    /// <summary>The price at <paramref name="now"/>; a duration of 0 or less has nothing left to pay.</summary>
    public static long CalculatePrice(long now, long startTime, long duration, int upgradeCost2)
    {
        if (duration <= 0 || upgradeCost2 <= 0)
        {
            return 0;
        }

        var elapsed = (float)(now - startTime);
        var cost = (float)upgradeCost2;
        var length = (float)duration;
        var value = cost - elapsed / length * cost;
        var price = (long)(int)MathF.Ceiling(Math.Clamp(value, 0f, cost));
        return Math.Clamp(price, 0, upgradeCost2);
    }

    public static string GetLocalizationKeyForBuildingType(BuildingType buildingType) =>
        TYPE_KEY_PREFIX + buildingType.ToString().ToLowerInvariant();

    public static string GetLocalizationKeyForBuildingType(BuildingVO building)
    {
        ArgumentNullException.ThrowIfNull(building);
        return GetLocalizationKeyForBuildingType(building.type);
    }

    /// <summary>The localised name of a kind of building, warning when the table lacks it.</summary>
    public static string GetTypeName(BuildingType buildingType)
    {
        var key = GetLocalizationKeyForBuildingType(buildingType);
        return Localization.Get(key, true) ?? key;
    }
}
