using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>A building instance in the keys the client reads; every key is always sent, "skinId" empty for the own look.</summary>
public static class BuildingWire
{
    public static RequestData Record(BuildingInstanceRecord instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", instance.Id))
            .AddString("playerId", instance.PlayerId)
            .AddString("buildingId", instance.BuildingId)
            .AddNumber("startTime", instance.StartTime)
            .AddNumber("endTime", instance.EndTime)
            .AddBoolean("isRunning", instance.IsRunning)
            .AddString("skinId", instance.SkinId);
    }
}
