/*
 * Fetches the budget for the injected season id, stores it, asks for its forecast and then
 * announces it. Execute keeps the command open with Retain until OnLoaded releases it or OnError
 * logs and fails it.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.controller;

/// <summary>Loads one season's budget; the running season's becomes the current budget. Its forecast follows at once.</summary>
public class LoadBudgetBySeasonIdCommand : Command
{
    public const string HELP_DESK_KEY = "budgetId";

    [Inject]
    public ObjectId seasonId { get; set; } = null!;

    [Inject]
    public IBudgetService budgetService { get; set; } = null!;

    [Inject]
    public IBudgetModel budgetModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public LoadBudgetEvaluationForNextSeasonSignal loadBudgetEvaluationForNextSeasonSignal { get; set; } = null!;

    [Inject]
    public BudgetUpdatedSignal budgetUpdatedSignal { get; set; } = null!;


    public override void Execute()
    {
        Retain();
        budgetService.LoadBudgetBySeasonId(seasonId, OnLoaded, OnError);
    }

    private void OnLoaded(BudgetVO budget)
    {
        // Without the null check, a budget without a season would count as current whenever no
        // season is running, because two null references compare as equal.
        if (budget.season is not null && ReferenceEquals(budget.season, seasonModel.Current))
        {
            budgetModel.Current = budget;
            // Loading another season's budget leaves this help desk entry as it was.
            HelpShiftWrapper.SetMetaData(HELP_DESK_KEY, budget.id?.ToString());
        }
        else
        {
            budgetModel.Add(budget);
        }

        // The forecast is requested before the update is announced, so a forecast computed during
        // this dispatch is already in nextBudget when the update listeners run.
        loadBudgetEvaluationForNextSeasonSignal.Dispatch(budget);
        budgetUpdatedSignal.Dispatch(budget);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load budget:");
        Fail();
    }
}
