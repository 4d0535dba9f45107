/*
 * Lifts a deserializer for one element to whole sequences, keeping their order in both directions.
 * Null input reads as an empty list, but writing a null list throws.
 */
namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>An element deserializer applied to a sequence; elements that read as nothing are kept only when allowed.</summary>
public class ListDeserializer<IN, OUT> : BaseDeserializer, IDeserializer<IEnumerable<IN>, List<OUT>>
{
    private readonly IDeserializer<IN, OUT> deserializer;
    private readonly bool allowNullValues;

    public ListDeserializer(IDeserializer<IN, OUT> deserializer, bool allowNullValues)
    {
        ArgumentNullException.ThrowIfNull(deserializer);
        this.deserializer = deserializer;
        this.allowNullValues = allowNullValues;
    }

    public List<OUT> Deserialize(IEnumerable<IN>? data)
    {
        var result = new List<OUT>();
        if (data is null)
        {
            return result;
        }

        foreach (var element in data)
        {
            var value = deserializer.Deserialize(element);
            // If the second of three elements reads as null, the result has two entries without
            // allowNullValues, so indexes shift, and three with it.
            if (value is not null || allowNullValues)
            {
                result.Add(value!);
            }
        }

        return result;
    }

    public IEnumerable<IN>? Serialize(List<OUT>? obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // ToList runs the element serializer now, so its exceptions surface here and not at a
        // later enumeration.
        return obj.Select(element => deserializer.Serialize(element)!).ToList();
    }
}
