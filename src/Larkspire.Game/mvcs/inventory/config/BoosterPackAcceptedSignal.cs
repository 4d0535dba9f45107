using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>The drops shown were accepted.</summary>
public class BoosterPackAcceptedSignal : Signal
{
}
