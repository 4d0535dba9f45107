/*
 * Draws one staff offer and keeps its price current. Setting Data renders all parts and starts a
 * routine that asks the pricing provider again each second; disabling the object stops it and
 * enabling restarts it. The providers come through Init, before or after the offer, and until then
 * price and duration stay empty. A press of the buy button goes through OnBuy to buySignal,
 * carrying the offer on show.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view.ui.renderer;

/// <summary>One offer of the staff shop (a row or the highlight slot): name, bonus, price that falls each second, contract length, stars and perks.</summary>
public class EmployeeListElementRenderer : Behaviour, IRenderer<EmployeeVO?>, ISignalProvider<BuyEmployeeListSignal, EmployeeVO>
{
    /// <summary>
    /// The coach's tier fills the placeholder, and the whole key is then put in lower case.
    /// </summary>
    public const string CoachDescriptionFormat = "property_employer_bonus_description_r7k_coach_{0}";
    public const string StarHeadlinePrefix = "employee_shop_star_";

    public IPricingProvider<EmployeeVO>? pricingProvider;
    public IDurationProvider<EmployeeVO>? durationProvider;
    public UiLabel? headlineLabel;
    public UiLabel? nameLabel;
    public UiLabel? price;
    public UiLabel? description;
    public UiLabel? duration;
    public UiSprite? c1;
    public UiSprite? c2;
    public UiSprite? stars;
    public StaffPerksRenderer? perksRenderer;
    public readonly BuyEmployeeListSignal buySignal = new();
    public readonly CurrencyFormatter currencyFormatter = new();

    /// <summary>
    /// The running price routine, or null; StartPriceObserver stops the old one first, so there is
    /// at most one.
    /// </summary>
    private Routine? priceObserver;
    private EmployeeVO? employee;

    public EmployeeVO? Data
    {
        get => employee;
        set
        {
            employee = value;
            // A null offer hides the whole object and leaves its texts untouched. For a real offer
            // this comes first, because the price routine starts only on an active object.
            SceneObject.SetActive(value is not null);
            if (value is null)
            {
                return;
            }

            if (Exists(nameLabel))
            {
                nameLabel.Text = StaffUtil.GetNameByEmployee(value);
            }

            RenderDescription(value);
            RenderHeadline(value);
            RenderPrice();
            RenderDuration();
            RenderStars(value);
            perksRenderer?.RenderPerks(value.perks);
            StartPriceObserver();
        }
    }

    public BuyEmployeeListSignal GetSignal(BuyEmployeeListSignal? sampleType) => buySignal;

    /// <summary>
    /// Draws price and duration again only if both providers and an offer are present, which covers
    /// an offer that was set before its providers.
    /// </summary>
    public void Init(IPricingProvider<EmployeeVO>? pricingProvicer, IDurationProvider<EmployeeVO>? durationProvider)
    {
        pricingProvider = pricingProvicer;
        this.durationProvider = durationProvider;
        if (pricingProvider is not null && durationProvider is not null && employee is not null)
        {
            RenderPrice();
            RenderDuration();
        }
    }

    public void OnBuy()
    {
        if (employee is not null)
        {
            buySignal.Dispatch(employee);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // An offer set while a parent was inactive got no routine, so it is started here.
        StartPriceObserver();
    }

    protected override void OnDisable()
    {
        StopPriceObserver();
        base.OnDisable();
    }

    private void RenderDescription(EmployeeVO value)
    {
        if (!Exists(description))
        {
            return;
        }

        // Coaches take their text from the tier, the other categories from the offer's own key. A
        // key without a translation is shown as it is, and an empty key skips the lookup.
        var key = value.category == EmployeeCategory.coach
            ? string.Format(CultureInfo.InvariantCulture, CoachDescriptionFormat, value.tier).ToLowerInvariant()
            : value.bonusDescription ?? string.Empty;
        var text = key.Length == 0 ? string.Empty : Localization.Get(key) ?? key;
        description.Text = text;
        // Hides the box around the label too, so that no empty frame remains.
        description.Transform.Parent?.SceneObject.SetActive(text.Length > 0);
    }

    private void RenderHeadline(EmployeeVO value)
    {
        // Only coaches and co-coaches have a headline; for other categories the label is left
        // alone.
        if (!Exists(headlineLabel) || value.category is not (EmployeeCategory.coach or EmployeeCategory.coCoach))
        {
            return;
        }

        var key = StarHeadlinePrefix + StringUtil.CamelCaseToUnderScore(value.category.ToString()) + "_headline";
        headlineLabel.Text = Localization.Get(key) ?? key;
    }

    private void RenderPrice()
    {
        if (pricingProvider is null || employee is null)
        {
            SetText(price, string.Empty);
            Show(c1, false);
            Show(c2, false);
            return;
        }

        var pricing = pricingProvider.GetPricing(employee);
        // Only currency1 goes through the currency formatter; other amounts are written as plain
        // numbers. Each sign is tied to its own currency, so at most one shows.
        SetText(price, pricing.currency == Currency.currency1
            ? currencyFormatter.Format(pricing.amount)
            : pricing.amount.ToString(CultureInfo.CurrentCulture));
        Show(c1, pricing.currency == Currency.currency1);
        Show(c2, pricing.currency == Currency.currency2);
    }

    private void RenderDuration() =>
        SetText(duration, durationProvider is null || employee is null
            ? string.Empty
            : DurationFormatter.FormatDaysLeft(GameTimer.Now + durationProvider.GetDuration(employee)));

    private void RenderStars(EmployeeVO value)
    {
        if (!Exists(stars))
        {
            return;
        }

        // A co-coach with 3 stars gets "ClubStar3", while an offer with 0 stars and any coach have
        // the sprite hidden.
        var shown = value.stars >= 1 && value.category != EmployeeCategory.coach;
        if (shown)
        {
            stars.SpriteName = "ClubStar" + value.stars.ToString(CultureInfo.InvariantCulture);
        }

        stars.SceneObject.SetActive(shown);
    }

    private void StartPriceObserver()
    {
        StopPriceObserver();
        if (employee is not null && SceneObject.ActiveInHierarchy)
        {
            priceObserver = StartRoutine(ObservePrice());
        }
    }

    private void StopPriceObserver()
    {
        if (priceObserver is not null)
        {
            StopRoutine(priceObserver);
            priceObserver = null;
        }
    }

    private IEnumerator ObservePrice()
    {
        // The loop has no exit of its own and runs until StopPriceObserver ends it. The price is
        // read anew each time because it depends on the game clock.
        while (true)
        {
            RenderPrice();
            yield return new WaitSeconds(1f);
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }

    private static void Show(Component? part, bool shown)
    {
        if (Exists(part))
        {
            part.SceneObject.SetActive(shown);
        }
    }
}
