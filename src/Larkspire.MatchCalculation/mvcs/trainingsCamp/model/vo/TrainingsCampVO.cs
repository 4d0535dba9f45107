using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

/// <summary>
/// One camp of the catalogue: the points it adds to every own player and its price, in budget when
/// <see cref="currency1"/> is above 0, else in coins. Its id is made from <see cref="trainingsCampId"/>.
/// </summary>
public class TrainingsCampVO : BaseVO
{
    /// <summary>Also the stem of the camp's title key and of its analytics name.</summary>
    public string? trainingsCampId;
    public int stars;
    public int moral;
    public int freshnes;
    public int form;
    public long currency1;
    public long currency2;
}
