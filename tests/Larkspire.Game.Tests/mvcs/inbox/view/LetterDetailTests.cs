/*
 * Drives the letter detail of an opened inbox screen through the signals of InboxScreenRig and
 * checks what the view shows and which game signals come out. A letter passes through two steps:
 * Select empties the view and starts the spinner, then Selected shows the letter or Failed reports
 * an error. Other tests call the view directly, through SetLetter for the header and Init for
 * handing signals to renderers. The last ones dispatch the view's own signals, as a renderer
 * would, and follow them to a screen change, an advert or a contract extension.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Game.Tests.mvcs.inbox.view.InboxScreenRig;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The letter detail: how it follows the selection, draws its header and turns renderer requests into the game's signals.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LetterDetailTests : LocalizationFixture
{
    private readonly InboxScreenRig rig;
    /// <summary>
    /// Shared within a test because the detail has to recognise the letter it was told about; a
    /// second letter built with the same arguments does not count as this one.
    /// </summary>
    private readonly LetterVO welcome = Letter(LetterType.Welcome, 1_000);

    public LetterDetailTests()
    {
        Localization.language = "English";
        // The language is set before the rig opens, so that texts drawn on opening match the ones
        // the tests look up.
        rig = new InboxScreenRig([]);
        rig.Open();
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    private bool Spinning => rig.Detail.spinner!.ActiveSelf;

    [Fact]
    public void APickEmptiesTheViewUnderTheSpinnerUntilTheLetterIsReadyAndADeselectEmptiesItAgain()
    {
        // Select announces the pick and Selected delivers it. In between the view must hold no
        // letter, or the old content would stand under the spinner.
        rig.Select.Dispatch(welcome);
        Assert.True(Spinning);
        Assert.Null(rig.Detail.Letter);
        Assert.Equal(string.Empty, rig.Detail.headline!.Text);

        rig.Selected.Dispatch(welcome);
        Assert.False(Spinning);
        Assert.Same(welcome, rig.Detail.Letter);
        Assert.Equal(Localization.Get("letter_headline_welcome"), rig.Detail.headline.Text);

        rig.Deselect.Dispatch();
        Assert.Null(rig.Detail.Letter);
        Assert.Equal(string.Empty, rig.Detail.date!.Text);
        // With nothing selected the sender line carries the hint, in upper case like the sender
        // names.
        Assert.Equal(Localization.Get("letter_not_selected")!.ToUpperInvariant(), rig.Detail.sender!.label!.Text);
    }

    [Fact]
    public void ASlowSelectionOfAnEarlierPickNeitherShowsNorFailsOverTheLetterPickedLast()
    {
        var injury = Letter(LetterType.FieldplayerInjured, 2_000);
        rig.Select.Dispatch(welcome);
        rig.Select.Dispatch(injury);

        // Both late answers belong to the first pick. Neither may show a letter, stop the spinner
        // or open a message, because the injury letter is still awaited.
        rig.Selected.Dispatch(welcome);
        rig.Failed.Dispatch(welcome);
        Assert.Null(rig.Detail.Letter);
        Assert.True(Spinning);
        Assert.Null(EngineObject.FindObjectOfType<AbstractUiMessage>());

        rig.Selected.Dispatch(injury);
        Assert.Same(injury, rig.Detail.Letter);
    }

    [Fact]
    public void AFailedLoadStopsTheSpinnerEmptiesTheViewAndTellsThePlayer()
    {
        rig.Select.Dispatch(welcome);

        // Here the failure concerns the letter being awaited, so unlike a late one it ends the
        // wait and opens a dialog.
        rig.Failed.Dispatch(welcome);

        Assert.False(Spinning);
        Assert.Null(rig.Detail.Letter);
        var dialog = EngineObject.FindObjectOfType<AbstractUiMessage>()!;
        Assert.Contains(dialog.GetComponentsInChildren<UiLabel>(), label => label.Text == Localization.Get(LetterDetailMediator.LOAD_FAILED));
    }

    [Fact]
    public void OnlyAnUpdateOfTheShownLetterDrawsItAgain()
    {
        rig.Select.Dispatch(welcome);
        // Picked but not yet delivered does not count as shown, so this update must leave the view
        // empty.
        rig.Updated.Dispatch(welcome);
        Assert.Null(rig.Detail.Letter);

        rig.Selected.Dispatch(welcome);
        // A marker text written straight into the label: it survives if nothing is drawn and gives
        // way to the headline on a redraw.
        rig.Detail.headline!.Text = "stale";
        rig.Updated.Dispatch(Letter(LetterType.Welcome, 1_000));
        Assert.Equal("stale", rig.Detail.headline.Text);
        rig.Updated.Dispatch(welcome);
        Assert.Equal(Localization.Get("letter_headline_welcome"), rig.Detail.headline.Text);
    }

    [Fact]
    public void TheHeaderEndsLeftOfThePortraitOfTheLastFieldPlayerAndTheClubSenderShowsItsLogo()
    {
        // Two field players are needed to tell the last from the first; the portrait is expected
        // to take the one added last.
        var first = new FieldPlayerVO { firstName = "Ada", lastName = "One" };
        var last = new FieldPlayerVO { firstName = "Bo", lastName = "Two" };
        var club = new ClubVO { name = "Quarry Rovers" };
        var letter = Letter(LetterType.FieldplayerInjured, 1_000);
        letter.sender = new LetterEntityVO { entityType = EntityType.Club, entity = club };
        letter.entities = new Dictionary<string, LetterEntityVO?>
        {
            ["fieldPlayer"] = new() { entityType = EntityType.FieldPlayer, entity = first },
            ["other"] = new() { entityType = EntityType.FieldPlayer, entity = last },
        };

        rig.Detail.SetLetter(letter);

        Assert.Same(last, rig.Detail.portraitRenderer!.Data);
        // The right anchor moves left by the portrait's width, so a portrait 120 wide would give
        // -120 and the headline ends where the portrait begins.
        Assert.Equal(-rig.Detail.portraitRenderer.portrait!.Width, rig.Detail.headline!.RightAnchor.Absolute);
        Assert.Same(club, rig.Detail.letterLogoRenderer!.LogoRenderer!.Data);
        Assert.Equal(Localization.Format("letter_sendertype_club", club.name).ToUpperInvariant(), rig.Detail.sender!.label!.Text);

        // Clearing has to undo the letter's traces too: a leftover offset would shorten the next
        // headline, and a leftover portrait or logo would belong to the wrong letter.
        rig.Detail.SetLetter(null);
        Assert.Null(rig.Detail.portraitRenderer.Data);
        Assert.Equal(0, rig.Detail.headline.RightAnchor.Absolute);
        Assert.Null(rig.Detail.letterLogoRenderer.LogoRenderer.Data);
    }

    [Fact]
    public void EveryMarkedRendererGetsTheViewsNamedSignalsAndThePricingInactiveOnesToo()
    {
        var probe = new SceneObject("Probe");
        probe.Transform.SetParent(rig.Detail.Transform, false);
        // Switched off before Init, so a search limited to active objects would miss this renderer
        // and leave its properties null.
        probe.SetActive(false);
        var marked = probe.AddComponent<MarkedRenderer>();

        // Runs after the probe has been attached, because Init can hand signals only to renderers
        // that already sit below the view.
        rig.Detail.Init(new FixedPricing());

        // Identity matters here: a renderer's dispatch reaches the view's listeners only if both
        // hold the same signal object.
        Assert.Same(rig.Detail.requirePrefabSignal, marked.requirePrefabSignal);
        Assert.Same(rig.Detail.applyRewardSignal, marked.applyRewardSignal);
        Assert.Same(rig.Detail.createYouthPlayerSignal, marked.createYouthPlayerSignal);
        Assert.Same(rig.Detail.precociusAbortNegotiationSignal, marked.precociusAbortNegotiationSignal);
        Assert.Same(rig.Detail.acceptFPLoanOfferSignal, marked.acceptFPLoanOfferSignal);
        Assert.Same(rig.Detail.resetMyTutorialSignal, marked.resetMyTutorialSignal);
        Assert.Same(rig.Detail.showAdSignal, marked.showAdSignal);
        Assert.Same(rig.Detail.trackAdSignal, marked.trackAdSignal);
        Assert.Same(rig.Detail.extendStaffContractSignal, marked.extendStaffContractSignal);
        Assert.IsType<FixedPricing>(marked.PricingProvider);
    }

    [Fact]
    public void ARendererThatAsksForAScreenOpensItWithItsData()
    {
        ContentChangeData? request = null;
        rig.SwitchMenu.AddListener(data => request = data);
        var template = new SceneObject("Target");

        rig.Detail.requirePrefabSignal.Dispatch(template, "data");

        // The cast gives both tuples the same type, as contextData is an untyped object.
        Assert.Equal((template, (object?)"data"), (request!.prefab, request.contextData));
    }

    [Fact]
    public void OneAdvertRunsAtATimeAndOnlyAWatchedOneReachesItsRenderer()
    {
        var runs = new List<ShowAdSignalCallbacks>();
        rig.ShowAd.AddListener(runs.Add);
        var asking = new SceneObject("Asking").AddComponent<MarkedRenderer>();

        rig.Detail.showAdSignal.Dispatch(asking);
        // The second request comes while the first advert is running and must be dropped, not
        // queued; the final count of two runs confirms that.
        rig.Detail.showAdSignal.Dispatch(asking);
        Assert.Single(runs);
        Assert.True(Spinning);

        // A failure gives no reward but frees the slot, so the next request can start a second
        // run.
        runs[0].OnFailedCallback!();
        Assert.False(Spinning);
        Assert.Equal(0, asking.adverts);

        rig.Detail.showAdSignal.Dispatch(asking);
        runs[1].OnSuccessCallback!();
        Assert.Equal((2, 1), (runs.Count, asking.adverts));
        // The target is released after success as well; if it stayed set, later requests would be
        // refused.
        Assert.Null(rig.DetailMediator.currentAdTarget);
    }

    [Fact]
    public void AConfirmedExtensionQuestionExtendsTheStaffMember()
    {
        var extended = new List<EmployeeInstanceVO>();
        rig.Extend.AddListener(extended.Add);
        var instance = new EmployeeInstanceVO { employee = new EmployeeVO { name = "Miller" } };

        // The signal opens a question and extends nothing yet; the staff member is passed on when
        // OnConfirm is called.
        rig.Detail.extendStaffContractSignal.Dispatch(instance);
        var question = EngineObject.FindObjectOfType<AbstractUIDecision>()!;
        Assert.Empty(extended);
        question.OnConfirm();

        Assert.Same(instance, Assert.Single(extended));
    }

    /// <summary>
    /// Serves as a recognisable type for the injection check; the empty price it returns is not
    /// looked at.
    /// </summary>
    private sealed class FixedPricing : IPricingProvider<EmployeeInstanceVO>
    {
        public PricingVO GetPricing(EmployeeInstanceVO obj) => new();
    }

    /// <summary>
    /// Stands in for a real letter renderer. IInboxInjectable marks it for injection, and the
    /// advert test passes it as the one asking.
    /// </summary>
    private sealed class MarkedRenderer : AbstractLetterDetailRenderer, IInboxInjectable
    {
        /// <summary>
        /// Counts successful adverts, so a failed run has to leave it unchanged.
        /// </summary>
        public int adverts;

        /// <summary>
        /// The signals are injected by name because type alone is ambiguous: three of them are
        /// Signal&lt;LetterVO&gt;. Each name has to match the one the view binds, while the pricing
        /// provider below goes by its type.
        /// </summary>
        [Inject("requirePrefabSignal")] public Signal<SceneObject?, object?>? requirePrefabSignal { get; set; }
        [Inject("applyRewardSignal")] public Signal<ObjectId>? applyRewardSignal { get; set; }
        [Inject("createYouthPlayerSignal")] public Signal<LetterVO>? createYouthPlayerSignal { get; set; }
        [Inject("precociusAbortNegotiationSignal")] public Signal<NegotiationVO>? precociusAbortNegotiationSignal { get; set; }
        [Inject("acceptFPLoanOfferSignal")] public Signal<LetterVO>? acceptFPLoanOfferSignal { get; set; }
        [Inject("resetMyTutorialSignal")] public Signal<LetterVO>? resetMyTutorialSignal { get; set; }
        [Inject("showAdSignal")] public Signal<AbstractLetterDetailRenderer>? showAdSignal { get; set; }
        [Inject("trackAdSignal")] public Signal<InAppAdVO>? trackAdSignal { get; set; }
        [Inject("extendStaffContractSignal")] public Signal<EmployeeInstanceVO>? extendStaffContractSignal { get; set; }
        [Inject] public IPricingProvider<EmployeeInstanceVO>? PricingProvider { get; set; }

        /// <summary>
        /// Keeps the letter without drawing anything, so the renderer needs no labels.
        /// </summary>
        public override LetterVO? Data { get; set; }

        public override void OnShowAdSucceeded() => adverts++;
    }
}
