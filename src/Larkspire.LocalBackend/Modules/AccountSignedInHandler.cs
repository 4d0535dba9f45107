using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules;

/// <summary>Runs in the transaction in which an account signs in or a stored token restores its session.</summary>
public delegate void AccountSignedInHandler(RequestContext context, string accountId);
