using com.quorvane.larkspire.backend;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.login.failure;

/// <summary>A backend service with one call that offers no retry, so a time-out reaches its caller.</summary>
public sealed class TimeoutProbeService : GameSparksBaseService
{
    public void Call(Action onError) => Send(new LogEventRequest("probe"), null, _ => onError(), 0);
}
