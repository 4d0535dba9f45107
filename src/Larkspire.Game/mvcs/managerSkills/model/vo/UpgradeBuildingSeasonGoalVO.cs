/*
 * Holds the building type and the level it must reach, and turns both into text placeholders on
 * request.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>Bring one building to a display level.</summary>
public class UpgradeBuildingSeasonGoalVO : AbstractSeasonGoalVO
{
    /// <summary>
    /// One instance is cleared and refilled on each read, so callers share it and should not store
    /// entries of their own.
    /// </summary>
    private readonly Dictionary<string, string> _localizationDictionary = [];

    public BuildingType buildingType;

    public int requiredDisplayLevel;

    public override Dictionary<string, string> localizationDictionary
    {
        get
        {
            _localizationDictionary.Clear();
            _localizationDictionary["requiredDisplayLevel"] = requiredDisplayLevel.ToString(CultureInfo.CurrentCulture);
            // The text key ends in the lower-case member name, so renaming a BuildingType member
            // also changes the key looked up.
            _localizationDictionary["buildingType"] = Localization.Get("property_building_type_" + buildingType.ToString().ToLowerInvariant()) ?? string.Empty;
            return _localizationDictionary;
        }
    }
}
