/*
 * Runs the action service against a scripted transport and checks both directions: the fields of
 * the outgoing request and what the callbacks receive. The constructor binds the model, creates
 * the service and then opens its cache for an account. A test scripts its replies first, calls the
 * service, and runs the rig's steps so that the callbacks can fill the heard list. The static game
 * timer is reset around each test.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The manager action service over a scripted backend: type names, the target's id, the cached costs.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ManagerActionServiceTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string SeasonId = "6c00000000000000000000a9";
    private const string ActionId = "6e00000000000000000000b1";
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";

    private readonly ServiceRig rig = new();
    private readonly ManagerActionModel model = new();
    private readonly GameSparksManagerActionService service;
    /// <summary>
    /// Success and error callbacks write to the same list, so one comparison shows the order and
    /// number of answers and that no error came.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// The model is bound before the service is created, so that replies end up in the instance the
    /// tests look into.
    /// </summary>
    public ManagerActionServiceTests()
    {
        GameTimer.ResetForTests();
        rig.Binder.Bind<IManagerActionModel>().ToValue(model);
        service = rig.Create<GameSparksManagerActionService>();
        service.CacheService.Init(1, AccountId);
    }

    /// <summary>
    /// Leaves the static timer reset for the tests that run next.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// The names are spelled out instead of taken from the enum, because they are what the backend
    /// receives: renaming an enum member would change the request, and these rows would then fail.
    /// </summary>
    [Theory]
    [InlineData(ManagerActionType.increasePressureOnOtherClub, "increasePressureOnOtherClub")]
    [InlineData(ManagerActionType.buffFieldPlayerMorale, "buffFieldPlayerMorale")]
    [InlineData(ManagerActionType.extendRetiredFieldPlayer, "extendRetiredFieldPlayer")]
    public void AnActionGoesOutByTypeNameWithTheTargetsIdAndItsReplyIsTheModelsRecord(ManagerActionType type, string name)
    {
        rig.Transport.WhenEvent("applyManagerAction").Reply(ScriptData(new RequestData().AddObject("managerAction", new RequestData()
            .AddObject("_id", Oid(ActionId)).AddString("playerId", AccountId).AddObject("seasonId", Oid(SeasonId)).AddString("type", name))));

        // The comparison with the model runs inside the callback, so the record must already be
        // stored when the caller is told of the success.
        service.ApplyManagerAction(type, new ClubVO { id = ObjectId.FromString(ClubId) }, Season(),
            action => heard.Add($"{action?.type} {ReferenceEquals(action, model.GetById(ObjectId.FromString(ActionId)))} {action?.playerId}"),
            errors => heard.Add("error"));
        rig.Steps();

        // Single also fails the test if the action was sent twice.
        var sent = rig.Transport.SentRequests.Single().Data;
        Assert.Equal(name, sent.GetString("managerActionType"));
        Assert.Equal(ClubId, sent.GetData("targetId")!.GetString("$oid"));
        Assert.Equal(SeasonId, sent.GetData("seasonId")!.GetString("$oid"));
        Assert.Equal([$"{type} True {AccountId}"], heard);
    }

    [Fact]
    public void TheCostsAreReadOncePerRunLeavingOutUnknownTypesAndTheSeasonsActionsAreListed()
    {
        // Three rows come in and two costs go out. The row of type "5" matters because .NET's enum
        // parsing accepts digits as a value; the service must treat it as an unknown type and
        // leave it out.
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", new RequestData().AddObjectList("actions",
        [
            new RequestData().AddString("type", "markMatchAsImportant").AddNumber("mp", 3),
            new RequestData().AddString("type", "5").AddNumber("mp", 9),
            new RequestData().AddString("type", "increasePressureOnOtherClub").AddNumber("mp", 12),
        ])));
        rig.Transport.WhenEvent("getManagerActions").Reply(ScriptData(new RequestData().AddObjectList("managerActions",
            [new RequestData().AddObject("_id", Oid(ActionId)).AddString("type", "reducePressureOnMyClub")])));

        service.LoadManagerActionProperties(costs => heard.Add(string.Join(",", costs.Select(c => c.type + "=" + c.managerPoints))), errors => heard.Add("error"));
        rig.Steps();
        // The second load gets its two costs from the cache, without another request.
        service.LoadManagerActionProperties(costs => heard.Add("again " + costs.Length), errors => heard.Add("error"));
        service.LoadManagerActionsBySeason(Season(), list => heard.Add("season " + list.Single().type), errors => heard.Add("error"));
        rig.Steps();

        Assert.Equal(["markMatchAsImportant=3,increasePressureOnOtherClub=12", "again 2", "season reducePressureOnMyClub"], heard);
        // One request for the costs and one for the season's actions; a third would mean that the
        // cache was passed by.
        Assert.Equal(2, rig.Transport.SentRequests.Count());
        // Set by hand with a single price, so the lookups below do not depend on what the load
        // above did to the model.
        model.Properties = [new ManagerActionPropertyVO { type = ManagerActionType.markMatchAsImportant, managerPoints = 3 }];
        Assert.True(model.TryGetPropertyByType(ManagerActionType.markMatchAsImportant, out var found));
        Assert.Equal(3, found!.managerPoints);
        Assert.False(model.TryGetPropertyByType(ManagerActionType.buffFieldPlayerMorale, out _));
    }

    /// <summary>
    /// Holds just the id, the part of a season that the request carries.
    /// </summary>
    private static SeasonVO Season() => new() { id = ObjectId.FromString(SeasonId) };

    /// <summary>
    /// Wraps an id in the "$oid" object used for ids in requests and replies; playerId is the
    /// exception and stays a plain string.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// Adds the envelope around the replies to events; the reply for the costs is not an event and
    /// uses "property" instead.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);
}
