using System.Globalization;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;

/// <summary>What a sponsor pays: coins when it pays no club budget, else the budget in millions.</summary>
public static class SponsoringAmount
{
    public static string Text(SponsorshipVO sponsorship, CurrencyFormatter cf) =>
        sponsorship.currency1 < 1 ? sponsorship.currency2.ToString(CultureInfo.CurrentCulture) : cf.Format(sponsorship.currency1);
}
