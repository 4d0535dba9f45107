/*
 * Writes a budget's revenues and costs into labels through one currency formatter and adds the
 * balance they lead to. Show fills the labels in one pass and takes the last amount from
 * NextSeason, which can also be called without a view. A label that does not exist is skipped, so
 * a layout may leave some out.
 */
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>The money a started season begins with and the balance it leads to; investments and other costs are left out.</summary>
public class LeagueStartBudgetView : View
{
    public UiLabel? RemainingBudgetAmount;
    public UiLabel? PrizeMoneyAmount;
    public UiLabel? TicketsAmount;
    public UiLabel? SponsoringAmount;
    public UiLabel? TransferRevenueAmount;
    public UiLabel? FieldPlayerSalariesAmount;
    public UiLabel? MaintenanceAmount;
    public UiLabel? NextSeasonAmount;

    private readonly CurrencyFormatter money = new();

    /// <summary>The balance of the amounts this view shows.</summary>
    public static long NextSeason(BudgetVO budget)
    {
        ArgumentNullException.ThrowIfNull(budget);
        var r = budget.revenues;
        var c = budget.costs;
        // Costs are held as positive amounts and subtracted here. With 100 remaining, 50 prize
        // money, 30 tickets, 20 sponsoring, 10 marketing, no transfers, 80 salaries and 25
        // maintenance the result is 210 - 105 = 105. An overflow wraps instead of throwing.
        return unchecked(r.remainingBudget + r.prizeMoney + r.tickets + r.sponsoring + r.marketing + r.transferRevenues
            - c.fieldPlayerSalaries - c.maintenance);
    }

    public void Show(BudgetVO budget)
    {
        ArgumentNullException.ThrowIfNull(budget);
        Set(RemainingBudgetAmount, budget.revenues.remainingBudget);
        Set(PrizeMoneyAmount, budget.revenues.prizeMoney);
        Set(TicketsAmount, budget.revenues.tickets);
        // Marketing has no label of its own and is added here, which keeps the visible lines
        // adding up to the balance.
        Set(SponsoringAmount, unchecked(budget.revenues.sponsoring + budget.revenues.marketing));
        Set(TransferRevenueAmount, budget.revenues.transferRevenues);
        Set(FieldPlayerSalariesAmount, budget.costs.fieldPlayerSalaries);
        Set(MaintenanceAmount, budget.costs.maintenance);
        Set(NextSeasonAmount, NextSeason(budget));
    }

    private void Set(UiLabel? label, long amount)
    {
        if (EngineObject.Exists(label))
        {
            label.Text = money.Format(amount);
        }
    }
}
