namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>The member names are also parts of localisation keys.</summary>
public enum FPSummaryStatisticType
{
    unknown = 0,
    participationSum = 1,
    goalsSum = 2,
    assistsSum = 3,
    averageMorale = 4,
    injuryDurationSum = 5,
    redCardSum = 6,
    goalFreeMatchSum = 7,
    age = 8,
}
