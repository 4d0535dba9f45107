using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Closes the side inventory list.</summary>
public class CloseInventoryListSignal : Signal
{
}
