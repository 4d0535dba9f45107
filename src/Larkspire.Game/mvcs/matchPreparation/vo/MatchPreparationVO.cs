using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.matchPreparation.vo;

/// <summary>The analyst's preparation of one match; its fields come with the match preparation feature.</summary>
public class MatchPreparationVO : BaseVO
{
}
