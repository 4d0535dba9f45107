using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Buys an amount of packs of one kind with coins.</summary>
public class BuyBoosterPackSignal : Signal<BoosterPackVO, int>
{
}
