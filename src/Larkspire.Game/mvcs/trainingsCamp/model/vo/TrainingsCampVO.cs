namespace com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

/// <summary>One trainings camp; its fields come with the trainings camp feature.</summary>
public class TrainingsCampVO
{
}
