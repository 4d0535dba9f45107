/*
 * Fetches the budget settings as one step of the login sequence and puts them in the budget model.
 * Execute runs the base step first, then retains the command until a callback ends it.
 */
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.controller;

/// <summary>Loads the budget properties at login.</summary>
public class LoadBudgetPropertiesCommand : LoginStepCommand
{
    [Inject]
    public IBudgetService budgetService { get; set; } = null!;

    [Inject]
    public IBudgetModel budgetModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        budgetService.LoadBudgetProperties(OnLoaded, OnError);
    }

    private void OnLoaded(BudgetPropertiesVO properties)
    {
        // Stored before Release, so whatever runs after this step finds the properties set.
        budgetModel.BudgetProperties = properties;
        Release();
    }

    /// <summary>
    /// Fail is registered through Always, so ending the step is left to the error handler.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load budgetProperties").Always(Fail).Handle();
}
