using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

/// <summary>A nested reader that records what it was given and answers with what the test says.</summary>
internal sealed class StubReader<T>(Func<BackendData, T?> read) : IDeserializer<BackendData, T>
{
    public List<BackendData?> Given { get; } = [];

    public T? Deserialize(BackendData? data)
    {
        Given.Add(data);
        return data is null ? default : read(data);
    }

    public BackendData? Serialize(T? obj) => throw new NotImplementedException();
}
