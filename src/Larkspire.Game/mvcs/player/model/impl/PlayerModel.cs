using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.player.model.impl;

/// <summary>Every manager's account seen, by id; the own account is set by whoever loads it.</summary>
public class PlayerModel : BaseModel<PlayerVO>, IPlayerModel
{
    public PlayerVO? MyPlayer { get; set; }
}
