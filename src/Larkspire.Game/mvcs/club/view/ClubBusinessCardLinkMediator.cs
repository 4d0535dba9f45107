using com.quorvane.larkspire.mvcs.game.view;

namespace com.quorvane.larkspire.mvcs.club.view;

/// <summary>Navigates to the business card as the menu links do.</summary>
public class ClubBusinessCardLinkMediator : MenuLinkMediator
{
}
