/*
 * Shows one letter or, given null, an empty pane: SetLetter records the letter, fills the header
 * parts and passes it to the letter renderer last. Init has to run before the renderers can raise
 * requests, because it injects the view's signals and the staff pricing into them; the mediator
 * calls it on registering and listens to the same signal objects. Parts such as the date, logo,
 * portrait and spinner are optional and are checked with Exists before use.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>
/// The selected letter beside the list: its header (headline, sender, date, the sender club's logo, the portrait
/// of its field player) over the body and buttons the letter renderer draws. The renderers ask for actions
/// through the view's nine signals, which the view hands them by name.
/// </summary>
public class LetterDetailView : View
{
    public UiLabel? headline;
    public SenderRenderer? sender;
    public UiLabel? date;
    public AbstractLetterDetailRenderer? letterRender;
    /// <summary>
    /// These signals are readonly because Init binds the instances themselves: renderers and
    /// mediator meet on the same object, and a replaced one would cut them apart.
    /// </summary>
    public readonly Signal<SceneObject?, object?> requirePrefabSignal = new();
    public readonly Signal<ObjectId> applyRewardSignal = new();
    public readonly Signal<LetterVO> createYouthPlayerSignal = new();
    public readonly Signal<NegotiationVO> precociusAbortNegotiationSignal = new();
    public readonly Signal<LetterVO> acceptFPLoanOfferSignal = new();
    public readonly Signal<LetterVO> resetMyTutorialSignal = new();
    public readonly Signal<AbstractLetterDetailRenderer> showAdSignal = new();
    public readonly Signal<InAppAdVO> trackAdSignal = new();
    public readonly Signal<EmployeeInstanceVO> extendStaffContractSignal = new();
    public SceneObject? spinner;
    public SpinnerFeature? spinnerFeature;
    public LetterLogoRenderer? letterLogoRenderer;
    public UiScrollView? scrollView;
    public FieldPlayerPortraitRenderer? portraitRenderer;

    private LetterVO? _letter;

    public LetterVO? Letter { get; private set; }

    public LetterVO? Data
    {
        get => _letter;
        set => _letter = value;
    }

    /// <summary>Binds the nine signals by their field names and the staff pricing in a binder of the view's own, and injects every marked renderer, inactive ones too.</summary>
    public void Init(IPricingProvider<EmployeeInstanceVO> pricingProvider)
    {
        // Names are needed because three of the signals share the type Signal<LetterVO> and could
        // not be told apart by type. They come from nameof, so renaming a field also changes the
        // name under which a renderer has to ask for it. The pricing provider is the only binding
        // of its type and goes without a name.
        var binder = new InjectionBinder();
        binder.Bind<Signal<SceneObject?, object?>>().ToValue(requirePrefabSignal).ToName(nameof(requirePrefabSignal));
        binder.Bind<Signal<ObjectId>>().ToValue(applyRewardSignal).ToName(nameof(applyRewardSignal));
        binder.Bind<Signal<LetterVO>>().ToValue(createYouthPlayerSignal).ToName(nameof(createYouthPlayerSignal));
        binder.Bind<Signal<NegotiationVO>>().ToValue(precociusAbortNegotiationSignal).ToName(nameof(precociusAbortNegotiationSignal));
        binder.Bind<Signal<LetterVO>>().ToValue(acceptFPLoanOfferSignal).ToName(nameof(acceptFPLoanOfferSignal));
        binder.Bind<Signal<LetterVO>>().ToValue(resetMyTutorialSignal).ToName(nameof(resetMyTutorialSignal));
        binder.Bind<Signal<AbstractLetterDetailRenderer>>().ToValue(showAdSignal).ToName(nameof(showAdSignal));
        binder.Bind<Signal<InAppAdVO>>().ToValue(trackAdSignal).ToName(nameof(trackAdSignal));
        binder.Bind<Signal<EmployeeInstanceVO>>().ToValue(extendStaffContractSignal).ToName(nameof(extendStaffContractSignal));
        binder.Bind<IPricingProvider<EmployeeInstanceVO>>().ToValue(pricingProvider);
        // Runs once per Init call, over the renderers found below the view at that moment; one
        // added later is not injected by this loop.
        foreach (var injectable in GetComponentsInChildren<IInboxInjectable>(true))
        {
            binder.Inject(injectable);
        }
    }

    public void SetLetter(LetterVO? letter)
    {
        // Set before any drawing, also for null, since the mediator compares updated letters with
        // this property.
        Letter = letter;
        if (letter is not null)
        {
            NGUIUtils.LocalizeLabel(headline, LetterHeaderTexts.HeadlineKey(letter));
            if (Exists(date))
            {
                date.Text = ParseDateToText(letter.sendDate);
            }

            SetSender(letter.sender);
            SetClubLogo(letter);
            // Also runs when the letter on screen is set again after an update, so a redraw takes
            // the player back to the top.
            GlideToTop();
            var player = FieldPlayerOf(letter);
            SetPortrait(player);
            // Makes room for the portrait: with a portrait Width of 120 the offset is -120, and
            // the headline ends 120 units before the right edge of its anchor target. Without a
            // player the anchor stays as it is; the null branch below is what resets it.
            if (player is not null && Exists(headline) && Exists(portraitRenderer) && portraitRenderer.portrait is { } portrait)
            {
                AnchorHeadlineRight(-portrait.Width);
            }
        }
        else
        {
            SetPortrait(null);
            AnchorHeadlineRight(0);
            SetClubLogo(null);
            if (Exists(date))
            {
                date.Text = string.Empty;
            }

            // The label is taken off its localization key as well as emptied, the counterpart of
            // LocalizeLabel above.
            NGUIUtils.UnLocalizeLabel(headline, string.Empty);
            SetSender(null);
        }

        if (Exists(letterRender))
        {
            // Reached by both branches: null tells the letter renderer to drop its letter, just as
            // the header parts do.
            letterRender.Data = letter;
        }
    }

    public string ParseDateToText(long unixTimeStamp) => LetterHeaderTexts.DateText(unixTimeStamp);

    public void SetClubLogo(LetterVO? letter)
    {
        if (Exists(letterLogoRenderer))
        {
            letterLogoRenderer.Data = letter;
        }
    }

    public void SetSpinnerEnabled(bool enabled)
    {
        // Until OnCreate has found the spinner component, or when the scene has none, the call
        // does nothing.
        if (!Exists(spinnerFeature))
        {
            return;
        }

        if (enabled)
        {
            spinnerFeature.StartLoading();
        }
        else
        {
            spinnerFeature.FinishLoading();
        }
    }

    /// <summary>The letter's field player: the last field player entity in its map decides; none when not loaded.</summary>
    public static FieldPlayerVO? FieldPlayerOf(LetterVO letter)
    {
        FieldPlayerVO? player = null;
        // A letter without an entity map gives an empty sequence and so null, and null entries in
        // the map are skipped.
        foreach (var entity in letter.entities?.Values ?? Enumerable.Empty<LetterEntityVO?>())
        {
            if (entity?.entityType == EntityType.FieldPlayer)
            {
                // Overwrites earlier finds, even with null: if the first field player entry is
                // loaded and the second is not, the cast yields null and the result is null. The
                // order is that in which the map lists its values.
                player = entity.entity as FieldPlayerVO;
            }
        }

        return player;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Exists(spinner))
        {
            // Looked up once from the spinner object; SetSpinnerEnabled relies on this field
            // alone.
            spinnerFeature = spinner.GetComponent<SpinnerFeature>();
        }
    }

    private void SetSender(LetterEntityVO? entity)
    {
        if (Exists(sender))
        {
            sender.Data = entity;
        }
    }

    private void SetPortrait(FieldPlayerVO? player)
    {
        if (Exists(portraitRenderer))
        {
            portraitRenderer.Data = player;
        }
    }

    private void AnchorHeadlineRight(int offset)
    {
        if (!Exists(headline))
        {
            return;
        }

        // Keeps the anchor's target and fixes the relative position at 1, the right edge, so only
        // the offset changes: 0 reaches the edge, a negative value stops short of it.
        headline.RightAnchor.Set(headline.RightAnchor.Target, 1f, offset);
        // Applies the new anchor now, so the headline is laid out for this letter straight away.
        NGUIUtils.UpdateAnchorRecursive(headline, false);
    }

    // The spring that the scroll view glides with takes the letter back to its top.
    private void GlideToTop()
    {
        // Without a scroll view or a spring component on it, the scroll position is left alone.
        if (Exists(scrollView) && scrollView.GetComponent<UiSpringPanel>() is { } spring)
        {
            spring.Target = Vector3.Zero;
            spring.Enabled = true;
        }
    }
}
