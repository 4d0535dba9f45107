namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>Which kind of sender or entity a letter names beyond its type.</summary>
public enum EntitySubType
{
    None = 0,
    CoTrainer = 1,
    Doctor = 2,
    Board = 3,
    FieldPlayer = 4,
}
