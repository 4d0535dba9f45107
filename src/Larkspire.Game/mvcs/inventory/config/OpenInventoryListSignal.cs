using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Opens the side inventory list with the items of a configuration.</summary>
public class OpenInventoryListSignal : Signal<InventoryMenuConfiguration>
{
}
