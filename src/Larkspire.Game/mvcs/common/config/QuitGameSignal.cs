using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Asks whether to quit the game.</summary>
public class QuitGameSignal : Signal
{
}
