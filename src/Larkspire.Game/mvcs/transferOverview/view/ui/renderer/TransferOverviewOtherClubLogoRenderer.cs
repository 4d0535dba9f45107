/*
 * Shows the other club's logo through a child renderer. Setting Data only stores the entry; the
 * logo is passed on in SetMyClubId, since the other club depends on which one is the player's own.
 * Set Data first, and call SetMyClubId again after each change.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The logo of the club on the other side of the entry.</summary>
public class TransferOverviewOtherClubLogoRenderer : Behaviour, IRenderer<TransferOverviewEntryVO?>, ITransferOverviewClubRenderer
{
    private ClubLogoRenderer? logoRenderer;

    public TransferOverviewEntryVO? Data { get; set; }

    public void SetMyClubId(ObjectId? myClubId)
    {
        if (!Exists(logoRenderer))
        {
            logoRenderer = GetComponentInChildren<ClubLogoRenderer>(true);
        }

        if (Exists(logoRenderer))
        {
            logoRenderer.Data = Data?.GetOtherClub(myClubId);
        }
    }
}
