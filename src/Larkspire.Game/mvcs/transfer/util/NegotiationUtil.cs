/*
 * Sorts negotiations for lists and handles the click that cancels one. OnCancelNegotiationClicked
 * chooses between two questions by comparing club ids and the player's listing, and its answers
 * lead to AbortNegotiation. That method changes nothing itself: it dispatches signals, and the
 * abort is up to their listeners. The class keeps no state; signals, callback and message factory
 * come from the caller.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.util;

/// <summary>Filters of negotiation lists, and the question how to end a negotiation, carried out through signals.</summary>
public static class NegotiationUtil
{
    public const string CONFIRM_HEADLINE = "dialog_confirm_negotiation_abortion_headline";
    public const string CONFIRM_BODY = "dialog_confirm_negotiation_abortion_body";
    public const string UNSELLABLE_HEADLINE = "dialog_negotiation_abort_ask_unsellable_headline";
    public const string UNSELLABLE_BODY = "dialog_negotiation_abort_ask_unsellable_body";
    public const string YES = "dialog_yes";
    public const string NO = "dialog_no";

    /// <summary>With true only the contract extensions (same initiator and owner club, two none ids included), with false only transfers.</summary>
    public static List<NegotiationVO> FilterContractExtendsion(List<NegotiationVO> input, bool includeExtendsion) =>
        input.FindAll(negotiation => Equals(negotiation.initiatorClubId, negotiation.ownerClubId) == includeExtendsion);

    /// <summary>
    /// Gives a new list in the order of the input, which stays unchanged; no match gives an empty
    /// list.
    /// </summary>
    public static List<NegotiationVO> FilterByState(List<NegotiationVO> input, NegotiationState state) =>
        input.FindAll(negotiation => negotiation.state == state);

    /// <summary>
    /// Shortcut with the default message factory; the longer overload takes the factory as an
    /// argument, so the dialogs can be replaced.
    /// </summary>
    public static void OnCancelNegotiationClicked(NegotiationVO? negotiation, ClubVO? myClub, Signal<NegotiationVO> abortSignal,
        Signal<FieldPlayerVO, bool> unsellableSignal, Action? okCallback) =>
        OnCancelNegotiationClicked(negotiation, myClub, abortSignal, unsellableSignal, okCallback, new DefaultUiMessageFactory());

    /// <summary>
    /// Asks for a plain confirmation, unless another club wants to buy the manager's unlisted player: then the
    /// question is whether he should also become unsellable, and either answer ends the negotiation.
    /// </summary>
    public static void OnCancelNegotiationClicked(NegotiationVO? negotiation, ClubVO? myClub, Signal<NegotiationVO> abortSignal,
        Signal<FieldPlayerVO, bool> unsellableSignal, Action? okCallback, IUiMessageFactory messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        // Covers a missing negotiation and a negotiation without a player. Either is logged and
        // ends the click: no dialog, no signal, and okCallback is not called.
        if (negotiation?.fieldPlayer is not { } player)
        {
            GameLog.Warning(string.Format(CultureInfo.InvariantCulture,
                "Cannot handle OnCancelNegotiationClicked: negotiation null: {0} fp null: {1}", negotiation is null, negotiation?.fieldPlayer is null));
            return;
        }

        // No end time means not listed. The end itself still counts: with end and now both at 500
        // the player is listed, at 501 no longer.
        var listed = player.onTransferListEndTimeStamp is { } end && end >= GameTimer.Now;
        var myClubId = myClub?.id;
        // Equals accepts null on both sides, so without a club of one's own a negotiation without
        // an initiator club counts as initiated by oneself.
        var initiatedByMe = Equals(negotiation.initiatorClubId, myClubId);
        var othersPlayer = !Equals(player.club?.id, myClubId);
        // Any one of the three is enough for the plain question. If club A bids for an unlisted
        // player of my club B, all three are false and the unsellable question follows; if he is
        // listed, the plain one is asked.
        if (initiatedByMe || listed || othersPlayer)
        {
            // The handler for the second answer is null, so declining leaves the negotiation as it
            // is.
            messages.ShowDefaultDecisionMessage(Text(CONFIRM_BODY), Text(CONFIRM_HEADLINE), YES, NO,
                () => AbortNegotiation(negotiation, false, abortSignal, unsellableSignal, okCallback), null, false);
            return;
        }

        // Here both answers have a handler: yes passes true for markAsUnsellable, no passes false,
        // and the abort signal follows in both cases.
        messages.ShowDefaultDecisionMessage(Text(UNSELLABLE_BODY), Text(UNSELLABLE_HEADLINE), YES, NO,
            () => AbortNegotiation(negotiation, true, abortSignal, unsellableSignal, okCallback),
            () => AbortNegotiation(negotiation, false, abortSignal, unsellableSignal, okCallback), false);
    }

    /// <summary>
    /// Runs in a fixed order: the callback first, then the unsellable signal if wanted, then the
    /// abort signal. The callback therefore runs before any listener has acted, and an exception in
    /// it keeps both signals from being sent.
    /// </summary>
    public static void AbortNegotiation(NegotiationVO negotiation, bool markAsUnsellable, Signal<NegotiationVO> abortSignal,
        Signal<FieldPlayerVO, bool> unsellableSignal, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        callBack?.Invoke();
        if (markAsUnsellable && negotiation.fieldPlayer is { } player)
        {
            // The flag sent is the constant false, not the value of markAsUnsellable. Without a
            // player this signal is left out, while the abort still goes ahead.
            unsellableSignal.Dispatch(player, false);
        }

        abortSignal.Dispatch(negotiation);
    }

    /// <summary>
    /// Falls back to the key itself when there is no text, so a dialog shows the key instead of an
    /// empty line.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;
}
