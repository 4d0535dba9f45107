using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>The pack catalogue was loaded.</summary>
public class AvailableBoosterPacksUpdatedSignal : Signal<List<BoosterPackVO>>
{
}
