namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>What must hold before a tutorial sequence is offered; the configuration carries the number.</summary>
public enum TutorialSequenceCondition
{
    none = 0,
    lineupAvaileble = 1,
    nextMatchAvaileble = 2,
    noCoTrainer = 3,
    noTrainer = 4,
    noScout = 5,
    noSponsor = 6,
    noAnalyst = 7,
    clubPreparationAvailable = 8,
    buildingUpgradePossible = 9,
    hasOpenTrainingSlots = 10,
    friendlyMatchAvaileble = 11,
    achievementAvailable = 12,
    transfersAvaileble = 13,
}
