using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The manager opens the fourth slot for the coins given.</summary>
public class BuyFourthTrainingSlotSignal : Signal<int>
{
}
