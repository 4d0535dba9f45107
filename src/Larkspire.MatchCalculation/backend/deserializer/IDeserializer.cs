namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>
/// Maps between the backend side (usually a backend data object) and the value-object side. Readers that
/// never write throw <see cref="NotImplementedException"/> from <see cref="Serialize"/>.
/// </summary>
public interface IDeserializer<IN, OUT>
{
    OUT? Deserialize(IN? data);

    IN? Serialize(OUT? obj);
}
