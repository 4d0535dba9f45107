/*
 * Each assignment hands the child logo renderer either the sender's club or null, so a view reused
 * for another letter has its logo assigned anew.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The sender club's logo beside the letter; letters from anyone else show none.</summary>
public class LetterLogoRenderer : AbstractLetterDetailRenderer
{
    public ClubLogoRenderer? clubLogoRenderer;

    /// <summary>
    /// Looked up on first use and then cached; the search runs again once Exists no longer accepts
    /// the cached renderer.
    /// </summary>
    public ClubLogoRenderer? LogoRenderer => Exists(clubLogoRenderer) ? clubLogoRenderer : clubLogoRenderer = GetComponentInChildren<ClubLogoRenderer>(true);

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (LogoRenderer is not { } logo)
            {
                return;
            }

            logo.Data = value?.sender is { entityType: EntityType.Club } sender ? sender.entity as ClubVO : null;
        }
    }
}
