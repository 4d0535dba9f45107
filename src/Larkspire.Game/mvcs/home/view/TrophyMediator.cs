using com.quorvane.larkspire.mvcs.home.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the trophy tile the own club.</summary>
public class TrophyMediator : OwnClubTileMediator<TrophyView>
{
}
