using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>A tactic setting of the catalogue, by its catalogue key.</summary>
public class TacticSettingVO : BaseVO
{
    public string? locaKey;

    /// <summary>In catalogue order: a chosen option goes on the wire as its index here.</summary>
    public List<TacticOptionVO> options = [];
}
