using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Every squad renderer of the opponent has finished drawing.</summary>
public class AllOpponentSquadRenderersFinishedSignal : Signal
{
}
