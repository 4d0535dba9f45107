/*
 * Shows the offers of one category as a list plus an optional highlight slot. Setting Data feeds
 * the countdown with the offers' common window, moves the highlighted offer into the slot and
 * passes the rest to the base list. SetStarEnabled decides whether the slot is visible and how the
 * width is divided, so it has to run before Data is set. Pricing and duration providers arrive at
 * the end of a frame, and purchases from rows and slot leave through BuySignal.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>
/// The staff shop's offers of one category side by side, with the highlight slot beside them for coaches and
/// co-coaches and the countdown of the offers' common window above.
/// </summary>
public class EmployeeListView : StaticListView<EmployeeVO>
{
    /// <summary>
    /// Fraction of the parent's width at which the list ends and the slot begins for coaches;
    /// co-coaches use the larger share below, which leaves their slot narrower.
    /// </summary>
    public const float CoachListShare = 0.666f;
    public const float CoCoachListShare = 0.75f;
    public const int SlotGap = 5;

    public readonly BuyEmployeeListSignal BuySignal = new();
    public SceneObject? specialRenderer;
    public UiProgressBar? countDownProgressBar;
    public UiRect? itemContainer;
    public UIProgressBarToggle? progressBarToggel;

    /// <summary>
    /// Null until InitAtEndOfFrame has run; CreateListElement checks this before it initialises a
    /// row.
    /// </summary>
    private IPricingProvider<EmployeeVO>? pricingProvider;
    private IDurationProvider<EmployeeVO>? durationProvider;
    private EmployeeListElementRenderer? slot;

    /// <summary>The offer the highlight slot shows, or null.</summary>
    public EmployeeVO? Highlighted => slot?.Data;

    public bool IsSlotShown => Exists(specialRenderer) && specialRenderer.ActiveSelf;

    /// <summary>
    /// Reading gives the list without the highlighted offer: after setting four offers of which one
    /// is Star, three are listed and the Star offer is in Highlighted.
    /// </summary>
    public override List<EmployeeVO>? Data
    {
        get => _data;
        set
        {
            // Taken from the full input, so the highlighted offer's window counts as well.
            progressBarToggel?.SetTimeSpan(CommonWindow(value));
            // A copy, because the highlight is removed from it and the caller's list must stay
            // whole.
            var shown = value is null ? null : new List<EmployeeVO>(value);
            if (slot is not null)
            {
                // A hidden slot keeps nothing back, so every offer stays in the list.
                var highlighted = IsSlotShown && shown is not null ? Highlight(shown) : null;
                if (highlighted is not null)
                {
                    shown!.Remove(highlighted);
                }

                // Also assigned when null, which clears an offer left over from the previous
                // category.
                slot.Data = highlighted;
            }

            base.Data = shown;
        }
    }

    /// <summary>The first Star offer, else the dearest coin offer above 0 (the first of equals), else none.</summary>
    public static EmployeeVO? Highlight(IReadOnlyList<EmployeeVO> offers)
    {
        if (offers.FirstOrDefault(offer => offer.tier == EmployeeTier.Star) is { } star)
        {
            return star;
        }

        EmployeeVO? dearest = null;
        foreach (var offer in offers)
        {
            // The comparison starts at 0 and is strict: with amounts 300, 500 and 500 the second
            // offer wins. An offer becomes dearest only after its pricing matched, so dearest
            // always has one.
            if (offer.pricing is { currency: Currency.currency2, amount: > 0 } pricing && pricing.amount > (dearest?.pricing!.amount ?? 0))
            {
                dearest = offer;
            }
        }

        return dearest;
    }

    /// <summary>The first offer's window when every offer has that same one; else none.</summary>
    public static TimeSpanVO? CommonWindow(IReadOnlyList<EmployeeVO>? offers)
    {
        // No offers, or a first offer without a window, means there is no common countdown.
        if (offers is not { Count: > 0 } || offers[0].availableTime is not { } window)
        {
            return null;
        }

        return offers.All(offer => offer.availableTime == window) ? window : null;
    }

    /// <summary>
    /// Returns before the providers are set; they take effect only once the routine resumes.
    /// </summary>
    public void InitPricingAndDuration(IPricingProvider<EmployeeVO> pricing, IDurationProvider<EmployeeVO> duration) =>
        StartRoutine(InitAtEndOfFrame(pricing, duration));

    public void SetStarEnabled(bool enabled, EmployeeCategory category)
    {
        if (!Exists(itemContainer))
        {
            return;
        }

        var parent = itemContainer.Transform.Parent;
        if (enabled)
        {
            var share = category == EmployeeCategory.coCoach ? CoCoachListShare : CoachListShare;
            // List and slot are anchored to the same share with opposite offsets, so the space
            // between them is twice SlotGap, 10 units.
            itemContainer.RightAnchor.Set(parent, share, -SlotGap);
            if (Exists(specialRenderer) && specialRenderer.GetComponent<UiRect>() is { } slotRect)
            {
                slotRect.LeftAnchor.Set(parent, share, SlotGap);
            }
        }
        else
        {
            // With the slot hidden, the list extends to the parent's right edge.
            itemContainer.RightAnchor.Set(parent, 1f, 0);
        }

        specialRenderer?.SetActive(enabled);
        // Changed anchors are applied from the parent down, so list and slot are laid out
        // together; without a parent rect only the container is updated.
        NGUIUtils.UpdateAnchorRecursive(itemContainer.Transform.Parent?.SceneObject.GetComponent<UiRect>() ?? itemContainer, true);
    }

    public override SceneObject CreateListElement()
    {
        var row = base.CreateListElement();
        // Rows created before the providers arrive are left alone here and initialised by
        // InitAtEndOfFrame.
        if (pricingProvider is not null)
        {
            row.GetComponent<EmployeeListElementRenderer>()?.Init(pricingProvider, durationProvider);
        }

        return row;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        slot = specialRenderer?.GetComponent<EmployeeListElementRenderer>();
        // Only logged: with no slot, the Data setter skips the highlight and every offer stays in
        // the list.
        if (slot is null)
        {
            GameLog.Error("Employee List is misconfigured: SpecialRenderer does not contain a definition for IRenderer<EmployeeVO>");
        }

        if (!Exists(countDownProgressBar) || !Exists(itemContainer) || !Exists(progressBarToggel))
        {
            GameLog.Error("Assertion failed: the employee list needs its countdown bar, item container and countdown toggle");
        }
    }

    protected override void Start()
    {
        // The slot is not a row of the list, so its purchases need a separate connection to
        // BuySignal.
        slot?.buySignal.AddListener(BuySignal.Dispatch);
        base.Start();
        list?.GetSignal<BuyEmployeeListSignal, EmployeeVO>().AddListener(BuySignal.Dispatch);
    }

    protected override void OnDestroy()
    {
        slot?.buySignal.RemoveListener(BuySignal.Dispatch);
        list?.GetSignal<BuyEmployeeListSignal, EmployeeVO>().RemoveListener(BuySignal.Dispatch);
        base.OnDestroy();
    }

    private IEnumerator InitAtEndOfFrame(IPricingProvider<EmployeeVO> pricing, IDurationProvider<EmployeeVO> duration)
    {
        yield return new EndOfFrame();
        pricingProvider = pricing;
        durationProvider = duration;
        // Catches up on rows that already exist; later ones are initialised in CreateListElement
        // from the two fields set above.
        foreach (var row in GetComponentsInChildren<EmployeeListElementRenderer>(true))
        {
            row.Init(pricing, duration);
        }

        slot?.Init(pricing, duration);
    }
}
