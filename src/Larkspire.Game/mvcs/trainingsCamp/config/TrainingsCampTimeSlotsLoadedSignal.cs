using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.config;

/// <summary>The time slots after a load, and again after a purchase so that listeners check the window anew.</summary>
public class TrainingsCampTimeSlotsLoadedSignal : Signal<TrainingsCampTimeSlotsVO>
{
}
