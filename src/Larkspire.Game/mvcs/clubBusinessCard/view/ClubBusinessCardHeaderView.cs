using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>The card's head: the club's logo and name.</summary>
public class ClubBusinessCardHeaderView : View
{
    public ClubLogoRenderer? logo;
    public ClubNameRenderer? clubName;
}
