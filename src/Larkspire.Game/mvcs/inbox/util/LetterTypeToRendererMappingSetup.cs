/*
 * Chooses a button slot and a body slot for a letter type by looking it up in one fixed table. The
 * slots are only enum keys: InboxTemplate binds the renderer objects to them, so a slot used in a
 * row needs a binding there to show anything of its own. The table is built once, on first read,
 * and then shared by its readers. It is independent of InboxTemplate.Tabs, which sorts the same
 * letter types into tabs: FieldplayerOffered has a tab but no row here, while CustomMessage has a
 * row but is listed in no tab.
 */
using System.Collections.ObjectModel;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using B = com.quorvane.larkspire.mvcs.inbox.util.enums.LetterButtonRendererEnum;
using C = com.quorvane.larkspire.mvcs.inbox.util.enums.LetterContentRendererEnum;

namespace com.quorvane.larkspire.mvcs.inbox.util;

/// <summary>
/// Which button and body slot each letter type is shown with. Types without a row are shown with the screen's
/// default pair.
/// </summary>
public static class LetterTypeToRendererMappingSetup
{
    /// <summary>
    /// Lazy runs the factory on the first read of Value and keeps the result, by default under a
    /// lock, so concurrent first readers get the same table. The rows use index initialisers, where
    /// a repeated letter type does not throw as Add would: the later row silently replaces the
    /// earlier one, so search for the type before adding it. Example: FieldPlayerWillRetire gives
    /// FieldPlayerStateButtonRenderer and NegotiationContentRenderer; InboxTemplate binds that
    /// button slot to its null button renderer, so the letter has a negotiation body and no
    /// buttons.
    /// </summary>
    private static readonly Lazy<ReadOnlyDictionary<LetterType, LetterRendererMappingValue>> Table = new(() =>
        new ReadOnlyDictionary<LetterType, LetterRendererMappingValue>(new Dictionary<LetterType, LetterRendererMappingValue>
        {
            [LetterType.FieldplayerAcceptedOffer] = new(B.NegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.FieldplayerDeclinedOffer] = new(B.NegotiationButtonRenderer, C.LetterTypeContentRenderer),
            [LetterType.TransferOfferRecieved] = new(B.ClubNegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.TransferOfferUpdateRecieved] = new(B.ClubNegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.TransferClaimsRecieved] = new(B.ClubNegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.TransferClaimsUpdateRecieved] = new(B.ClubNegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.InitiatorAbortedTransferNegotiation] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.OwnerAbortedTransferNegotiations] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.InitiatorAgreedTransferNegotiations] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.OwnerAgreedTransferNegotiations] = new(B.ClubNegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.FieldplayerNegotiationReady] = new(B.ClubNegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.FieldplayerRedCardReceived] = new(B.NullButtonRenderer, C.FieldPlayerStateContentRenderer),
            [LetterType.FieldplayerInjured] = new(B.NullButtonRenderer, C.FieldPlayerStateContentRenderer),
            [LetterType.FieldplayerHealthy] = new(B.NullButtonRenderer, C.FieldPlayerStateContentRenderer),
            [LetterType.FieldplayerSuspensionFinished] = new(B.NullButtonRenderer, C.FieldPlayerStateContentRenderer),
            [LetterType.LeagueFinished] = new(B.LeagueFinishedButtonRenderer, C.LetterTypeContentRenderer),
            [LetterType.TransferFieldplayerSold] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.TransferFieldplayerJoined] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.FieldplayerForcedSold] = new(B.NullButtonRenderer, C.FieldPlayerForceSoldContentRenderer),
            [LetterType.FieldplayerAbortedFieldplayerNegotiation] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.FieldplayerContractExtended] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.ScoutingFieldplayerJoined] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.FieldplayerWillLeave] = new(B.NullButtonRenderer, C.FieldPlayerLeaveClubContentRenderer),
            [LetterType.TransferCompletedForOwner] = new(B.RewardButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.BudgetWarning] = new(B.NullButtonRenderer, C.BudgetDeficitWarningContentRenderer),
            [LetterType.CustomMessage] = new(B.RewardButtonRenderer, C.CustomMessageContentRenderer),
            [LetterType.FieldplayerEventInit] = new(B.NullButtonRenderer, C.FieldPlayerEventInitContentRenderer),
            [LetterType.FieldplayerEventSuccess] = new(B.NullButtonRenderer, C.FieldPlayerEventSuccessFailureContentRenderer),
            [LetterType.FieldplayerEventFailure] = new(B.NullButtonRenderer, C.FieldPlayerEventSuccessFailureContentRenderer),
            [LetterType.NonPayingUserOffer] = new(B.NpuOfferButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.IncomingYouthPlayer] = new(B.CreateYouthPlayerButtonRenderer, C.LetterTypeContentRenderer),
            [LetterType.FieldPlayerWillRetire] = new(B.FieldPlayerStateButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.TournamentClubEliminated] = new(B.NullButtonRenderer, C.TournamentContentRenderer),
            [LetterType.TournamentClubQualified] = new(B.NullButtonRenderer, C.TournamentContentRenderer),
            [LetterType.TournamentWinner] = new(B.NullButtonRenderer, C.TournamentContentRenderer),
            [LetterType.ClubOfferAutoRejected] = new(B.NegotiationButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.ClubOfferNotAutoRejected] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.FieldplayerConsiderContractExtensionDefault] = new(B.NullButtonRenderer, C.FieldPlayerConsiderContractExtensionContentRenderer),
            [LetterType.FieldplayerConsiderContractExtensionMoral] = new(B.NullButtonRenderer, C.FieldPlayerConsiderContractExtensionContentRenderer),
            [LetterType.FieldplayerConsiderContractExtensionParticipation] = new(B.NullButtonRenderer, C.FieldPlayerConsiderContractExtensionContentRenderer),
            [LetterType.FieldplayerConsiderContractExtensionMoralParticipation] = new(B.NullButtonRenderer, C.FieldPlayerConsiderContractExtensionContentRenderer),
            [LetterType.TransferOfferRecievedFromNpc] = new(B.ClubNegotiationButtonRenderer, C.LetterTypeContentRenderer),
            [LetterType.OwnerAutoAbortedNegotiation] = new(B.NullButtonRenderer, C.NegotiationContentRenderer),
            [LetterType.ActionReward] = new(B.RewardButtonRenderer, C.LetterTypeContentRenderer),
            [LetterType.FiedlplayerLoanOffer] = new(B.AcceptLoanOfferButtonRenderer, C.LoanFieldPlayerContentRenderer),
            [LetterType.FieldplayerAvailableToLoan] = new(B.NullButtonRenderer, C.LoanFieldPlayerContentRenderer),
            [LetterType.NoneLoanOfferAccepted] = new(B.NullButtonRenderer, C.LoanFieldPlayerContentRenderer),
            [LetterType.LoanedFieldplayerComeback] = new(B.NullButtonRenderer, C.LoanFieldPlayerContentRenderer),
            [LetterType.LoanOfferAccepted] = new(B.NullButtonRenderer, C.LoanFieldPlayerContentRenderer),
            [LetterType.ClubReactivated] = new(B.ResetMyTutorialButtonRenderer, C.LetterTypeContentRenderer),
            [LetterType.FieldplayerFewParticipationsMerged] = new(B.NullButtonRenderer, C.FieldPlayerFewParticipationsMergedContentRenderer),
            [LetterType.FanReportLeagueStart] = new(B.NullButtonRenderer, C.FanReportLeagueStartContentRenderer),
            [LetterType.ShopToRemoveAds] = new(B.ShopToRemoveAdsButtonRenderer, C.LetterTypeContentRenderer),
            [LetterType.SeasonGoalReceived] = new(B.NullButtonRenderer, C.SeasonGoalContentRenderer),
            [LetterType.SeasonGoalMissed] = new(B.NullButtonRenderer, C.SeasonGoalContentRenderer),
            [LetterType.SeasonGoalFulfilled] = new(B.NullButtonRenderer, C.SeasonGoalContentRenderer),
            [LetterType.BrokenNegotiationPromise] = new(B.NullButtonRenderer, C.NegotiationPromiseContentRenderer),
            [LetterType.ExceededNegotiationPromise] = new(B.NullButtonRenderer, C.NegotiationPromiseContentRenderer),
            [LetterType.EmployeeExpirationReminder] = new(B.ExtendEmployeeButtonRenderer, C.EmployeeExpirationReminderLetterRenderer),
            [LetterType.RelationshipCreated] = new(B.NullButtonRenderer, C.RelationshipContentRenderer),
            [LetterType.RelationshipDropped] = new(B.NullButtonRenderer, C.RelationshipContentRenderer),
            [LetterType.DailyEvent] = new(B.NullButtonRenderer, C.DailyEventRenderer),
            [LetterType.Consolation] = new(B.NullButtonRenderer, C.ConsolationLetterRenderer),
            [LetterType.FieldPlayerLevelDown] = new(B.NullButtonRenderer, C.FieldPlayerLevelDown),
            [LetterType.FieldPlayerInstantLevelDown] = new(B.NullButtonRenderer, C.FieldPlayerLevelDown),
            [LetterType.VipStatusLost] = new(B.NullButtonRenderer, C.LetterTypeContentRenderer),
        }));

    /// <summary>
    /// Returns the same instance on each call. Look types up with TryGetValue, because the indexer
    /// throws KeyNotFoundException for a type without a row, and such types are expected. The
    /// read-only wrapper stops rows from being added or replaced, but the values are shared objects
    /// with public fields: treat them as constants, since a write to one would change that letter
    /// type for all later readers. VipStatusLost is listed with NullButtonRenderer and
    /// LetterTypeContentRenderer, the same pair the template sets as its defaults.
    /// </summary>
    public static IReadOnlyDictionary<LetterType, LetterRendererMappingValue> letterTypeToRendererDictionary => Table.Value;
}
