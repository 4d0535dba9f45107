using com.quorvane.larkspire.mvcs.game.view;

namespace com.quorvane.larkspire.mvcs.club.view;

/// <summary>The link to the own club's business card; it navigates like any menu link.</summary>
public class ClubBusinessCardLinkView : MenuLinkView
{
}
