using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// The registry of deserializers by value-object type. Each context binds its own; a deserializer is made on
/// its first request, with the context's models, and kept for the context's life, so every reply of the
/// context fills the same live objects. The registrations are the one table in DeserializeService.Registrations.
/// </summary>
public partial class DeserializeService
{
    public delegate object createDeserializer();

    private readonly Dictionary<Type, createDeserializer> mapping = [];
    private readonly List<(Type key, createDeserializer factory)> registrations = [];
    private readonly Dictionary<Type, object> cache = [];

    public DeserializeService()
    {
        RegisterAll();
    }

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    /// <summary>Every registration in table order, repeats included.</summary>
    public IReadOnlyList<(Type key, createDeserializer factory)> Registrations => registrations;

    public OUT? Deserialize<IN, OUT>(IN? data) => Require<IN, OUT>().Deserialize(data);

    /// <summary>From the value-object side <typeparamref name="IN"/> to the backend side <typeparamref name="OUT"/>.</summary>
    public OUT? Serialize<IN, OUT>(IN? data) => Require<OUT, IN>().Serialize(data);

    /// <summary>Uses the list entry of <typeparamref name="OUT"/> when there is one, else a wrapper that keeps empty results.</summary>
    public List<OUT> DeserializeList<IN, OUT>(IEnumerable<IN>? data)
    {
        if (mapping.ContainsKey(typeof(List<OUT>)))
        {
            return Require<IEnumerable<IN>, List<OUT>>().Deserialize(data) ?? [];
        }

        return new ListDeserializer<IN, OUT>(Require<IN, OUT>(), true).Deserialize(data);
    }

    /// <exception cref="ArgumentException">No deserializer is registered for <typeparamref name="OUT"/>.</exception>
    /// <exception cref="InvalidCastException">The cached deserializer does not read <typeparamref name="IN"/>.</exception>
    public IDeserializer<IN, OUT>? GetDeserializer<IN, OUT>()
    {
        var key = typeof(OUT);
        if (cache.TryGetValue(key, out var cached))
        {
            return (IDeserializer<IN, OUT>)cached;
        }

        if (!mapping.TryGetValue(key, out var factory))
        {
            throw new ArgumentException("No Deserializer for " + key.FullName + "defined");
        }

        if (factory() is not IDeserializer<IN, OUT> created)
        {
            GameLog.Error("InvalidCastException in GetDeserializer. IN.FullName = " + typeof(IN).FullName
                + ", OUT.FullName" + typeof(OUT).FullName);
            return null;
        }

        cache[key] = created;
        return created;
    }

    /// <summary>A new wrapper each call, over the one cached element deserializer.</summary>
    public ListDeserializer<IN, OUT> GetListDeserializer<IN, OUT>(bool allowNullValues) =>
        new(Require<IN, OUT>(), allowNullValues);

    /// <summary>A later registration of the same key replaces the factory, as a table row repeated would.</summary>
    internal void Register<OUT>(createDeserializer factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        mapping[typeof(OUT)] = factory;
        registrations.Add((typeof(OUT), factory));
    }

    private IDeserializer<IN, OUT> Require<IN, OUT>() =>
        GetDeserializer<IN, OUT>()
        ?? throw new InvalidCastException(
            $"The deserializer registered for {typeof(OUT).FullName} does not read {typeof(IN).FullName}.");
}
