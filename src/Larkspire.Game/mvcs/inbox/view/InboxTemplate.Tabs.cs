using com.quorvane.larkspire.mvcs.inbox.model.vo;
using static com.quorvane.larkspire.mvcs.inbox.model.vo.LetterType;

namespace com.quorvane.larkspire.mvcs.inbox.view;

public static partial class InboxTemplate
{
    /// <summary>The tabs, left to right: object name, title key, the types the tab shows (none: every type no other tab shows).</summary>
    public static readonly (string Name, string Key, LetterType[]? Types)[] Tabs =
    [
        ("TransfersTab", "screen_inbox_tab_transfers",
        [
            FieldplayerAcceptedOffer, FieldplayerDeclinedOffer, FieldplayerOffered, TransferCompleted, TransferOfferRecieved, TransferOfferUpdateRecieved,
            TransferClaimsRecieved, TransferClaimsUpdateRecieved, InitiatorAbortedTransferNegotiation, OwnerAbortedTransferNegotiations,
            InitiatorAgreedTransferNegotiations, OwnerAgreedTransferNegotiations, InitiatorAbortedFieldplayerNegotiation, FieldplayerNegotiationReady,
            TransferFieldplayerSold, TransferFieldplayerJoined, FieldplayerForcedSold, FieldplayerAbortedFieldplayerNegotiation, ScoutingFieldplayerJoined,
            TransferWillJoin, TransferCompletedForOwner, NonPayingUserOffer, ClubOfferAutoRejected, ClubOfferNotAutoRejected, TransferOfferRecievedFromNpc,
            OwnerAutoAbortedNegotiation, FiedlplayerLoanOffer, FieldplayerAvailableToLoan, NoneLoanOfferAccepted, LoanedFieldplayerComeback, LoanOfferAccepted,
        ]),
        ("SquadTab", "screen_inbox_tab_squad",
        [
            FieldplayerRedCardReceived, FieldplayerInjured, FieldplayerHealthy, FieldplayerSuspensionFinished, FieldplayerContractExtended, FieldplayerWillLeave,
            FieldplayerContractExpired, FieldplayerEventInit, FieldplayerEventSuccess, FieldplayerEventFailure, IncomingYouthPlayer, FieldPlayerWillRetire,
            FieldplayerConsiderContractExtensionDefault, FieldplayerConsiderContractExtensionMoral, FieldplayerConsiderContractExtensionParticipation,
            FieldplayerConsiderContractExtensionMoralParticipation, FieldplayerWontExtendContract, FieldplayerYetWantToStay, FieldplayerFewParticipations,
            FieldplayerFewParticipationsMerged, FieldplayerMoraleCritical, BrokenNegotiationPromise, ExceededNegotiationPromise, RelationshipCreated,
            RelationshipDropped, FieldPlayerLevelDown, FieldPlayerInstantLevelDown,
        ]),
        ("ClubTab", "screen_inbox_tab_club",
        [
            BudgetWarning, LeaguePromotion, LeagueRelegation, LeagueStay, LeagueStarted, LeagueFinished, LeagueStayMaster, LeagueStaySecondToFifth,
            FanReportLeagueStart, SeasonGoalReceived, SeasonGoalMissed, SeasonGoalFulfilled, TournamentClubEliminated, TournamentClubQualified,
            TournamentWinner, EmployeeExpirationReminder, DailyEvent, ManagerActionDebuffMorale, ManagerActionOwnClubUnderPressure,
        ]),
        ("RewardsTab", "screen_inbox_tab_rewards", [ActionReward, Consolation, ShopToRemoveAds, VipStatusLost]),
        ("OthersTab", "screen_inbox_tab_others", null),
    ];
}
