namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Opens the club creation screen when a club still has to be set up.</summary>
public class ClubCreationRequireView : MenuLinkView
{
}
