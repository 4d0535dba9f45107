namespace com.quorvane.larkspire.mvcs.building.model.vo;

/// <summary>A slot of the club ground and the kind of building built there.</summary>
public enum BuildingType
{
    NONE = 0,
    HEADQUARTER = 1,
    STADIUM = 2,
    TRAININGGROUND = 3,
    ACADEMY = 4,
    MERCH = 5,
    STATION = 6,
    PARKING = 7,
    MEDICAL = 8,
    MUSEUM = 9,
    HOTEL = 10,
}
