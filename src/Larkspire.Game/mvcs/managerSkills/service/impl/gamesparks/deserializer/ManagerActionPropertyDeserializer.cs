using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>One action cost: "type" by name and "mp"; an entry of no known type reads as nothing.</summary>
public class ManagerActionPropertyDeserializer : BaseDeserializer, IDeserializer<BackendData, ManagerActionPropertyVO>
{
    public ManagerActionPropertyVO? Deserialize(BackendData? data)
    {
        if (data?.GetString("type") is not { } name || !Enum.IsDefined(typeof(ManagerActionType), name))
        {
            return null;
        }

        var property = new ManagerActionPropertyVO { type = Enum.Parse<ManagerActionType>(name) };
        DeserializeValue(data.GetInt("mp"), ref property.managerPoints);
        return property;
    }

    public BackendData? Serialize(ManagerActionPropertyVO? obj) => throw new NotImplementedException();
}
