using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.home.view;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Once the city page has its lots, taps the named one the way a player's tap reaches the city, which flies the
/// camera there and opens its building screen (for screenshots).
/// </summary>
internal sealed class BuildingOpener(BuildingType slot)
{
    private const int SettleFrames = 60;
    private int seen;
    private bool tapped;

    public bool Done => tapped;

    public void Step()
    {
        if (tapped || EngineObject.FindObjectOfType<HomeBootstrap>() is not { } home
            || home.GetComponentInChildren<CityView>(true) is not { Mediator: not null, environment.Instance: { } city } view
            || ++seen <= SettleFrames)
        {
            return;
        }

        if (city.GetComponentsInChildren<BuildingView>(true).FirstOrDefault(lot => lot.buildingSlot == slot) is { } lot
            && lot.GetComponent<BoxCollider>() is { } collider)
        {
            tapped = true;
            view.OnCityClick(new RaycastHit(lot.Transform.Position, System.Numerics.Vector3.UnitY, 1f, collider));
        }
    }
}
