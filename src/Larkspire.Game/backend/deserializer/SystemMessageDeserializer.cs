using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads the global system message; a message needs both its language maps.</summary>
public class SystemMessageDeserializer : BaseDeserializer, IDeserializer<BackendData, SystemMessageVO>
{
    /// <summary>None for no data and for data with neither a header nor a body.</summary>
    /// <exception cref="InvalidDataException">Only one of header and body is there.</exception>
    public SystemMessageVO? Deserialize(BackendData? data)
    {
        if (data is null || (!data.ContainsKey("header") && !data.ContainsKey("body")))
        {
            return null;
        }

        var message = new SystemMessageVO { id = objectIdSerializer.Deserialize(data.GetData("_id")) };
        DeserializeDictionary(Required(data, "header"), message.header);
        DeserializeDictionary(Required(data, "body"), message.body);
        DeserializeValue(data.GetBoolean("isBlocking"), ref message.isBlocking);
        DeserializeValue(data.GetBoolean("isUpdate"), ref message.isUpdate);
        return message;
    }

    public BackendData? Serialize(SystemMessageVO? obj) => throw new NotImplementedException();

    public static void DeserializeDictionary(BackendData data, Dictionary<string, string> target) => LanguageMaps.DeserializeDictionary(data, target);

    internal static BackendData Required(BackendData data, string key) =>
        data.GetData(key) ?? throw new InvalidDataException("The message has no \"" + key + "\" texts");
}
