using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Starts the offline session of a run outside the login scene; dispatched once, by the first context's launch.</summary>
public class InitMockSessionSignal : Signal
{
}
