using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Opens an owned pack.</summary>
public class OpenBoosterPackSignal : Signal<BoosterPackInstanceVO>
{
}
