using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

/// <summary>A bought trainings camp: the points it adds to every own player; its further members come with the camp feature.</summary>
public class TrainingsCampVO : BaseVO
{
    public int moral;
    public int form;
    public int freshnes;
}
