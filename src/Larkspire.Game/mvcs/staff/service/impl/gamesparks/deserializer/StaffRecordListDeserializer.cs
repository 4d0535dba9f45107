using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>
/// A list of staff records, every position kept: an element that cannot be read is logged and stands as null,
/// which every reader of these lists passes over, so one bad record does not cost the rest.
/// </summary>
public class StaffRecordListDeserializer<OUT> : IDeserializer<IEnumerable<BackendData>, List<OUT?>>
    where OUT : class
{
    private readonly IDeserializer<BackendData, OUT> deserializer;

    public StaffRecordListDeserializer(IDeserializer<BackendData, OUT> deserializer)
    {
        ArgumentNullException.ThrowIfNull(deserializer);
        this.deserializer = deserializer;
    }

    public List<OUT?> Deserialize(IEnumerable<BackendData>? data)
    {
        var result = new List<OUT?>();
        foreach (var element in data ?? [])
        {
            try
            {
                result.Add(deserializer.Deserialize(element));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GameLog.Warning("Read a " + typeof(OUT).Name + " that cannot be read as none: " + e.Message);
                result.Add(null);
            }
        }

        return result;
    }

    public IEnumerable<BackendData>? Serialize(List<OUT?>? obj) => throw new NotImplementedException();
}
