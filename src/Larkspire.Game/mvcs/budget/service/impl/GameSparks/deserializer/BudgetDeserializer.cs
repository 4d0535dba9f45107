/*
 * Translates budgets between backend data and model objects in both directions. Deserialize looks
 * up the budget, season and player in their models, so the result links to shared records instead
 * of copies. It replaces the amounts and stamps the time, but leaves adding the budget to the
 * season index to its callers. Serialize writes the same amount names that Deserialize reads, so a
 * renamed or added amount has to change in both.
 */
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks.deserializer;

/// <summary>
/// Reads a budget into the model's object of its id, so every reply updates the one stored budget; a budget
/// without an id is a new, unstored one. Writes the forecast upload.
/// </summary>
public class BudgetDeserializer : BaseDeserializer, IDeserializer<BackendData, BudgetVO>
{
    private readonly IBudgetModel budgetModel;
    private readonly IPlayerModel playerModel;
    private readonly ISeasonModel seasonModel;

    /// <summary>
    /// The three models are required, so a missing one fails at construction and not at the first
    /// reply.
    /// </summary>
    public BudgetDeserializer(IBudgetModel budgetModel, IPlayerModel playerModel, ISeasonModel seasonModel)
    {
        ArgumentNullException.ThrowIfNull(budgetModel);
        ArgumentNullException.ThrowIfNull(playerModel);
        ArgumentNullException.ThrowIfNull(seasonModel);
        this.budgetModel = budgetModel;
        this.playerModel = playerModel;
        this.seasonModel = seasonModel;
    }

    /// <summary>A budget without its "costs" or "revenues" object is refused: its amounts would read as a false zero.</summary>
    public BudgetVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Both objects are fetched before the stored budget is touched, so a refused reply leaves
        // its old amounts intact.
        var costsData = data.GetData("costs") ?? throw new InvalidDataException("The budget has no \"costs\".");
        var revenuesData = data.GetData("revenues") ?? throw new InvalidDataException("The budget has no \"revenues\".");
        // With an id, the model's own object is filled in place, and whoever holds it sees the new
        // amounts. The code relies on GetById returning an object here; a null would fail at the
        // next assignment.
        var budget = data.ContainsKey("_id") && objectIdSerializer.Deserialize(data.GetData("_id")) is { } id
            ? budgetModel.GetById(id)!
            : new BudgetVO();
        // A budget without "seasonId" gets a null season; the load commands then do not make it
        // current, and the model stores it by id only.
        budget.season = data.ContainsKey("seasonId") ? seasonModel.GetById(objectIdSerializer.Deserialize(data.GetData("seasonId"))) : null;
        budget.player = playerModel.GetById(data.GetString("playerId"));
        // A new object replaces the old costs, so a reference to the former one keeps its old
        // values. A missing amount reads as 0; for taxes this means not booked, and the forecast
        // computes them.
        budget.costs = new BudgetCostsVO
        {
            fieldPlayerSalaries = costsData.GetLong("fieldPlayerSalaries") ?? 0,
            maintenance = costsData.GetLong("maintenance") ?? 0,
            expansions = costsData.GetLong("expansions") ?? 0,
            transferCosts = costsData.GetLong("transferCosts") ?? 0,
            employees = costsData.GetLong("employees") ?? 0,
            miscs = costsData.GetLong("miscs") ?? 0,
            taxes = costsData.GetLong("taxes") ?? 0,
        };
        budget.revenues = new BudgetRevenuesVO
        {
            remainingBudget = revenuesData.GetLong("remainingBudget") ?? 0,
            prizeMoney = revenuesData.GetLong("prizeMoney") ?? 0,
            tickets = revenuesData.GetLong("tickets") ?? 0,
            sponsoring = revenuesData.GetLong("sponsoring") ?? 0,
            transferRevenues = revenuesData.GetLong("transferRevenues") ?? 0,
            investments = revenuesData.GetLong("investments") ?? 0,
            marketing = revenuesData.GetLong("marketing") ?? 0,
        };
        // The nextBudget of a stored budget is not reset, so an earlier forecast stays attached
        // until a new one is computed.
        budget.updateTimeStamp = GameTimer.Now;
        return budget;
    }

    /// <summary>The forecast upload: no id and no forecast of the forecast.</summary>
    public BackendData? Serialize(BudgetVO? budget)
    {
        if (budget is null)
        {
            return null;
        }

        // Amounts of 0 are written too, so the upload carries the full set.
        var costs = new RequestData()
            .AddNumber("fieldPlayerSalaries", budget.costs.fieldPlayerSalaries)
            .AddNumber("maintenance", budget.costs.maintenance)
            .AddNumber("expansions", budget.costs.expansions)
            .AddNumber("transferCosts", budget.costs.transferCosts)
            .AddNumber("employees", budget.costs.employees)
            .AddNumber("miscs", budget.costs.miscs)
            .AddNumber("taxes", budget.costs.taxes);
        var revenues = new RequestData()
            .AddNumber("remainingBudget", budget.revenues.remainingBudget)
            .AddNumber("prizeMoney", budget.revenues.prizeMoney)
            .AddNumber("tickets", budget.revenues.tickets)
            .AddNumber("sponsoring", budget.revenues.sponsoring)
            .AddNumber("transferRevenues", budget.revenues.transferRevenues)
            .AddNumber("investments", budget.revenues.investments)
            .AddNumber("marketing", budget.revenues.marketing);
        // For a forecast, "seasonId" names the season it was computed from, since the budget model
        // copies that season into it.
        return new RequestData()
            .AddString("playerId", budget.player?.id?.ToString())
            .AddObject("seasonId", objectIdSerializer.Serialize(budget.season?.id))
            .AddObject("costs", costs)
            .AddObject("revenues", revenues);
    }
}
