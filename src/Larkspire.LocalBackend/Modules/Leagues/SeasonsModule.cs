using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>The seasons as the client reads them: the running season of the world, and any stored season by id.</summary>
public sealed class SeasonsModule : IBackendModule
{
    private readonly WorldModule world;

    public SeasonsModule(WorldModule world)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.world = world;
    }

    public string Name => "Seasons";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Event("getCurrentSeason", GetCurrentSeason);
        registry.Event("getSeasonById", GetSeasonById);
    }

    private void GetCurrentSeason(RequestContext context)
    {
        var seasonId = world.Ensure(context).SeasonId;
        var season = context.Transaction.Get(LeagueCollections.Seasons, seasonId)
            ?? throw new InvalidDataException($"The running season \"{seasonId}\" is not stored.");
        context.ScriptData.AddObject("season", SeasonWire.Record(season));
    }

    private static void GetSeasonById(RequestContext context)
    {
        var season = context.Transaction.Get(LeagueCollections.Seasons, context.Attributes.Id("seasonId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("seasonId"));
        context.ScriptData.AddObject("season", SeasonWire.Record(season));
    }
}
