using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Opening a pack failed; the pack screen unlocks.</summary>
public class OpeningBoosterPackFailed : Signal<BoosterPackInstanceVO>
{
}
