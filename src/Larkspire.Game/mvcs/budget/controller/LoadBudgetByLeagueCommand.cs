/*
 * Fetches the budget of the injected league's season, files it in the budget model and announces
 * it. Execute holds the command open with Retain; OnLoaded ends it with Release, OnError logs and
 * ends it with Fail. The model is written before the signal goes out, so a listener that reads the
 * model finds the new budget there.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.controller;

/// <summary>Loads the budget of a league's season for the season summary; no forecast.</summary>
public class LoadBudgetByLeagueCommand : Command
{
    [Inject]
    public LeagueVO league { get; set; } = null!;

    [Inject]
    public IBudgetService budgetService { get; set; } = null!;

    [Inject]
    public IBudgetModel budgetModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public BudgetUpdatedSignal budgetUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        // A league without a season passes a null id on to the service.
        budgetService.LoadBudgetBySeasonId(league.season?.id, OnLoaded, OnError);
    }

    private void OnLoaded(BudgetVO budget)
    {
        // Both branches store the budget, since the model's Current setter goes through Add as
        // well.
        if (budget.season is not null && ReferenceEquals(budget.season, seasonModel.Current))
        {
            budgetModel.Current = budget;
        }
        else
        {
            budgetModel.Add(budget);
        }

        budgetUpdatedSignal.Dispatch(budget);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load budget:");
        Fail();
    }
}
