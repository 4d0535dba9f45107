using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules;

/// <summary>
/// The world was just made with its first season, which starts at once without a turn: a module's own work for
/// that season (the cups) runs here, in the same transaction, as it runs for every later season when it starts.
/// </summary>
public delegate void WorldCreatedHandler(WorldWork work, WorldRecord world, SeasonRecord firstSeason);
