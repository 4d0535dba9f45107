using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Cheats;

/// <summary>What a cheat code does to the caller's state, in the request's transaction.</summary>
public delegate void CheatEffect(RequestContext context);
