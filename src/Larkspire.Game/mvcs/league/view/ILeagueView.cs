using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>A view of the screen's league with its table; it marks the own club and asks for the headline.</summary>
public interface ILeagueView : IRenderer<LeagueVO?>, IChangeHeadline
{
    ClubVO? MyClub { get; set; }
}
