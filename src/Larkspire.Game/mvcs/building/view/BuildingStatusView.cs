using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>The layer of status signs over the ground's building slots; the city view switches it on.</summary>
public class BuildingStatusView : Behaviour
{
}
