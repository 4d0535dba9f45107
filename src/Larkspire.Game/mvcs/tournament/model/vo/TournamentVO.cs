using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>One tournament of one season; its fields come with the tournament feature.</summary>
public class TournamentVO : BaseVO
{
}
