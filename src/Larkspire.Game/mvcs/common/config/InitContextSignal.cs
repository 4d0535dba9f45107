using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A context has started; in the game scene it runs the first in-game checks.</summary>
public class InitContextSignal : Signal
{
}
