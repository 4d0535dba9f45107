namespace com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

/// <summary>The team abilities a club preparation raises; written on the wire by name.</summary>
public enum ClubPreparationOption
{
    endurance = 0,
    shortPassing = 1,
    longPassing = 2,
    ballPosession = 3,
    powerPlay = 4,
    pressing = 5,
    blockDefense = 6,
}
