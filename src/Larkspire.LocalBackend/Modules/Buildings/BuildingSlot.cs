namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>The slots of a club ground, under the names and numbers the client reads.</summary>
public enum BuildingSlot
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
