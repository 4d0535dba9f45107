using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

/// <summary>A training's effect by how close a player is to his potential; its id is its name. From and to in per cent of potential.</summary>
public class TrainingsTierVO : BaseVO
{
    /// <summary>The number trainings refer to the tier by.</summary>
    public int tierId;

    public string? name;

    public int factor;

    public int from;

    public int to;
}
