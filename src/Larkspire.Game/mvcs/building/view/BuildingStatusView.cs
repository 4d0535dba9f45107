using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view.ui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>The layer of status signs over the ground's building slots; the city view switches it on.</summary>
public class BuildingStatusView : View
{
    public BuildingStatusRenderer? headquarters;

    public BuildingStatusRenderer? stadium;

    public BuildingStatusRenderer? academy;

    public BuildingStatusRenderer? traininggrounds;

    public BuildingStatusRenderer? merch;

    public BuildingStatusRenderer? station;

    public BuildingStatusRenderer? medical;

    public BuildingStatusRenderer? museum;

    public BuildingStatusRenderer? parking;

    public BuildingStatusRenderer? hotel;

    public BuildingStatusView() => requiresContext = false;

    /// <summary>The signs in slot order, with the slot each one shows.</summary>
    public IEnumerable<(BuildingType Slot, BuildingStatusRenderer? Sign)> Signs =>
    [
        (BuildingType.HEADQUARTER, headquarters),
        (BuildingType.STADIUM, stadium),
        (BuildingType.ACADEMY, academy),
        (BuildingType.TRAININGGROUND, traininggrounds),
        (BuildingType.MERCH, merch),
        (BuildingType.STATION, station),
        (BuildingType.MEDICAL, medical),
        (BuildingType.MUSEUM, museum),
        (BuildingType.PARKING, parking),
        (BuildingType.HOTEL, hotel),
    ];
}
