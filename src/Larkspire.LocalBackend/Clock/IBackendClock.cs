namespace Larkspire.LocalBackend.Clock;

/// <summary>The backend's only source of "now": UTC Unix milliseconds.</summary>
public interface IBackendClock
{
    long NowMs { get; }
}
