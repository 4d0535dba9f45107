using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.api;

public interface ITrainingInstanceModel : IModel<TrainingInstanceVO>
{
    /// <summary>The trainings not yet finished.</summary>
    List<TrainingInstanceVO> GetActiveTrainingInstances();

    /// <summary>The unfinished trainings and the finished ones whose slot is still blocked.</summary>
    List<TrainingInstanceVO> GetAllTrainingInstances();
}
