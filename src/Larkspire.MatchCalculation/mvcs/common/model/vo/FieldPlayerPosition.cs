namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>Positions on the pitch; the member names are used on the wire and in texts.</summary>
public enum FieldPlayerPosition
{
    none = 0,
    striker = 1,
    leftWing = 2,
    rightWing = 3,
    centerAttackingMidfielder = 4,
    centerMidfielder = 5,
    centerDefensiveMidfielder = 6,
    leftMidfielder = 7,
    rightMidfielder = 8,
    leftBack = 9,
    rightBack = 10,
    centerBack = 11,
    goalkeeper = 12,
    bench = 13,
}
