using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>The clubs of the current league, one row each.</summary>
public class LeagueClubListView : ListView<ClubVO>
{
}
