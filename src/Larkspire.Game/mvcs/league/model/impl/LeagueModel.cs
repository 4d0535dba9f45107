using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.impl;

public class LeagueModel : BaseModel<LeagueVO>, ILeagueModel
{
}
