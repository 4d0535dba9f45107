using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>
/// A building slot of the 3D club ground: which slot it shows, where the city camera flies to when it is picked,
/// and the bundle its models load from (set when the ground itself came from a bundle).
/// </summary>
public class BuildingView : Behaviour
{
    public BuildingType buildingSlot;

    public Transform? target;

    public AssetBundle? assetBundle;
}
