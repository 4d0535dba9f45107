namespace Larkspire.Game.Tests.backend.cache;

/// <summary>A small record kept as JSON, with data in fields as the value objects keep it.</summary>
public sealed class CachedRecord
{
    public string? name;
    public int level;
    public List<long> times = [];
}
