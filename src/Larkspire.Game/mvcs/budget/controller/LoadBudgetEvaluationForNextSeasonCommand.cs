/*
 * Attaches a freshly computed forecast to the injected budget, announces the budget, and uploads
 * the forecast if a random draw falls below the configured chance. The forecast comes from the
 * budget model without a backend call, so the command needs no Retain. The upload's outcome does
 * not affect the command: success is ignored and an error is logged.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.controller;

/// <summary>Computes the budget's next-season forecast, announces it, and now and then uploads it as information.</summary>
public class LoadBudgetEvaluationForNextSeasonCommand : Command
{
    [Inject]
    public BudgetVO budget { get; set; } = null!;

    [Inject]
    public IBudgetModel budgetModel { get; set; } = null!;

    [Inject]
    public IBudgetService budgetService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public BudgetUpdatedSignal budgetUpdatedSignal { get; set; } = null!;

    /// <summary>The upload draw, uniform in [0, 1]; tests fix it.</summary>
    public static Func<float> Draw { get; set; } = () => GlobalRandom.Range(0f, 1f);

    public override void Execute()
    {
        // Set before the dispatch, because listeners receive the budget and read the forecast from
        // it.
        budget.nextBudget = budgetModel.CalculateNextSeasonBudget(budget);
        budgetUpdatedSignal.Dispatch(budget);
        var chance = configurationModel.GameConfiguration?.sendBudgetForecastToServerChance ?? 0f;
        // With a chance of 0.25 a draw of 0.1 uploads and 0.25 does not; a missing configuration
        // gives 0, which no draw undercuts.
        if (Draw() < chance)
        {
            budgetService.SaveBudgetForecast(budget.nextBudget, () => { },
                errors => ErrorHandler.LogError(errors, "[LoadBudgetEvaluationForNextSeasonCommand.Execute] Failed to save budget forecast"));
        }
    }
}
