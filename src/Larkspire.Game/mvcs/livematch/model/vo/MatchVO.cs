using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A scheduled or played match; its fields come with the match feature.</summary>
public class MatchVO : BaseVO
{
}
