/*
 * Pins the mapping from letter type to renderer slots against a written-out copy, and checks the
 * tab definitions of the inbox template. Each expected row is plain text, and the test formats the
 * live table the same way, so a changed value, name or slot shows up as one differing line. Types
 * outside the table are only counted here, since they take the default slots. The tests read
 * static tables and need neither engine nor localization. Adding or remapping a letter type means
 * updating the rows, the count of unmapped types, or both.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.util;
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The table of letter types and their renderer slots, and the inbox's tab filters that cover the types.</summary>
public sealed class LetterRendererTableTests
{
    // Value, type, button slot, body slot of every type with its own renderers.
    private static readonly string[] Rows =
    [
        "2 FieldplayerAcceptedOffer NegotiationButtonRenderer NegotiationContentRenderer",
        "3 FieldplayerDeclinedOffer NegotiationButtonRenderer LetterTypeContentRenderer",
        "6 TransferOfferRecieved ClubNegotiationButtonRenderer NegotiationContentRenderer",
        "7 TransferOfferUpdateRecieved ClubNegotiationButtonRenderer NegotiationContentRenderer",
        "8 TransferClaimsRecieved ClubNegotiationButtonRenderer NegotiationContentRenderer",
        "9 TransferClaimsUpdateRecieved ClubNegotiationButtonRenderer NegotiationContentRenderer",
        "10 InitiatorAbortedTransferNegotiation NullButtonRenderer NegotiationContentRenderer",
        "11 OwnerAbortedTransferNegotiations NullButtonRenderer NegotiationContentRenderer",
        "12 InitiatorAgreedTransferNegotiations NullButtonRenderer NegotiationContentRenderer",
        "13 OwnerAgreedTransferNegotiations ClubNegotiationButtonRenderer NegotiationContentRenderer",
        "15 FieldplayerNegotiationReady ClubNegotiationButtonRenderer NegotiationContentRenderer",
        "16 FieldplayerRedCardReceived NullButtonRenderer FieldPlayerStateContentRenderer",
        "17 FieldplayerInjured NullButtonRenderer FieldPlayerStateContentRenderer",
        "18 FieldplayerHealthy NullButtonRenderer FieldPlayerStateContentRenderer",
        "19 FieldplayerSuspensionFinished NullButtonRenderer FieldPlayerStateContentRenderer",
        "25 LeagueFinished LeagueFinishedButtonRenderer LetterTypeContentRenderer",
        "26 TransferFieldplayerSold NullButtonRenderer NegotiationContentRenderer",
        "27 TransferFieldplayerJoined NullButtonRenderer NegotiationContentRenderer",
        "28 FieldplayerForcedSold NullButtonRenderer FieldPlayerForceSoldContentRenderer",
        "29 FieldplayerAbortedFieldplayerNegotiation NullButtonRenderer NegotiationContentRenderer",
        "30 FieldplayerContractExtended NullButtonRenderer NegotiationContentRenderer",
        "31 ScoutingFieldplayerJoined NullButtonRenderer NegotiationContentRenderer",
        "33 FieldplayerWillLeave NullButtonRenderer FieldPlayerLeaveClubContentRenderer",
        "35 TransferCompletedForOwner RewardButtonRenderer NegotiationContentRenderer",
        "36 BudgetWarning NullButtonRenderer BudgetDeficitWarningContentRenderer",
        "37 CustomMessage RewardButtonRenderer CustomMessageContentRenderer",
        "39 FieldplayerEventInit NullButtonRenderer FieldPlayerEventInitContentRenderer",
        "40 FieldplayerEventSuccess NullButtonRenderer FieldPlayerEventSuccessFailureContentRenderer",
        "41 FieldplayerEventFailure NullButtonRenderer FieldPlayerEventSuccessFailureContentRenderer",
        "42 NonPayingUserOffer NpuOfferButtonRenderer NegotiationContentRenderer",
        "45 IncomingYouthPlayer CreateYouthPlayerButtonRenderer LetterTypeContentRenderer",
        "46 FieldPlayerWillRetire FieldPlayerStateButtonRenderer NegotiationContentRenderer",
        "47 TournamentClubEliminated NullButtonRenderer TournamentContentRenderer",
        "48 TournamentClubQualified NullButtonRenderer TournamentContentRenderer",
        "49 TournamentWinner NullButtonRenderer TournamentContentRenderer",
        "50 ClubOfferAutoRejected NegotiationButtonRenderer NegotiationContentRenderer",
        "51 ClubOfferNotAutoRejected NullButtonRenderer NegotiationContentRenderer",
        "52 FieldplayerConsiderContractExtensionDefault NullButtonRenderer FieldPlayerConsiderContractExtensionContentRenderer",
        "53 FieldplayerConsiderContractExtensionMoral NullButtonRenderer FieldPlayerConsiderContractExtensionContentRenderer",
        "54 FieldplayerConsiderContractExtensionParticipation NullButtonRenderer FieldPlayerConsiderContractExtensionContentRenderer",
        "55 FieldplayerConsiderContractExtensionMoralParticipation NullButtonRenderer FieldPlayerConsiderContractExtensionContentRenderer",
        "59 TransferOfferRecievedFromNpc ClubNegotiationButtonRenderer LetterTypeContentRenderer",
        "60 OwnerAutoAbortedNegotiation NullButtonRenderer NegotiationContentRenderer",
        "65 ActionReward RewardButtonRenderer LetterTypeContentRenderer",
        "66 FiedlplayerLoanOffer AcceptLoanOfferButtonRenderer LoanFieldPlayerContentRenderer",
        "67 FieldplayerAvailableToLoan NullButtonRenderer LoanFieldPlayerContentRenderer",
        "68 NoneLoanOfferAccepted NullButtonRenderer LoanFieldPlayerContentRenderer",
        "69 LoanedFieldplayerComeback NullButtonRenderer LoanFieldPlayerContentRenderer",
        "70 LoanOfferAccepted NullButtonRenderer LoanFieldPlayerContentRenderer",
        "71 ClubReactivated ResetMyTutorialButtonRenderer LetterTypeContentRenderer",
        "72 FieldplayerFewParticipationsMerged NullButtonRenderer FieldPlayerFewParticipationsMergedContentRenderer",
        "73 FanReportLeagueStart NullButtonRenderer FanReportLeagueStartContentRenderer",
        "74 ShopToRemoveAds ShopToRemoveAdsButtonRenderer LetterTypeContentRenderer",
        "75 SeasonGoalReceived NullButtonRenderer SeasonGoalContentRenderer",
        "76 SeasonGoalMissed NullButtonRenderer SeasonGoalContentRenderer",
        "77 SeasonGoalFulfilled NullButtonRenderer SeasonGoalContentRenderer",
        "79 BrokenNegotiationPromise NullButtonRenderer NegotiationPromiseContentRenderer",
        "80 ExceededNegotiationPromise NullButtonRenderer NegotiationPromiseContentRenderer",
        "81 EmployeeExpirationReminder ExtendEmployeeButtonRenderer EmployeeExpirationReminderLetterRenderer",
        "82 RelationshipCreated NullButtonRenderer RelationshipContentRenderer",
        "83 RelationshipDropped NullButtonRenderer RelationshipContentRenderer",
        "84 DailyEvent NullButtonRenderer DailyEventRenderer",
        "87 Consolation NullButtonRenderer ConsolationLetterRenderer",
        "88 FieldPlayerLevelDown NullButtonRenderer FieldPlayerLevelDown",
        "89 FieldPlayerInstantLevelDown NullButtonRenderer FieldPlayerLevelDown",
        "90 VipStatusLost NullButtonRenderer LetterTypeContentRenderer",
    ];

    /// <summary>
    /// Covers the table from both sides: the rows fix what is mapped, and the count fixes how many
    /// types are not. A new enum member without a mapping leaves the rows equal but raises the
    /// count, so it still fails here until someone decides which renderers it should have.
    /// </summary>
    [Fact]
    public void EveryMappedTypeHasItsTwoSlotsAndTheOthersFallBackToTheDefaults()
    {
        var table = LetterTypeToRendererMappingSetup.letterTypeToRendererDictionary;

        // A dictionary promises no order, so the entries are sorted by the numeric value of the
        // type. The expected rows must stay in ascending numeric order for the same reason, as the
        // comparison goes position by position. The text starts with the number, so renumbering an
        // enum member is noticed even when its name stays the same.
        var actual = table.OrderBy(row => (int)row.Key)
            .Select(row => $"{(int)row.Key} {row.Key} {row.Value.letterButtonRendererEnum} {row.Value.letterContentRendererEnum}");
        Assert.Equal(Rows, actual);
        // Counts the enum members without an entry. Together with the 66 rows that makes 91
        // members, as long as no two names share a value. Mapping one of the 25 means adding a row
        // and lowering this number by one.
        Assert.Equal(25, Enum.GetValues<LetterType>().Count(type => !table.ContainsKey(type)));
        // This content slot exists in the enum, yet no entry of the table uses it. Mapping a type
        // to it would have to change this check as well as the rows.
        Assert.DoesNotContain(table.Values, slots => slots.letterContentRendererEnum == LetterContentRendererEnum.NegotiationRejectedContentRenderer);
        // Reading the property twice gives the same instance, so the table is not built anew for
        // each lookup, and a change made through one reference would be seen through the other.
        Assert.Same(table, LetterTypeToRendererMappingSetup.letterTypeToRendererDictionary);
    }

    /// <summary>
    /// The value type has one constructor for a button slot and one for a content slot, and the
    /// type of the enum argument picks between them. Each sets its own slot and must leave the
    /// other at the default, because rows of the table may name just one of the two.
    /// </summary>
    [Fact]
    public void ASlotNotGivenKeepsItsDefault()
    {
        var buttonOnly = new LetterRendererMappingValue(LetterButtonRendererEnum.RewardButtonRenderer);
        var contentOnly = new LetterRendererMappingValue(LetterContentRendererEnum.DailyEventRenderer);

        // The tuples compare both slots at once. Giving only RewardButtonRenderer leaves the
        // content at LetterTypeContentRenderer, the general body.
        Assert.Equal((LetterButtonRendererEnum.RewardButtonRenderer, LetterContentRendererEnum.LetterTypeContentRenderer), (buttonOnly.letterButtonRendererEnum, buttonOnly.letterContentRendererEnum));
        // The other way round, giving only DailyEventRenderer leaves the button at
        // NullButtonRenderer.
        Assert.Equal((LetterButtonRendererEnum.NullButtonRenderer, LetterContentRendererEnum.DailyEventRenderer), (contentOnly.letterButtonRendererEnum, contentOnly.letterContentRendererEnum));
    }

    /// <summary>
    /// A type listed in two tabs would show its letters twice and count them twice, so the lists
    /// have to be disjoint. A tab whose Types is null has no list of its own and stands for
    /// everything the others leave over.
    /// </summary>
    [Fact]
    public void NoTypeSitsInTwoTabsAndOnlyTheLastTabTakesAllOthers()
    {
        // The tab without a list is dropped before flattening, since SelectMany would fail on a
        // null sequence. What remains is one flat list of the types that are named explicitly,
        // repeats included.
        var listed = InboxTemplate.Tabs.Where(tab => tab.Types is not null).SelectMany(tab => tab.Types!).ToList();

        // Distinct drops repeats, so the two counts agree only without any. If one type stood in
        // two tabs, the flat list would be one longer than the distinct one. A type named twice
        // within a single tab fails here in the same way.
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(5, InboxTemplate.Tabs.Length);
        // Pairs each tab with its position and keeps the positions of those without a list. The
        // result must be exactly index 4, the last of five; a second catch-all, or one placed
        // elsewhere, changes the sequence.
        Assert.Equal([4], InboxTemplate.Tabs.Select((tab, i) => (tab, i)).Where(t => t.tab.Types is null).Select(t => t.i));
    }
}
