namespace Larkspire.BackendClient;

/// <summary>A clock that never jumps: deadlines and arrival stamps are measured on it. Must be thread-safe.</summary>
public interface IMonotonicClock
{
    long NowMs { get; }
}
