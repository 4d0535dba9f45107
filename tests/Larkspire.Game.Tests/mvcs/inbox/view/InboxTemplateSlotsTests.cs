/*
 * Holds the inbox template to a full list of which renderer class serves which letter slot. The
 * test builds the template, reads both mappings from the composite renderer and compares them as
 * "slot class" texts. It then compares the slots with the enums themselves, so a new enum value
 * fails here until the template serves it.
 */
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The detail template holds one renderer object per slot it serves, of the class that serves the slot.</summary>
public sealed class InboxTemplateSlotsTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void EachListedSlotHasOneObjectOfItsServingClass()
    {
        var screen = InboxTemplate.Build(UiStyleAtlas.Build());
        // The search includes inactive objects, so the composite is found even if it or a parent
        // is switched off.
        var composite = screen.GetComponentInChildren<CompositeLetterDetailRenderer>(true)!;

        // GetType gives the class of the object actually placed in the template, not the abstract
        // type of the field.
        var buttons = composite.letterButtonRendererMappingSetup!.letterButtonRendererMapping
            .Select(entry => $"{entry.letterButtonRendererEnum} {entry.letterButtonRenderer!.GetType().Name}");
        var bodies = composite.letterContentRendererMappingSetup!.letterContentRendererMapping
            .Select(entry => $"{entry.letterContentRendererEnum} {entry.letterContentRenderer!.GetType().Name}");

        // The order counts, as the lists are compared entry by entry. Slot and class names need
        // not agree: FieldPlayerStateButtonRenderer is served by the null buttons, and both
        // negotiation slots by FieldPlayerOfferButtonRenderer. The text before the space is the
        // slot, the text after it the class.
        Assert.Equal(
        [
            "NullButtonRenderer NullButtonRenderer", "FieldPlayerStateButtonRenderer NullButtonRenderer", "RewardButtonRenderer LetterRewardButtonRenderer",
            "LeagueFinishedButtonRenderer LeagueStartedButtonRenderer", "ResetMyTutorialButtonRenderer ResetMyTutorialButtonRenderer",
            "ClubNegotiationButtonRenderer FieldPlayerOfferButtonRenderer", "NegotiationButtonRenderer FieldPlayerOfferButtonRenderer",
            "NpuOfferButtonRenderer NpuOfferButtonRenderer", "AcceptLoanOfferButtonRenderer FieldPlayerLoanOfferButtonRenderer",
            "CreateYouthPlayerButtonRenderer NewYouthPlayerButtonRenderer", "ExtendEmployeeButtonRenderer ExtendEmployeeButtonRenderer",
            "ShopToRemoveAdsButtonRenderer ShopToRemoveAdsButtonRenderer",
        ], buttons);
        // The bodies follow the same pattern, for instance the slot
        // NegotiationRejectedContentRenderer with the class NegotiationAutoRejectedRenderer. A
        // body added to the template needs its entry at the same position here.
        Assert.Equal(
        [
            "LetterTypeContentRenderer LetterTypeContentRenderer", "BudgetDeficitWarningContentRenderer BudgetWarningLetterRenderer",
            "CustomMessageContentRenderer CustomMessageLetterRenderer", "FanReportLeagueStartContentRenderer FanReportLeagueStartRenderer",
            "FieldPlayerConsiderContractExtensionContentRenderer FieldPlayerConsiderContractExtensionRenderer",
            "FieldPlayerEventInitContentRenderer FieldPlayerEventInitRenderer", "FieldPlayerEventSuccessFailureContentRenderer FieldPlayerEventSuccessFailureRenderer",
            "FieldPlayerFewParticipationsMergedContentRenderer FieldPlayerFewParticipationsMergedRenderer", "FieldPlayerForceSoldContentRenderer ForceSoldContentRenderer",
            "FieldPlayerLeaveClubContentRenderer FieldPlayersLeaveClubLetterRenderer", "FieldPlayerStateContentRenderer FieldPlayerStateLetterRenderer",
            "LoanFieldPlayerContentRenderer FieldPlayerLoanOfferLetterRenderer", "TournamentContentRenderer TournamentLetterRenderer",
            "SeasonGoalContentRenderer SeasonGoalLetterRenderer", "NegotiationPromiseContentRenderer NegotiationPromiseLetterRenderer",
            "RelationshipContentRenderer RelationshipLetterRenderer", "FieldPlayerLevelDown FieldPlayerLevelDownLetterRenderer",
            "EmployeeExpirationReminderLetterRenderer EmployeeExpirationReminderLetterRenderer", "DailyEventRenderer DailyEventRenderer",
            "NegotiationContentRenderer NegotiationLetterRenderer", "NegotiationRejectedContentRenderer NegotiationAutoRejectedRenderer",
            "ConsolationLetterRenderer ConsolationLetterRenderer",
        ], bodies);
        // Every slot but the empty body (the composite's own) is served, so no letter type falls back to the default pair.
        Assert.Equal(Enum.GetValues<LetterButtonRendererEnum>().Order(), composite.letterButtonRendererMappingSetup.letterButtonRendererMapping.Select(entry => entry.letterButtonRendererEnum).Order());
        // Both sides are sorted, so the order does not matter here, but a slot that is missing or
        // listed twice still fails. The empty body is taken out of the enum side because the
        // mapping does not list it.
        Assert.Equal(Enum.GetValues<LetterContentRendererEnum>().Where(slot => slot != LetterContentRendererEnum.NullContentRenderer).Order(),
            composite.letterContentRendererMappingSetup.letterContentRendererMapping.Select(entry => entry.letterContentRendererEnum).Order());
        // The bodies start out hidden, so that none shows before a letter picks it. ActiveSelf is
        // the object's own flag, so a hidden parent would not cover up a body left on.
        Assert.All(composite.letterContentRendererMappingSetup.letterContentRendererMapping, entry => Assert.False(entry.letterContentRenderer!.SceneObject.ActiveSelf));
    }
}
