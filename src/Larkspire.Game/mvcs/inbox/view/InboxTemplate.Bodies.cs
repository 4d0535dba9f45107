/*
 * Creates the body and button renderers for the specific letter families and enters each in the
 * mapping for its slot. InboxTemplate.Renderers calls AddRenderers after it has made the null and
 * default renderers, and passes in the two mapping components to be filled. Each body gets an
 * object and label of its own in the scrolling area, while the button renderers sit on objects
 * under the holder and share one action row. The pane's headline must already exist by then,
 * because the custom message body looks it up by name.
 */
using Assets.Scripts.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Engine;
using Larkspire.Ui;
using C = com.quorvane.larkspire.mvcs.inbox.util.enums.LetterContentRendererEnum;

namespace com.quorvane.larkspire.mvcs.inbox.view;

public static partial class InboxTemplate
{
    // The body renderers of the letter families, one object per slot, each with its own label.
    static partial void AddRenderers(SceneObject holder, SceneObject body, UIDynamicActionButtons buttons, int width, float top,
        LetterButtonRendererMappingSetup buttonSetup, LetterContentRendererMappingSetup contentSetup)
    {
        // Creates the renderer for one slot, hands it the label made with it, and adds the pair to
        // the content mapping. A new body slot needs a call to this below; without one the enum
        // member has no renderer bound to it.
        void Body<T>(LetterContentRendererEnum slot)
            where T : AbstractLetterDetailRenderer, new()
        {
            var renderer = Content<T>(body, slot.ToString(), width, top, out var label);
            // The label field is declared by the separate renderer types, under the name label or
            // body, so each family is matched by type to receive it. A renderer that matches no
            // case is still registered, but its label is not assigned here: a new family needs its
            // own case or one of these base types.
            switch (renderer)
            {
                case PlaceholderLetterRenderer placeholders:
                    placeholders.label = label;
                    break;
                case CustomMessageLetterRenderer custom:
                    custom.body = label;
                    // The holder's parent is the detail pane, so this finds the letter's headline
                    // and not the screen's title. Detail creates that object before it calls
                    // Renderers; if the order or the name changed, the null-conditional access
                    // would leave the field null without an error at this point.
                    custom.headline = holder.Transform.Parent!.Find("Headline")?.SceneObject.GetComponent<UiLabel>();
                    break;
                case SeasonGoalLetterRenderer goal:
                    goal.label = label;
                    break;
                case RelationshipLetterRenderer relationship:
                    relationship.label = label;
                    break;
                case NegotiationPromiseLetterRenderer promise:
                    promise.label = label;
                    break;
                case AbstractMultiVariantsLetterDetailRenderer variants:
                    variants.body = label;
                    break;
                case NegotiationLetterRenderer negotiation:
                    negotiation.label = label;
                    break;
            }

            // Tested apart from the switch, which runs one case at most, so this renderer can get
            // its label there and its patience bar here.
            if (renderer is NegotiationAutoRejectedRenderer rejected)
            {
                rejected.patience = PatienceBar(renderer.SceneObject, label, width);
            }

            // Registered only after its fields are set, so the mapping receives a renderer that is
            // already wired.
            contentSetup.letterContentRendererMapping.Add(new LetterContentRendererMapping { letterContentRendererEnum = slot, letterContentRenderer = renderer });
        }

        Body<BudgetWarningLetterRenderer>(C.BudgetDeficitWarningContentRenderer);
        Body<CustomMessageLetterRenderer>(C.CustomMessageContentRenderer);
        Body<FanReportLeagueStartRenderer>(C.FanReportLeagueStartContentRenderer);
        Body<FieldPlayerConsiderContractExtensionRenderer>(C.FieldPlayerConsiderContractExtensionContentRenderer);
        Body<FieldPlayerEventInitRenderer>(C.FieldPlayerEventInitContentRenderer);
        Body<FieldPlayerEventSuccessFailureRenderer>(C.FieldPlayerEventSuccessFailureContentRenderer);
        Body<FieldPlayerFewParticipationsMergedRenderer>(C.FieldPlayerFewParticipationsMergedContentRenderer);
        Body<ForceSoldContentRenderer>(C.FieldPlayerForceSoldContentRenderer);
        Body<FieldPlayersLeaveClubLetterRenderer>(C.FieldPlayerLeaveClubContentRenderer);
        Body<FieldPlayerStateLetterRenderer>(C.FieldPlayerStateContentRenderer);
        Body<FieldPlayerLoanOfferLetterRenderer>(C.LoanFieldPlayerContentRenderer);
        Body<TournamentLetterRenderer>(C.TournamentContentRenderer);
        Body<SeasonGoalLetterRenderer>(C.SeasonGoalContentRenderer);
        Body<NegotiationPromiseLetterRenderer>(C.NegotiationPromiseContentRenderer);
        Body<RelationshipLetterRenderer>(C.RelationshipContentRenderer);
        Body<FieldPlayerLevelDownLetterRenderer>(C.FieldPlayerLevelDown);
        Body<EmployeeExpirationReminderLetterRenderer>(C.EmployeeExpirationReminderLetterRenderer);
        Body<DailyEventRenderer>(C.DailyEventRenderer);
        Body<NegotiationLetterRenderer>(C.NegotiationContentRenderer);
        Body<NegotiationAutoRejectedRenderer>(C.NegotiationRejectedContentRenderer);
        // The position among the body calls does not matter, since buttons go to a different
        // mapping and a different parent object.
        ButtonsFor(holder, buttons, buttonSetup);
        Body<ConsolationLetterRenderer>(C.ConsolationLetterRenderer);
    }

