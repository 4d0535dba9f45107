using System.Security.Cryptography;
using Larkspire.LocalBackend.Clock;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// Makes entity ids: 24 lower-case hex digits, the creation second first (so a client can read an
/// entity's age from its id), then 5 random bytes chosen per start and a 3-byte counter.
/// </summary>
public sealed class ObjectIdGenerator
{
    private readonly IBackendClock clock;
    private readonly string processPart;
    private int counter;

    public ObjectIdGenerator(IBackendClock clock)
    {
        this.clock = clock;
        processPart = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(5));
        counter = RandomNumberGenerator.GetInt32(0, 1 << 24);
    }

    public string NewId()
    {
        var seconds = (uint)Math.Clamp(clock.NowMs / 1000, 0, uint.MaxValue);
        var count = Interlocked.Increment(ref counter) & 0xFFFFFF;
        return string.Create(24, (seconds, processPart, count), static (span, state) =>
        {
            state.seconds.TryFormat(span[..8], out _, "x8");
            state.processPart.AsSpan().CopyTo(span[8..18]);
            state.count.TryFormat(span[18..], out _, "x6");
        });
    }

    /// <summary>True for exactly 24 lower-case hex digits.</summary>
    public static bool IsObjectId(string? text)
    {
        if (text is null || text.Length != 24)
            return false;
        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f'))
                return false;
        }
        return true;
    }

    /// <summary>The creation time in Unix seconds held in an id's first 8 digits.</summary>
    public static long CreationSeconds(string id) =>
        IsObjectId(id) ? Convert.ToUInt32(id[..8], 16) : throw new FormatException("Not an object id.");
}
