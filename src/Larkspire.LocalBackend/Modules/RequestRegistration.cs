using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules;

/// <summary>A standard request's handler; an open one is served without a session (the authentications).</summary>
internal sealed record RequestRegistration(string Module, RequestHandler Handler, bool Open);
