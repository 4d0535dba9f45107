using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a news item into the news model's record of its id; an item needs both its language maps.</summary>
public class IngameNewsDeserializer : BaseDeserializer, IDeserializer<BackendData, IngameNewsVO>
{
    private readonly IModel<IngameNewsVO> model;

    public IngameNewsDeserializer(IModel<IngameNewsVO> model) => this.model = model ?? throw new ArgumentNullException(nameof(model));

    /// <exception cref="InvalidDataException">No id, header or body.</exception>
    public IngameNewsVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var news = model.GetById(objectIdSerializer.Deserialize(data.GetData("_id")))
            ?? throw new InvalidDataException("A news item without an id cannot be read");
        var header = new Dictionary<string, string>();
        var body = new Dictionary<string, string>();
        DeserializeDictionary(SystemMessageDeserializer.Required(data, "header"), header);
        DeserializeDictionary(SystemMessageDeserializer.Required(data, "body"), body);
        news.header = header;
        news.body = body;
        news.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetLong("creationTimeStamp"), ref news.creationTimeStamp);
        return news;
    }

    public BackendData? Serialize(IngameNewsVO? obj) => throw new NotImplementedException();

    public static void DeserializeDictionary(BackendData data, Dictionary<string, string> target) => LanguageMaps.DeserializeDictionary(data, target);
}
