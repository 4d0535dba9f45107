using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.player.model.api;

/// <summary>Every manager's account seen, by id, and the own one; its further members come with the account feature.</summary>
public interface IPlayerModel : IModel<PlayerVO>
{
    /// <summary>The own account; none before it was loaded.</summary>
    PlayerVO? MyPlayer { get; }
}
