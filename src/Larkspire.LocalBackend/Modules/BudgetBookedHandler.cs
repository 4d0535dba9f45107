using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules;

/// <summary>
/// Runs in the transaction of each club budget booking, after the booking and the new balance are written, so a
/// module can tell the account's client what the booking changed.
/// </summary>
public delegate void BudgetBookedHandler(StoreTransaction transaction, PushOutbox outbox, AccountRecord account, long nowMs);
