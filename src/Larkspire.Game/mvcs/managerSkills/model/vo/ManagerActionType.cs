namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>A move a manager pays for with manager points; sent and read by member name.</summary>
public enum ManagerActionType
{
    extendRetiredFieldPlayer = 0,
    buffFieldPlayerMorale = 1,
    debuffFieldPlayerMorale = 2,
    negotiatePlayerWithCompetition = 3,
    markMatchAsImportant = 4,
    increasePressureOnOtherClub = 5,
    reducePressureOnMyClub = 6,
}
