namespace Larkspire.Game.Tests.mvcs.login.failure;

/// <summary>How <see cref="FailingStep"/> fails: at once, behind its own message, or after a request timed out.</summary>
public sealed class StepFailure
{
    public string Kind { get; set; } = "plain";

    public TimeoutProbeService? Service { get; set; }
}
