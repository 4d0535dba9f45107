namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A link on another club's card that opens that club's squad.</summary>
public class ForeignSquadLinkView : MenuLinkView
{
}
