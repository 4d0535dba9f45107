using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.config;

/// <summary>The catalogue as read, null elements kept.</summary>
public class TrainingsCampLoadedSignal : Signal<List<TrainingsCampVO>>
{
}
