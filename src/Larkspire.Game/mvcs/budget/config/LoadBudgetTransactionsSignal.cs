using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.config;

/// <summary>Loads the own latest budget bookings.</summary>
public class LoadBudgetTransactionsSignal : Signal
{
}
