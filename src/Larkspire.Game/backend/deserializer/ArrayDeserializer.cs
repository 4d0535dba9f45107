/*
 * Applies one element deserializer across a list, in both directions. Deserialize fills an array
 * by index while counting the elements that came back null, and compacts it at the end if there
 * were any and the caller did not ask to keep them.
 */
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>An element deserializer applied to a list; elements that read as nothing keep their slot only when asked.</summary>
public class ArrayDeserializer<T> : BaseDeserializer, IDeserializer<List<BackendData>, T[]>
{
    private readonly IDeserializer<BackendData, T> deserializer;
    private readonly bool includeNullValues;

    public ArrayDeserializer(IDeserializer<BackendData, T> deserializer, bool includeNullValues)
    {
        ArgumentNullException.ThrowIfNull(deserializer);
        this.deserializer = deserializer;
        this.includeNullValues = includeNullValues;
    }

    public T[] Deserialize(List<BackendData>? data)
    {
        if (data is null)
        {
            return [];
        }

        // Sized to the input so that an element lands at the index of its record.
        var result = new T[data.Count];
        var nulls = 0;
        for (var i = 0; i < data.Count; i++)
        {
            var element = DeserializeOne(data[i]);
            if (element is null)
            {
                nulls++;
                continue;
            }

            result[i] = element;
        }

        if (nulls == 0 || includeNullValues)
        {
            return result;
        }

        // Order is kept but indexes shift: a, null, b becomes a, b.
        return result.Where(element => element is not null).ToArray();
    }

    public List<BackendData>? Serialize(T[]? objects)
    {
        // Null throws here, whereas Deserialize turns null into an empty array.
        ArgumentNullException.ThrowIfNull(objects);
        return objects.Select(element => deserializer.Serialize(element)!).ToList();
    }

    public T? DeserializeOne(BackendData? data) => deserializer.Deserialize(data);
}
