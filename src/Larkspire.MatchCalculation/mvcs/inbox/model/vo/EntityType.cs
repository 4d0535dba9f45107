namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>The kind of record a letter entity refers to.</summary>
public enum EntityType
{
    Player = 0,
    FieldPlayer = 1,
    Club = 2,
    Negotiation = 3,
    System = 4,
    League = 5,
    Reward = 6,
    FanBonus = 7,
    SeasonGoal = 8,
    Employee = 9,
}
