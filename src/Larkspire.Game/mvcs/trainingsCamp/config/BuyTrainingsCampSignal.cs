using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.config;

/// <summary>Buys the camp for the own club.</summary>
public class BuyTrainingsCampSignal : Signal<TrainingsCampVO>
{
}
