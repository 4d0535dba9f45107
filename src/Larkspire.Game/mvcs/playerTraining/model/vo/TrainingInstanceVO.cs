using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

/// <summary>A player's running training; its fields come with the training records.</summary>
public class TrainingInstanceVO : BaseVO
{
}
