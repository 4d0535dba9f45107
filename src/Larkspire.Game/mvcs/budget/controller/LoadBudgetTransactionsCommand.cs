/*
 * Fetches the booking history and passes it on through a signal, with Retain holding the command
 * open until OnLoaded releases it or OnError logs and fails it.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.controller;

/// <summary>Loads the booking history for the history screen.</summary>
public class LoadBudgetTransactionsCommand : Command
{
    [Inject]
    public IBudgetTransactionsService budgetTransactionsService { get; set; } = null!;

    [Inject]
    public BudgetTransactionsUpdatedSignal budgetTransactionsUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        budgetTransactionsService.LoadBudgetTransactions(OnLoaded, OnError);
    }

    private void OnLoaded(BudgetHistoryVO history)
    {
        // The signal is the history's sole way out of this command: no model stores it, so a
        // screen has to be listening when the reply arrives.
        budgetTransactionsUpdatedSignal.Dispatch(history);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load budget transactions:");
        Fail();
    }
}
