/*
 * Chooses between the open, expired and already extended text of a contract reminder, and fills in
 * the staff member's name, category and extension price. Key tests the expiry first, so an expired
 * letter reads as expired even if the contract was extended. Both methods look up the staff member
 * in the letter anew.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.letter;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// A staff member's contract runs out: who, and what an extension costs. Once the contract ran out the text says
/// so; once it was extended after the letter was sent, it says that instead.
/// </summary>
public class EmployeeExpirationReminderLetterRenderer : PlaceholderLetterRenderer, IInboxInjectable
{
    public CurrencyFormatter cf = new();

    [Inject(Optional = true)]
    public IPricingProvider<EmployeeInstanceVO>? PricingProvider { get; set; }

    public void Init()
    {
    }

    public override string Key(LetterVO letter)
    {
        var key = LetterValues.BodyKey(letter.letterType);
        // The comparison is strict, so a letter whose expireTime equals the current time still
        // counts as open. Without an expireTime this step is skipped.
        if (LetterValues.Long(letter, "expireTime") is { } expiry && expiry < GameTimer.Now)
        {
            return key + "_expired";
        }

        var instance = LetterUtil.GetEntityByType<EmployeeInstanceVO>(letter, EntityType.Employee);
        // The letter's count is compared with the staff member's current one: 1 in the letter
        // against 2 now gives "_used". Without a staff entity the plain key is kept.
        return instance is null || instance.contractExtendedCount == LetterValues.Int(letter, "contractExtendedCount") ? key : key + "_used";
    }

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        var instance = LetterUtil.GetEntityByType<EmployeeInstanceVO>(letter, EntityType.Employee);
        // Stays null without a staff member or an injected provider; cost and currency then become
        // empty strings.
        var price = instance is not null && PricingProvider is { } pricing ? pricing.GetPricing(instance) : null;
        // A currency2 price is shown as plain digits plus the localized currency name; other
        // prices go through the formatter and leave the currency placeholder empty.
        var coins = price?.currency == Currency.currency2;
        return new Dictionary<string, string>
        {
            ["employee_type"] = instance?.employee is { } employee ? Localization.Get(StaffUtil.GetCategoryLocalizationKey(employee.category)) ?? string.Empty : string.Empty,
            ["cost"] = price is null ? string.Empty : coins ? price.amount.ToString(CultureInfo.InvariantCulture) : cf.Format(price.amount, true, 1),
            ["name"] = instance?.employee is { } named ? StaffUtil.GetNameByEmployee(named) : string.Empty,
            ["currency"] = coins ? Localization.Get("property_player_" + Currency.currency2) ?? string.Empty : string.Empty,
        };
    }
}
