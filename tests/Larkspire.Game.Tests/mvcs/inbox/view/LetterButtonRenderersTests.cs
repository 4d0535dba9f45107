/*
 * Checks, for the inbox's button renderers, which letters show a button and what a tap sets off.
 * The constructor builds a row with one button in a dialog scene, and each test hands that row to
 * a renderer created for it. The renderer gets signals with recording listeners where they are
 * needed, then a letter through Data. After that the test reads the button's state, executes its
 * click or lets time pass. Expiry times are set relative to the game timer, which is reset before
 * and after each test.
 */
using Assets.Scripts.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The button renderers built so far: which letters show their button and what a tap asks for.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LetterButtonRenderersTests : LocalizationFixture
{
    private readonly DialogScene scene = new();
    /// <summary>
    /// The row is shared by the helpers Shown and Enabled, so a test must give it to its renderer
    /// before reading them.
    /// </summary>
    private readonly UIDynamicActionButtons row;

    public LetterButtonRenderersTests()
    {
        // The timer is static: without a reset, time or observers left by one test could reach the
        // next.
        GameTimer.ResetForTests();
        var holder = new SceneObject("Actions");
        holder.Transform.SetParent(scene.Scene.Root.Transform, false);
        row = holder.AddComponent<UIDynamicActionButtons>();
        // One object carries both the sprite and the button, since the row holds widgets while the
        // tests fetch the UiButton from the same object. The caption gives the button a label to
        // write to.
        var face = UiBuilder.Under(holder, "Button").Add<UiSprite>(sprite => sprite.SetDimensions(200, 60)).Object;
        face.AddComponent<UiButton>();
        UiBuilder.Under(face, "Caption").Add<UiLabel>();
        row.buttons.Add(face.GetComponent<UiWidget>());
    }

    public override void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Looks at the first button only, which is enough for a row of one; the offer test adds a
    /// second and reads the row itself.
    /// </summary>
    private bool Shown => row.buttons[0]!.SceneObject.ActiveSelf;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AConsumedRewardShowsNoButtonAndATapCollectsTheReward(bool consumed, bool shown)
    {
        var renderer = new SceneObject("Reward").AddComponent<LetterRewardButtonRenderer>();
        renderer.buttons = row;
        var collected = new List<ObjectId?>();
        renderer.ApplyRewardSignal = new Signal<ObjectId>();
        renderer.ApplyRewardSignal.AddListener(collected.Add);
        var id = ObjectId.FromString("6c0a00000000000000000042");
        var letter = new LetterVO { letterType = LetterType.ActionReward };
        // The reward's id is in the entity entry and not in the reward, and it is this id that the
        // signal has to carry.
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["reward"] = new() { entityType = EntityType.Reward, entityId = id, entity = new LetterRewardVO { isConsumed = consumed } } };

        renderer.Data = letter;
        Assert.Equal(shown, Shown);
        if (shown)
        {
            row.buttons[0]!.GetComponent<UiButton>()!.OnClick.Execute();
            Assert.Equal([id], collected);
            // The tap hides the button at once, although nothing here has marked the reward as
            // consumed.
            Assert.False(Shown);
        }
    }

    /// <summary>
    /// A reminder that ends exactly now (0) still shows the button, one millisecond later (-1) it
    /// does not. In the last row there are 5 seconds left, but the employee's 2 extensions against
    /// the letter's 1 mean that the contract was extended after the letter was sent.
    /// </summary>
    [Theory]
    [InlineData(0L, 1, true)]
    [InlineData(-1L, 1, false)]
    [InlineData(5_000L, 2, false)]
    public void TheExtendButtonShowsUntilTheReminderEndsWhileTheContractWasNotExtendedSince(long expiryFromNow, int extensions, bool shown)
    {
        var renderer = new SceneObject("Extend").AddComponent<ExtendEmployeeButtonRenderer>();
        renderer.buttons = row;
        var letter = new LetterVO { letterType = LetterType.EmployeeExpirationReminder };
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["employee"] = new() { entityType = EntityType.Employee, entity = new EmployeeInstanceVO { contractExtendedCount = extensions } } };
        // The count as it was when the letter was sent. The button needs it to equal the
        // employee's present count.
        letter.keyValuePairs["contractExtendedCount"] = 1L;
        var now = GameTimer.Now;
        letter.keyValuePairs["expireTime"] = now + expiryFromNow;

        renderer.Data = letter;

        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void AnAnsweredLoanOfferShowsNoButtonAndAnOpenOneIsDisabledWithinASecondOfItsExpiryButStaysShown()
    {
        var renderer = new SceneObject("Loan").AddComponent<FieldPlayerLoanOfferButtonRenderer>();
        // This test steps the scene and expects the renderer to react to time, so the renderer is
        // placed in the scene.
        renderer.SceneObject.Transform.SetParent(scene.Scene.Root.Transform, false);
        renderer.buttons = row;
        var letter = new LetterVO { letterType = LetterType.FiedlplayerLoanOffer };
        // The offer counts as answered because the key is there; even the value false hides the
        // button. Removing the key below makes the offer open again.
        letter.keyValuePairs["offerAccepted"] = false;
        letter.keyValuePairs["expireTimeStamp"] = GameTimer.Now + 3_000;

        renderer.Data = letter;
        Assert.False(Shown);

        letter.keyValuePairs.Remove("offerAccepted");
        renderer.Data = letter;
        // One second in, the offer has about two of its three seconds left, so the button can
        // still be used.
        scene.Scene.Host.Step(1f);
        Assert.True(Shown && Enabled);
        // Three more steps make four seconds in all, one past the expiry at three.
        for (var i = 0; i < 3; i++)
        {
            scene.Scene.Host.Step(1f);
        }

        Assert.True(Shown);
        Assert.False(Enabled);
        // Once the offer has run out, the renderer no longer holds its time observer.
        Assert.Null(renderer.timeObserver);
    }

    [Fact]
    public void AYouthPlayerIsTakenOnlyFromAnOpenOfferAndAfterItsAdvertSucceeded()
    {
        var renderer = new SceneObject("Youth").AddComponent<NewYouthPlayerButtonRenderer>();
        renderer.buttons = row;
        // With this flag a tap asks for an advert first, and the player is created only when the
        // advert reports success.
        renderer.showAdToContinue = true;
        var (created, adverts, tracked) = (new List<LetterVO>(), new List<AbstractLetterDetailRenderer>(), new List<com.quorvane.larkspire.mvcs.ads.model.vo.AdType>());
        renderer.CreateYouthPlayerSignal = new Signal<LetterVO>();
        renderer.CreateYouthPlayerSignal.AddListener(created.Add);
        renderer.ShowAdSignal = new Signal<AbstractLetterDetailRenderer>();
        renderer.ShowAdSignal.AddListener(adverts.Add);
        renderer.TrackAdSignal = new Signal<com.quorvane.larkspire.mvcs.ads.model.vo.InAppAdVO>();
        renderer.TrackAdSignal.AddListener(ad => tracked.Add(ad.AdType));
        var letter = new LetterVO { letterType = LetterType.IncomingYouthPlayer };

        // The key playerAccepted is missing at first, which hides the button just as true does.
        // Only an explicit false is an open offer, unlike the loan letter, where false counts as
        // an answer.
        renderer.Data = letter;
        Assert.False(Shown);
        letter.keyValuePairs["playerAccepted"] = true;
        renderer.Data = letter;
        Assert.False(Shown);

        letter.keyValuePairs["playerAccepted"] = false;
        renderer.Data = letter;
        row.buttons[0]!.GetComponent<UiButton>()!.OnClick.Execute();
        Assert.Equal([com.quorvane.larkspire.mvcs.ads.model.vo.AdType.newYouthPlayerVideoAd], tracked);
        // The renderer passes itself along with the signal, which gives the receiver the object to
        // report the advert's success to.
        Assert.Same(renderer, Assert.Single(adverts));
        Assert.Empty(created);

        // The test plays the part of the advert's success. Only now is the letter sent on, once,
        // and the button hidden.
        renderer.OnShowAdSucceeded();
        Assert.Same(letter, Assert.Single(created));
        Assert.False(Shown);
    }

    [Fact]
    public void EveryShowingOfTheShopLetterCountsOneShownAndEveryTapOneClickBeforeTheShopOpens()
    {
        var renderer = new SceneObject("Shop").AddComponent<ShopToRemoveAdsButtonRenderer>();
        renderer.buttons = row;
        var log = new List<string>();
        renderer.TrackAdSignal = new Signal<com.quorvane.larkspire.mvcs.ads.model.vo.InAppAdVO>();
        // Turns the two flags into words so that the order can be compared. A tracking call with
        // neither flag would show up as "?".
        renderer.TrackAdSignal.AddListener(ad => log.Add(ad.TriggerAdShownOnTrackAdSignal ? "shown" : ad.TriggerAdClickedOnTrackAdSignal ? "clicked" : "?"));
        renderer.RequirePrefabSignal = new Signal<SceneObject?, object?>();
        renderer.RequirePrefabSignal.AddListener((_, _) => log.Add("shop"));

        renderer.Data = new LetterVO { letterType = LetterType.ShopToRemoveAds };
        // A second showing is counted again, even for a letter of the same type.
        renderer.Data = new LetterVO { letterType = LetterType.ShopToRemoveAds };
        row.buttons[0]!.GetComponent<UiButton>()!.OnClick.Execute();

        Assert.Equal(["shown", "shown", "clicked", "shop"], log);
    }

    /// <summary>
    /// In the first row both buttons show and work. An aborted negotiation leaves a single disabled
    /// button that gives the reason. In the last row the letter is not the newest of its
    /// negotiation, so no button shows; the enabled check then has nothing to look at.
    /// </summary>
    [Theory]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState.clubOfferSend, true, "letter_inbox_action_transfer_offer_recieved,screen_negotiation_button_abort", true)]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState.clubNegotiationAborted, true, "letter_inbox_action_negotiation_disabled_club_negotiation_aborted", false)]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState.clubOfferSend, false, "", false)]
    public void AnOfferLetterShowsItsTwoButtonsInItsStateADisabledOneInAnotherAndNoneWhenOlder(
        com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState state, bool newest, string keys, bool enabled)
    {
        // The row needs a second button for accepting and aborting side by side, built like the
        // first.
        var second = UiBuilder.Under(row.SceneObject, "Button2").Add<UiSprite>(sprite => sprite.SetDimensions(200, 60)).Object;
        second.AddComponent<UiButton>();
        UiBuilder.Under(second, "Caption").Add<UiLabel>();
        row.buttons.Add(second.GetComponent<UiWidget>());
        var renderer = new SceneObject("Offer").AddComponent<FieldPlayerOfferButtonRenderer>();
        renderer.buttons = row;
        var letter = new LetterVO { id = ObjectId.FromString("6c0a00000000000000000001"), letterType = LetterType.TransferOfferRecieved };
        var negotiation = new com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationVO { state = state };
        // For an older letter the negotiation lists another one instead, whose id ends in 2 and is
        // thus higher than this letter's, which ends in 1.
        negotiation.letters.Add(newest ? letter : new LetterVO { id = ObjectId.FromString("6c0a00000000000000000002") });
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["negotiation"] = new() { entityType = EntityType.Negotiation, entity = negotiation } };

        renderer.Data = letter;

        var shown = row.buttons.Where(button => button!.SceneObject.ActiveSelf).ToList();
        // The localization keys are compared rather than the texts, so the result does not depend
        // on the language. They are joined in the order of the row.
        Assert.Equal(keys, string.Join(",", shown.Select(button => button!.GetComponentInChildren<UIExtendedLocalize>(true)!.Key)));
        Assert.All(shown, button => Assert.Equal(enabled, button!.GetComponent<UiButton>()!.IsEnabled));
    }

    /// <summary>
    /// The state must be the agreed offer and the time must not be up. An expiry of exactly now (0)
    /// already counts as over, unlike the extend button, which still shows at that moment.
    /// </summary>
    [Theory]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState.fieldplayerOfferAccepted, 60_000L, true)]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState.clubOfferSend, 60_000L, false)]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState.fieldplayerOfferAccepted, 0L, false)]
    public void ASpecialOfferOpensItsNegotiationMarkedAsSuchWhileTheAgreedOfferRuns(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationState state, long expiryFromNow, bool shown)
    {
        var renderer = new SceneObject("Npu").AddComponent<NpuOfferButtonRenderer>();
        renderer.buttons = row;
        var opened = new List<object?>();
        renderer.RequirePrefabSignal = new Signal<SceneObject?, object?>();
        renderer.RequirePrefabSignal.AddListener((_, data) => opened.Add(data));
        var negotiation = new com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationVO { state = state };
        var letter = new LetterVO { letterType = LetterType.NonPayingUserOffer };
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["negotiation"] = new() { entityType = EntityType.Negotiation, entity = negotiation } };
        letter.keyValuePairs["expireTime"] = GameTimer.Now + expiryFromNow;

        renderer.Data = letter;

        Assert.Equal(shown, Shown);
        if (shown)
        {
            row.buttons[0]!.GetComponent<UiButton>()!.OnClick.Execute();
            Assert.True(negotiation.isNpuOffer);
            // The receiver gets the letter's own negotiation inside the setup object, not a copy,
            // so the mark set on it can be seen there too.
            Assert.Same(negotiation, Assert.IsType<com.quorvane.larkspire.mvcs.transfer.model.vo.FieldPlayerDetailSetup>(Assert.Single(opened)).negotiation);
        }
    }

    /// <summary>
    /// Says nothing about visibility: a button can be shown and disabled, as an expired loan offer
    /// is, so tests check Shown as well.
    /// </summary>
    private bool Enabled => row.buttons[0]!.GetComponent<UiButton>()!.IsEnabled;

    [Fact]
    public void TheTutorialResetAsksFirstAndALetterWithoutExpiryShowsNoButton()
    {
        var renderer = new SceneObject("Tutorial").AddComponent<ResetMyTutorialButtonRenderer>();
        renderer.buttons = row;
        var resets = new List<LetterVO>();
        renderer.ResetMyTutorialSignal = new Signal<LetterVO>();
        renderer.ResetMyTutorialSignal.AddListener(resets.Add);
        var letter = new LetterVO { letterType = LetterType.ClubReactivated };

        renderer.Data = letter;
        Assert.False(Shown);

        // The expiry is a text here, while the other letters store a number, so the renderer has
        // to cope with the text form. The invariant culture keeps the digits free of regional
        // formatting.
        letter.keyValuePairs["expireTime"] = (GameTimer.Now + 60_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        renderer.Data = letter;
        Assert.True(Shown);
        row.buttons[0]!.GetComponent<UiButton>()!.OnClick.Execute();
        // The tap alone resets nothing; it opens a decision dialog, and the signal goes out when
        // that is confirmed.
        Assert.Empty(resets);
        // The dialog is looked up in the scene because the renderer does not hand it out. If the
        // tap had opened none, the lookup would give null and the test would fail here.
        EngineObject.FindObjectOfType<AbstractUIDecision>()!.OnConfirm();
        Assert.Same(letter, Assert.Single(resets));
        Assert.False(Shown);
    }
}
