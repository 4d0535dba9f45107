using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Reloads the transfer list.</summary>
public class LoadTransfersSignal : Signal
{
}
