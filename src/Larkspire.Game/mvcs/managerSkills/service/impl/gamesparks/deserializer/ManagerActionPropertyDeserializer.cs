using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>One action cost: "type" by name and "mp"; an entry of no known type, or without points, reads as nothing.</summary>
public class ManagerActionPropertyDeserializer : BaseDeserializer, IDeserializer<BackendData, ManagerActionPropertyVO>
{
    public ManagerActionPropertyVO? Deserialize(BackendData? data)
    {
        if (data?.GetString("type") is not { } name || !Enum.IsDefined(typeof(ManagerActionType), name) || data.GetInt("mp") is not { } points)
        {
            return null;
        }

        return new ManagerActionPropertyVO { type = Enum.Parse<ManagerActionType>(name), managerPoints = points };
    }

    public BackendData? Serialize(ManagerActionPropertyVO? obj) => throw new NotImplementedException();
}
