using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;

/// <summary>
/// Reads a club's finished team chemistry into the model's record of the club, so every holder sees it; a snapshot,
/// or a record without id, is read into a fresh record the model never holds.
/// </summary>
public class SquadDynamicDeserializer : BaseDeserializer, IDeserializer<BackendData, SquadDynamicVO>
{
    public const string INFLUENCE_SUFFIX = "Influence";

    private readonly IModel<SquadDynamicVO> model;

    public SquadDynamicDeserializer(IModel<SquadDynamicVO> model)
    {
        this.model = model;
    }

    public SquadDynamicVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var isSnapshot = data.GetBoolean("isSnapshot") ?? false;
        var id = objectIdSerializer.Deserialize(data.GetData("_id")) ?? objectIdSerializer.Deserialize(AsIdData(data.GetString("_id")));
        var record = isSnapshot || id is null ? new SquadDynamicVO { id = id } : model.GetById(id)!;
        record.isSnapshot = isSnapshot;
        record.updateTimeStamp = GameTimer.Now;
        record.properties.Clear();
        foreach (var key in data.Keys)
        {
            if (!record.renderableKeys.Contains(key))
            {
                continue;
            }

            record.properties.Add(new SquadDynamicPropertyVO { key = key, value = WholeNumber(data[key]), influence = WholeNumber(data[key + INFLUENCE_SUFFIX]) });
        }

        // Only the first letters are compared: keys that share one keep no promised order.
        var sorted = record.properties.OrderBy(property => property.key![0]).ToList();
        record.properties.Clear();
        record.properties.AddRange(sorted);
        return record;
    }

    public BackendData? Serialize(SquadDynamicVO? obj) => throw new NotImplementedException();

    private static BackendData? AsIdData(string? text) =>
        text is null ? null : new BackendData(new OrderedDictionary<string, object?> { ["$oid"] = text });

    private static int WholeNumber(object? value) => value switch
    {
        int whole => whole,
        long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
        double number when number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue => (int)number,
        _ => 0,
    };
}
