using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules;

/// <summary>Runs in the transaction that creates an account, so whatever a new account starts with exists with it.</summary>
public delegate void AccountCreatedHandler(RequestContext context, string accountId);
