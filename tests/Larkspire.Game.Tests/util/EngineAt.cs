using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

/// <summary>A quiet headless engine whose device clock stands at a fixed Unix time.</summary>
internal static class EngineAt
{
    public static HeadlessEngine Millis(long unixMs) => new(new EngineOptions
    {
        DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime),
        LogToConsole = false,
    });
}
