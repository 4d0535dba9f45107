namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>The playing time promised to a player.</summary>
public enum FieldPlayerPromise
{
    perspective = 0,
    substitute = 1,
    rotation = 2,
    firstTeamRegular = 3,
    firstTeamGuaranteed = 4,
}
