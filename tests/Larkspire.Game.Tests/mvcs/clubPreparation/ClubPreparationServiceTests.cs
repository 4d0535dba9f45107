/*
 * Runs the GameSparks club preparation service against scripted transport replies, with real
 * models and a cache bound in the rig's binder. A service call only leads to its callback once
 * rig.Steps has run, so each test calls, steps and then inspects the results. Callbacks and errors
 * append text to the heard list, while the number of sent requests tells a cached answer from a
 * new trip to the backend.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.mvcs.clubPreparation;

/// <summary>The club preparation service over a scripted backend: the cached instance, the drops before changes and unreadable replies.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class ClubPreparationServiceTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string InstanceId = "75a1b2c3d4e5f60718293a02";

    private readonly ServiceRig rig = new();
    private readonly ClubPreparationInstanceModel instances = new();
    private readonly ClubPreparationConfigurationModel catalogue = new();
    private readonly ClubModel clubs = new();
    private readonly List<string> heard = [];
    private readonly GameSparksClubPreparationService service;
    private readonly ClubVO club;
    private ClubPreparationInstanceVO? loaded;

    public ClubPreparationServiceTests()
    {
        rig.Binder.Bind<IClubPreparationInstanceModel>().ToValue(instances);
        rig.Binder.Bind<IClubPreparationConfigurationModel>().ToValue(catalogue);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        // The models are bound and the cache is opened for an account before the service is
        // created, so it starts with its dependencies ready.
        rig.Binder.GetInstance<ICacheService>().Init(1, "account");
        // The club comes from the same ClubModel that is bound above, so the tests pass in the
        // object that model holds for ClubId.
        club = clubs.GetById(ObjectId.FromString(ClubId))!;
        service = rig.Create<GameSparksClubPreparationService>();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheOwnInstanceIsServedFromTheCacheUntilAStartOrFinishDropsIt()
    {
        // A script keeps answering repeated requests with its event key, so a reload gets the same
        // reply and only the request count gives it away.
        rig.Transport.WhenEvent("getClubPreparationInstance").Reply(Reply(Instance("endurance")));
        rig.Transport.WhenEvent("startClubPreparationInstance").Reply(Reply(Instance("pressing")));
        rig.Transport.WhenEvent("finishClubPreparationInstance").Reply(Reply(Instance("pressing")));

        Load();
        Load();
        Assert.Equal(1, Sent("getClubPreparationInstance"));
        // Both loads report the same instance id, the second one without a request, so Distinct
        // leaves a single entry.
        Assert.Equal("instance " + InstanceId, Assert.Single(heard.Distinct()));

        service.StartClubPreparationInstance(club, "pressing_game", _ => heard.Add("started"), Errors);
        rig.Steps();
        Load();
        // The start dropped the cached instance, so this load had to ask the backend a second
        // time; the finish below forces the third request in the same way.
        Assert.Equal(2, Sent("getClubPreparationInstance"));

        service.FinishClubPreparationInstance(loaded!, 5, _ => heard.Add("finished"), Errors);
        rig.Steps();
        Load();
        Assert.Equal(3, Sent("getClubPreparationInstance"));
        var finish = rig.Transport.SentRequests.Last(request => request.EventKey == "finishClubPreparationInstance");
        // The id travels as a nested object with an $oid field. The key's spelling,
        // clubPreperationInstanceId, is part of the request and has to stay as it is.
        Assert.Equal(InstanceId, finish.Data.GetData("clubPreperationInstanceId")!.GetString("$oid"));
        Assert.Equal(5, finish.Data.GetInt("usePremium"));
        Assert.Contains("started", heard);
        Assert.Contains("finished", heard);
    }

    [Fact]
    public void AReplyWithAnUnknownOptionReachesTheErrorCallbackAndIsNotServedFromTheCache()
    {
        // "stamina" is not a name in ClubPreparationOption, so reading the effects fails although
        // the rest of the record is well formed.
        rig.Transport.WhenEvent("getClubPreparationInstance").Reply(Reply(Instance("stamina")));
        rig.Transport.WhenEvent("startClubPreparationInstance").Reply(Reply(Instance("stamina")));
        // The catalogue is fetched with a property request and not an event, so it is scripted by
        // request type. Its unknown option sits in an entry's properties.
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", new RequestData()
            .AddNumber("maxSlotCount", 3)
            .AddObjectList("data", [new RequestData().AddString("preparationId", "a").AddObject("properties", new RequestData().AddNumber("stamina", 5))])));

        Load();
        Load();
        service.StartClubPreparationInstance(club, "a", _ => heard.Add("started"), Errors);
        service.LoadClubPreparations((_, _) => heard.Add("catalogue"), Errors);
        rig.Steps();

        // The four errors come from two loads, one start and one catalogue load. No success
        // callback ran, or its text would be in the list too.
        Assert.Equal(["error DESERIALIZE", "error DESERIALIZE", "error DESERIALIZE", "error DESERIALIZE"], heard);
        // The failed first reply was not kept, so the second load went to the backend again.
        Assert.Equal(2, Sent("getClubPreparationInstance"));
    }

    /// <summary>
    /// Steps the rig after the call so that the callback has run on return. On an error the loaded
    /// field keeps its former value.
    /// </summary>
    private void Load()
    {
        service.LoadClubPreparationInstance(club, instance =>
        {
            loaded = instance;
            heard.Add($"instance {instance?.id}");
        }, Errors);
        rig.Steps();
    }

    private int Sent(string eventKey) => rig.Transport.SentRequests.Count(request => request.EventKey == eventKey);

    /// <summary>
    /// Builds the raw backend record. The option name becomes a key under effects, so a test can
    /// make the record unreadable by passing a name the enum lacks.
    /// </summary>
    private static RequestData Instance(string option) => new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", InstanceId))
        .AddObject("clubId", new RequestData().AddString("$oid", ClubId))
        .AddString("preparationId", "pressing_game")
        .AddBoolean("isFinished", false)
        .AddNumber("prematureFinishCost", 5)
        .AddObject("effects", new RequestData().AddObject(option, new RequestData().AddNumber("value", 55).AddNumber("min", 40).AddNumber("updateTimestamp", 1)));

    /// <summary>
    /// The service expects an event's result under scriptData, so the record is wrapped twice.
    /// </summary>
    private static RequestData Reply(BackendData instance) =>
        new RequestData().AddObject("scriptData", new RequestData().AddObject("clubPreparationInstance", instance));

    /// <summary>
    /// Records only the "error" entry of the reply; if that is absent, the text ends after the
    /// space.
    /// </summary>
    private void Errors(IReadOnlyDictionary<string, object?> errors) => heard.Add("error " + errors.GetValueOrDefault("error"));
}
