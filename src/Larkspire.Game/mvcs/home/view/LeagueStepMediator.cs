using com.quorvane.larkspire.mvcs.home.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the league step tile the own club.</summary>
public class LeagueStepMediator : OwnClubTileMediator<LeagueStepView>
{
}
