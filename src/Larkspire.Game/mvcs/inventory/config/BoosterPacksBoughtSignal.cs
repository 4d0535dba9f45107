using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Packs were bought.</summary>
public class BoosterPacksBoughtSignal : Signal
{
}
