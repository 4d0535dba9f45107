/*
 * Checks that the lineup and club preparation models bound by the login root are shared with later
 * contexts, and that data read through a later context's own registry ends up in them. The
 * registry is separate for each context, so the second test matters: its deserializers must still
 * write to the shared models. Both tests create the login context first, which makes it the root.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

[Collection(RootRunCollection.Name)]
public sealed class LineupRootBindingsTests : IDisposable
{
    private const string ClubId = "5f1a2b3c4d5e6f7a8b9c0d1e";

    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<Type> SharedModels => new()
    {
        typeof(IModel<FormationVO>),
        typeof(IModel<TacticSettingVO>),
        typeof(IClubPreparationInstanceModel),
        typeof(IClubPreparationConfigurationModel),
        typeof(IModel<TeamSkillVO>),
    };

    [Theory]
    [MemberData(nameof(SharedModels))]
    public void The_root_shares_each_lineup_and_club_preparation_model_with_later_contexts(Type key)
    {
        var login = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);

        // Being marked cross-context and resolving to one object are checked separately, since a
        // shared binding could still create an instance per request.
        Assert.True(login.injectionBinder.GetBinding(key)!.IsCrossContext);
        Assert.Same(login.injectionBinder.GetInstance(key), game.injectionBinder.GetInstance(key));
    }

    [Fact]
    public void A_later_contexts_registry_reads_club_preparation_into_the_shared_models()
    {
        // The context itself is not used again, but constructing it first is what makes this a
        // backend run with a registry.
        _ = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);
        var registry = game.injectionBinder.GetInstance<DeserializeService>();
        var catalogue = game.injectionBinder.GetInstance<IClubPreparationConfigurationModel>();

        // This instance refers to the preparation "camp" before the list that defines it has been
        // read, so the reference has to be resolved ahead of its definition.
        var instance = registry.Deserialize<BackendData, ClubPreparationInstanceVO>(BackendJson.Parse(
            "{\"clubId\":{\"$oid\":\"" + ClubId + "\"},\"preparationId\":\"camp\",\"effects\":{\"endurance\":70}}"));
        var preparations = registry.Deserialize<IEnumerable<BackendData>, List<ClubPreparationVO>>(
            [BackendJson.Parse("{\"preparationId\":\"camp\",\"loca_key\":\"prep_camp\"}")]);
        var config = registry.Deserialize<BackendData, ClubPreparationConfigurationVO>(BackendJson.Parse("{\"maxSlotCount\":3}"));

        // The club is the object held by the shared club model under that id, not a copy made for
        // this instance.
        Assert.Same(game.injectionBinder.GetInstance<IClubModel>().GetById(ClubId), instance!.club);
        Assert.Same(catalogue.GetById("camp"), instance.preparation);
        // Reading the definition afterwards must yield the object the instance already points to;
        // a new one would leave the instance with a stale preparation.
        Assert.Same(instance.preparation, Assert.Single(preparations!));
        // Two reads of the same id leave one entry in the catalogue.
        Assert.Same(instance.preparation, Assert.Single(catalogue.GetAll()));
        Assert.Equal(3, config!.maxSlotCount);
        Assert.Empty(run.Reports);
        Assert.DoesNotContain(run.Lines, l => l.Level != InjectionLogLevel.Log);
    }
}
