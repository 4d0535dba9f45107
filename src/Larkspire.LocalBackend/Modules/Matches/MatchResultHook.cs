using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>What a feature does with an accepted result, inside the transaction that stores it.</summary>
public delegate void MatchResultHook(RequestContext context, MatchRecord match, AcceptedMatchResult result);
