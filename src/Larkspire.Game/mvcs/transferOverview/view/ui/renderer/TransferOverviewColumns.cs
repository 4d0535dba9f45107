using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The texts the overview's columns share: the dash of an empty cell and the info key of each kind of entry.</summary>
public static class TransferOverviewColumns
{
    public const string Dash = "-";
    public const string NegotiationStatusPrefix = "transfer_overview_negotiation_status_";
    public const string AbortReasonPrefix = "transfer_overview_negotiation_abort_reason_";
    public const string RemoveReasonPrefix = "transfer_overview_remove_reason_";

    /// <summary>The key of the info column; none where the column shows a dash.</summary>
    public static string? InfoKey(TransferOverviewEntryVO? entry) => entry?.entryType switch
    {
        TransferOverviewEntryType.activeNegotiation when entry.negotiation is { } negotiation =>
            NegotiationStatusPrefix + StringUtil.CamelCaseToUnderScore(negotiation.state.ToString()),
        // The abort reasons are declared in their wire spelling, underscores included.
        TransferOverviewEntryType.abortedNegotaition when entry.negotiation is { } negotiation => AbortReasonPrefix + negotiation.abortReason,
        TransferOverviewEntryType.formerPlayer when entry.fieldPlayer is { } player => RemoveReasonPrefix + player.reasonToLeave,
        TransferOverviewEntryType.scoutingPlayer => "transfer_overview_joined_scouting_player",
        TransferOverviewEntryType.youthPlayer => "transfer_overview_joined_youth_player",
        TransferOverviewEntryType.loan => RemoveReasonPrefix + "fieldplayer_loaned",
        TransferOverviewEntryType.boughtPlayer => "transfer_overview_bought_fieldplayer",
        TransferOverviewEntryType.playerFromPack => "transfer_overview_joined_player_from_pack",
        TransferOverviewEntryType.playerFromSpecialOffer => "transfer_overview_joined_player_from_special_offer",
        _ => null,
    };
}
