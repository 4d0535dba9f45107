using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

/// <summary>A training's effect by how close a player is to his potential; from and to in per cent of potential.</summary>
public class TrainingsTierVO : BaseVO
{
    public int factor;
    public int from;
    public int to;
}
