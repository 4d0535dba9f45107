namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>A condition under which a catalogue entry may be drawn; the names are the catalogue's keys.</summary>
public enum ManagerSeasonGoalSelectableCondition
{
    unknown = 0,
    notPrevious = 1,
    minSeasonProgress = 2,
    maxSeasonProgress = 3,
    minAverageSquadAge = 4,
    maxAverageSquadAge = 5,
    hasBuildingToUpgrade = 6,
    averageSquadAgeNotBetween = 7,
    noBuildingUpgradeSince = 8,
    minT22Strength = 9,
    maxT22Strength = 10,
}
