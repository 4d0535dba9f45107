using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;

namespace com.quorvane.larkspire.mvcs.squad.model.impl;

/// <summary>The identity map of squads by club id.</summary>
public class SquadModel : BaseModel<SquadVO>, ISquadModel
{
    public SquadVO? MySquad { get; set; }
}
