using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>A pack purchase did not go through: too few coins on the device, refused or failed on the backend.</summary>
public class BuyBoosterPackFailedSignal : Signal
{
}