    // The button renderers built so far, each over the screen's one action row.
    private static void ButtonsFor(SceneObject holder, UIDynamicActionButtons buttons, LetterButtonRendererMappingSetup buttonSetup)
    {
        // Ties a slot to a renderer. The same renderer may be passed for several slots, as offer
        // is below.
        void Slot(LetterButtonRendererEnum slot, AbstractLetterDetailRenderer renderer) =>
            buttonSetup.letterButtonRendererMapping.Add(new LetterButtonRendererMapping { letterButtonRendererEnum = slot, letterButtonRenderer = renderer });

        var reward = Button<LetterRewardButtonRenderer>(holder, "RewardButtons");
        // This row object is handed to every button renderer, so they all work on the same buttons
        // and only the one for the shown letter should fill them.
        reward.buttons = buttons;
        Slot(LetterButtonRendererEnum.RewardButtonRenderer, reward);
        var league = Button<LeagueStartedButtonRenderer>(holder, "LeagueButtons");
        league.buttons = buttons;
        league.leagueStartPrefab = UiTemplates.Load(LeagueTemplates.LeagueStartedPath);
        Slot(LetterButtonRendererEnum.LeagueFinishedButtonRenderer, league);
        var tutorial = Button<ResetMyTutorialButtonRenderer>(holder, "TutorialButtons");
        tutorial.buttons = buttons;
        Slot(LetterButtonRendererEnum.ResetMyTutorialButtonRenderer, tutorial);
        var offer = Button<FieldPlayerOfferButtonRenderer>(holder, "OfferButtons");
        offer.buttons = buttons;
        offer.fieldPlayerDetailPrefab = UiTemplates.Load(FieldPlayerDetailTemplate.Path);
        Slot(LetterButtonRendererEnum.ClubNegotiationButtonRenderer, offer);
        // Both negotiation slots lead to the same object, so a change to offer affects letters of
        // either kind. TransferOfferRecieved arrives through the club slot and
        // FieldplayerAcceptedOffer through this one.
        Slot(LetterButtonRendererEnum.NegotiationButtonRenderer, offer);
        var npu = Button<NpuOfferButtonRenderer>(holder, "NpuButtons");
        npu.buttons = buttons;
        // Reuses the template loaded for offer, so this must stay after the line that sets it.
        npu.fieldPlayerDetailPrefab = offer.fieldPlayerDetailPrefab;
        Slot(LetterButtonRendererEnum.NpuOfferButtonRenderer, npu);
        var loan = Button<FieldPlayerLoanOfferButtonRenderer>(holder, "LoanButtons");
        loan.buttons = buttons;
        Slot(LetterButtonRendererEnum.AcceptLoanOfferButtonRenderer, loan);
        var youth = Button<NewYouthPlayerButtonRenderer>(holder, "YouthButtons");
        youth.buttons = buttons;
        youth.showAdToContinue = true;
        Slot(LetterButtonRendererEnum.CreateYouthPlayerButtonRenderer, youth);
        var extend = Button<ExtendEmployeeButtonRenderer>(holder, "ExtendButtons");
        extend.buttons = buttons;
        Slot(LetterButtonRendererEnum.ExtendEmployeeButtonRenderer, extend);
        var shop = Button<ShopToRemoveAdsButtonRenderer>(holder, "ShopButtons");
        shop.buttons = buttons;
        shop.shopPrefab = UiTemplates.Load(OpenShopCommand.MainShopPath);
        Slot(LetterButtonRendererEnum.ShopToRemoveAdsButtonRenderer, shop);
    }

    // The patience left, as a bar under the body text; the text above keeps its own place.
    private static UiProgressBar PatienceBar(SceneObject slot, UiLabel label, int width)
    {
        // The bar is placed three line heights below the label's own position, a line being the
        // body size plus 16, the height BodyLabel gives a one-line text. The offset is fixed when
        // the screen is built and does not follow the label, which grows with its text, so a body
        // of more than three lines would reach the bar.
        var track = UiBuilder.Under(slot, "Patience").At(0, label.Transform.LocalPosition.Y - 3 * (UiTypeScale.Body.Size + 16)).Add<UiSprite>(sprite =>
        {
            sprite.Color = UiPalette.Surface;
            sprite.Depth = 5;
            sprite.SetDimensions(width / 2, 28);
        }).Object.GetComponent<UiSprite>()!;
        // The fill is a child of the track with the same size, so a full bar covers the track
        // exactly. With a text width of 944 both are 472 wide; keep the two sizes equal, and the
        // fill's depth above the track's.
        var fill = UiBuilder.Under(track.SceneObject, "Fill").Add<UiSprite>(sprite =>
        {
            sprite.Color = UiPalette.Primary;
            sprite.Depth = 6;
            sprite.Type = UiSpriteType.Filled;
            sprite.SetDimensions(width / 2, 28);
        }).Object.GetComponent<UiSprite>()!;
        // The bar component sits on the track object itself, so moving or hiding the track takes
        // the fill along with it.
        var bar = track.SceneObject.AddComponent<UiProgressBar>();
        bar.Foreground = fill;
        bar.Background = track;
        return bar;
    }
}
