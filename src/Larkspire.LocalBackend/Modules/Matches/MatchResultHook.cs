using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// What a feature does with an accepted result, inside the transaction that stores it. A device's upload and the
/// backend's own drawn result both run it, so it has no session and acts for no player.
/// </summary>
public delegate void MatchResultHook(WorldWork work, MatchRecord match, AcceptedMatchResult result);
