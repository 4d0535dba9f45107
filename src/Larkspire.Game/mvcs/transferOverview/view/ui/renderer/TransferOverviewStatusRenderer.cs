/*
 * Switches on at most one of three icons to show which way a player moves. Setting Data changes
 * nothing on screen; SetMyClubId picks the icon, so it must be called after Data is set.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>One icon for the direction of the entry: a player coming in, leaving, or a contract extended.</summary>
public class TransferOverviewStatusRenderer : Behaviour, IRenderer<TransferOverviewEntryVO?>, ITransferOverviewClubRenderer
{
    public SceneObject? contract;
    public SceneObject? leaving;
    public SceneObject? income;

    public TransferOverviewEntryVO? Data { get; set; }

    public void SetMyClubId(ObjectId? myClubId)
    {
        // All icons go off first, as the one left on by an earlier entry would otherwise stay
        // beside the new one.
        foreach (var icon in new[] { contract, leaving, income })
        {
            icon?.SetActive(false);
        }

        IconOf(Data, myClubId)?.SetActive(true);
    }

    /// <summary>
    /// Most types fix the icon alone. For the two negotiation types it depends on the player's
    /// club: an activeNegotiation that counts as selling for myClubId gives leaving. A null entry
    /// or an unlisted type gives null, so no icon shows.
    /// </summary>
    private SceneObject? IconOf(TransferOverviewEntryVO? entry, ObjectId? myClubId) => entry?.entryType switch
    {
        TransferOverviewEntryType.scoutingPlayer or TransferOverviewEntryType.youthPlayer or TransferOverviewEntryType.boughtPlayer
            or TransferOverviewEntryType.playerFromPack or TransferOverviewEntryType.playerFromSpecialOffer => income,
        TransferOverviewEntryType.activeNegotiation or TransferOverviewEntryType.abortedNegotaition => entry.GetNegotiationType(myClubId) switch
        {
            TransferOverviewNegotiationType.buying => income,
            TransferOverviewNegotiationType.selling => leaving,
            TransferOverviewNegotiationType.contract => contract,
            _ => null,
        },
        TransferOverviewEntryType.formerPlayer or TransferOverviewEntryType.formerSoldPlayer => leaving,
        _ => null,
    };
}
