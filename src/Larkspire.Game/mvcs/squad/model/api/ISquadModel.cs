using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;

namespace com.quorvane.larkspire.mvcs.squad.model.api;

/// <summary>Squads by club id; its own operations come with the squad feature.</summary>
public interface ISquadModel : IModel<SquadVO>
{
    /// <summary>The own club's squad, once the field players are loaded.</summary>
    SquadVO? MySquad { get; set; }
}
