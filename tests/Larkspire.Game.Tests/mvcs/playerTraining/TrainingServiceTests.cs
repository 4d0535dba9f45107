/*
 * Checks what the training service sends and how it reads what comes back, with a scripted
 * transport in place of a backend. Each online test scripts its replies or pushes, calls the
 * service, and lets rig.Steps deliver the traffic before it asserts. The service writes into the
 * models held as fields here, so tests can compare record identity as well as values. Aborts and
 * errors both land in the heard list, in order of arrival. The last test uses the offline service
 * instead, which answers without any stepping.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.gs;
using com.quorvane.larkspire.mvcs.playerTraining.service.mock;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.mvcs.playerTraining;

/// <summary>The training service and its readers over a scripted backend: requests, replies, the abort push and unreadable data.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class TrainingServiceTests : IDisposable
{
    /// <summary>
    /// Ids travel wrapped in an object under "$oid", both in the scripted replies and in the
    /// request that names the player.
    /// </summary>
    private const string PlayerId = "65a1b2c3d4e5f60718293a4b";
    private const string InstanceId = "75a1b2c3d4e5f60718293a01";

    private readonly ServiceRig rig = new();
    private readonly TrainingModel trainings = new() { employeeInstanceModel = new EmployerInstanceModel() };
    private readonly BaseModel<TrainingsTierVO> tiers = new();
    private readonly TrainingInstanceModel instances = new();
    private readonly EmployeeModel employees = new();
    private readonly FieldPlayerModel fieldPlayers = new();
    private readonly TrainingInstanceAbortedSignal aborted = new();
    /// <summary>
    /// Collects abort announcements and errors as text. An empty list at the end of a test
    /// therefore also proves that no error callback ran.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly GameSparksFieldPlayerTrainingService service;

    public TrainingServiceTests()
    {
        // Created only for its effect on the client's Messages, since the object itself is
        // dropped.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        rig.Binder.Bind<ITrainingModel>().ToValue(trainings);
        rig.Binder.Bind<IModel<TrainingsTierVO>>().ToValue(tiers);
        rig.Binder.Bind<ITrainingInstanceModel>().ToValue(instances);
        rig.Binder.Bind<IEmployeeModel>().ToValue(employees);
        rig.Binder.Bind<IFieldPlayerModel>().ToValue(fieldPlayers);
        rig.Binder.Bind<TrainingInstanceAbortedSignal>().ToValue(aborted);
        aborted.AddListener(instance => heard.Add($"aborted {instance.id}"));
        // Comes after the bindings because the rig builds the service from its binder. Values are
        // bound rather than types so that the service and the test share the same models.
        service = rig.Create<GameSparksFieldPlayerTrainingService>();
    }

    public void Dispose()
    {
        // The service is finished while the rig it was built from still exists.
        service.Finish();
        rig.Dispose();
    }

    [Fact]
    public void TheCatalogueReadsItsTiersByPositionItsStaffAndItsLockIntervalIntoTheSameRecordsOnEveryLoad()
    {
        employees.Add(new EmployeeVO { id = ObjectId.FromString("e1"), shortCode = "coach", updateTimeStamp = 1f });
        // Both tiers have tierId 2 on purpose: the lookup has to settle on the first one added,
        // "a".
        tiers.Add(new TrainingsTierVO { id = ObjectId.FromString("a"), name = "a", tierId = 2, updateTimeStamp = 1f });
        tiers.Add(new TrainingsTierVO { id = ObjectId.FromString("b"), name = "b", tierId = 2, updateTimeStamp = 1f });
        // The tiers object holds a tier number per position. Striker names tier 2, which exists,
        // leftBack names tier 7, which does not, and the remaining positions are not named at all.
        var training = new RequestData().AddString("name", "Sprints").AddNumber("duration", 60_000)
            .AddObject("tiers", new RequestData().AddNumber("striker", 2).AddNumber("leftBack", 7))
            .AddStringList("requiredEmployees", ["coach", "nobody"])
            .AddNumberList("effects", new[] { 0.5f, 0.3f, 0.2f });
        // One scripted reply serves both loads, so any difference between them would come from the
        // reader and not from the data.
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", new RequestData().AddObjectList("data", [training])));
        var loads = new List<(List<TrainingVO> List, long Lock)>();

        service.LoadTrainings((list, locked) => loads.Add((list, locked)), Errors);
        rig.Steps();
        service.LoadTrainings((list, locked) => loads.Add((list, locked)), Errors);
        rig.Steps();

        Assert.Equal(2, loads.Count);
        var read = Assert.Single(loads[0].List);
        // The second load has to update the record of the first. Slots and views that hold a
        // training would otherwise be left with an outdated object.
        Assert.Same(read, Assert.Single(loads[1].List));
        Assert.Same(trainings.GetByName("Sprints"), read);
        // The reply carries no lock interval, which is reported as 0 and not as an error.
        Assert.Equal(0, loads[0].Lock);
        Assert.Same(tiers.GetById(ObjectId.FromString("a")), read.tiersByPosition![FieldPlayerPosition.striker]);
        var fresh = read.tiersByPosition[FieldPlayerPosition.leftBack];
        // The map has an entry for each position, though the reply names two, so a lookup by
        // position does not fail.
        Assert.Equal(Enum.GetValues<FieldPlayerPosition>().Length, read.tiersByPosition.Count);
        // An unknown tier is stood in for by a blank record with zero factor and range, which is
        // kept out of the tier model.
        Assert.DoesNotContain(fresh, tiers.GetAll());
        Assert.Equal((0, 0, 0), (fresh.factor, fresh.from, fresh.to));
        // LeftBack, with its unknown tier, and goalkeeper, which is not named, get separate blank
        // records, so changing one does not alter the other.
        Assert.NotSame(fresh, read.tiersByPosition[FieldPlayerPosition.goalkeeper]);
        Assert.Equal(["coach", "nobody"], read.requiredEmployees.Select(employee => (string?)employee?.shortCode));
        // A staff member not yet offered is the shop's placeholder, filled when the staff catalogue loads.
        Assert.Same(employees.GetByShortCode("nobody"), read.requiredEmployees[1]);
        Assert.Equal([0.5f, 0.3f, 0.2f], read.effects);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheRequestsCarryTheirAttributesInOrderAndTheRepliesFillTheOneInstanceRecord()
    {
        Catalogue();
        // The effect is read from the key spelled "trainigsEffect". The finish reply below uses
        // the regular spelling with the value 9, which is ignored, so 0.25 from the start is still
        // there at the end. Correcting the spelling here would break the test.
        rig.Transport.WhenEvent("startTraining").Reply(ScriptData(new RequestData().AddObject("trainingsInstance",
            Instance(InstanceId, "Stretching").AddNumber("trainigsEffect", 0.25))));
        rig.Transport.WhenEvent("finishTraining").Reply(ScriptData(new RequestData().AddObject("trainingsInstance",
            Instance(InstanceId, "Stretching").AddBoolean("isFinished", true).AddNumber("trainingsEffect", 9))));
        rig.Transport.WhenEvent("buyFourthTrainingSlot").Reply(ScriptData(new RequestData().AddNumber("paidUntil", 123_456)));
        // Taken from the model and not built with new, so that the player id in the replies
        // resolves to this same record.
        var player = fieldPlayers.GetById(ObjectId.FromString(PlayerId))!;
        TrainingInstanceVO? started = null, finished = null;
        long paidUntil = 0;

        service.StartTraining(trainings.GetByName("Stretching")!, player, 2, instance => started = instance, Errors);
        rig.Steps();
        service.FinishTrainingInstance(started!, 7, instance => finished = instance, Errors);
        rig.Steps();
        service.BuyFourthTrainingSlot(new ClubVO { id = ObjectId.FromString("85a1b2c3d4e5f60718293a02") }, 10, end => paidUntil = end, Errors);
        rig.Steps();

        // Requests without an eventKey are left out, so indexes 0 to 2 are the start, the finish
        // and the purchase in the order they were sent.
        var sent = rig.Transport.SentRequests.Where(request => request.Data.GetString("eventKey") is not null).ToList();
        // The lists are compared in sequence, so swapping two attributes in a request fails the
        // test even if the values are right.
        Assert.Equal(["name", "slotIndex", "fieldPlayerId"], Attributes(sent[0]));
        Assert.Equal(["trainingInstanceId", "usePremium"], Attributes(sent[1]));
        Assert.Equal(["clubId", "useCoins"], Attributes(sent[2]));
        Assert.Equal(PlayerId, sent[0].Data.GetData("fieldPlayerId")!.GetString("$oid"));
        // The finish reply has the id of the started instance and must fill that record, because
        // slots and listeners may already hold it.
        Assert.Same(started, finished);
        Assert.Same(instances.GetById(ObjectId.FromString(InstanceId)), finished);
        Assert.Same(player, finished!.fieldPlayer);
        Assert.True(finished.isFinished);
        Assert.Equal(0.25f, finished.trainingsEffect);
        Assert.Equal(123_456, paidUntil);
        Assert.Empty(heard);
    }

    [Fact]
    public void AnUnreadableListElementIsLeftOutAnUnreadableReplyFailsAndAPurchaseReplyWithoutItsEndFails()
    {
        Catalogue();
        // Of the three elements only the middle one can be read: the first names a training
        // missing from the catalogue and the third has no slotIndex.
        rig.Transport.WhenEvent("getTrainingInstances").Reply(ScriptData(new RequestData().AddObjectList("trainingInstances",
            [Instance("75a1b2c3d4e5f60718293a02", "Unknown"), Instance(InstanceId, "Stretching"), Instance("75a1b2c3d4e5f60718293a03", "Stretching", false)])));
        // In a single reply there is nothing to leave out, so the same unknown training name fails
        // the whole call.
        rig.Transport.WhenEvent("startTraining").Reply(ScriptData(new RequestData().AddObject("trainingsInstance", Instance(InstanceId, "Unknown"))));
        // Without paidUntil the purchase must report an error and not succeed with an end of 0.
        rig.Transport.WhenEvent("buyFourthTrainingSlot").Reply(ScriptData(new RequestData()));
        List<TrainingInstanceVO>? loaded = null;

        service.LoadTrainingInstances(list => loaded = list, Errors);
        rig.Steps();
        service.StartTraining(trainings.GetByName("Stretching")!, new FieldPlayerVO(), 0, _ => heard.Add("started"), Errors);
        rig.Steps();
        service.BuyFourthTrainingSlot(new ClubVO { id = ObjectId.FromString("85a1b2c3d4e5f60718293a02") }, 10, _ => heard.Add("bought"), Errors);
        rig.Steps();

        Assert.Equal([InstanceId], loaded!.Select(instance => instance.id!.ToString()));
        // The two errors come from the start and the purchase. The list load adds none, and
        // neither success callback has run.
        Assert.Equal(["error " + GameSparksBaseService.DESERIALIZE_ERROR, "error " + GameSparksBaseService.DESERIALIZE_ERROR], heard);
        // A rejected element must not leave a half-filled record behind in the instance model.
        Assert.False(instances.ContainsId(ObjectId.FromString("75a1b2c3d4e5f60718293a03")));
    }

    [Fact]
    public void AnAbortPushForAnUnknownInstanceEntersItAndIsAnnouncedWhileAnUnreadablePushIsDropped()
    {
        Catalogue();

        // The unreadable push goes first, which shows that dropping it does not stop the one
        // behind it. No request was made, so the instance is unknown when its abort arrives.
        rig.Transport.InjectScriptMessage(ScriptMessage_trainingAborted.CODE, Instance("75a1b2c3d4e5f60718293a09", "Unknown"));
        rig.Transport.InjectScriptMessage(ScriptMessage_trainingAborted.CODE, Instance(InstanceId, "Stretching"));
        rig.Steps();

        Assert.Equal(["aborted " + InstanceId], heard);
        Assert.True(instances.ContainsId(ObjectId.FromString(InstanceId)));
    }

    [Fact]
    public void TheOfflineServiceAnswersTiersTrainingsWithATierPerPositionAndThePurchase()
    {
        // Models without any match or club data lead to the paid window that applies without a
        // match.
        var offline = new MockFieldPlayerTrainingService { matchModel = new MatchModel(), clubModel = new ClubModel() };
        List<TrainingsTierVO>? offlineTiers = null;
        List<TrainingVO>? offlineTrainings = null;
        long paidUntil = 0;

        offline.LoadTiers(list => offlineTiers = list, Errors);
        offline.LoadTrainings((list, _) => offlineTrainings = list, Errors);
        offline.BuyFourthTrainingSlot(new ClubVO(), 10, end => paidUntil = end, Errors);

        Assert.InRange(offlineTiers!.Count, 3, 5);
        Assert.Equal(["Muckibude", "Stretching", "Wellness"], offlineTrainings!.Select(training => training.name));
        Assert.All(offlineTrainings!, training => Assert.Equal(Enum.GetValues<FieldPlayerPosition>().Length, training.tiersByPosition!.Count));
        // The end was computed from an earlier reading of the clock, so the difference can only be
        // the window or a little less. If 3 ms have passed it is the window minus 3, and up to
        // 1,000 ms are tolerated.
        Assert.InRange(paidUntil - GameTimer.Now, MockFieldPlayerTrainingService.PAID_WINDOW_WITHOUT_MATCH - 1_000, MockFieldPlayerTrainingService.PAID_WINDOW_WITHOUT_MATCH);
    }

    /// <summary>
    /// Instances name their training by text, looked up in this model. With only "Stretching"
    /// entered, "Unknown" makes an instance unreadable.
    /// </summary>
    private void Catalogue() =>
        trainings.Add(new TrainingVO { name = "Stretching", updateTimeStamp = 1f });

    /// <summary>
    /// Builds an instance as the backend sends it, in slot 2. Passing false for withSlot drops a
    /// required field and makes the element unreadable.
    /// </summary>
    private static RequestData Instance(string id, string training, bool withSlot = true)
    {
        var data = new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", id))
            .AddString("trainingName", training)
            .AddObject("fieldPlayerId", new RequestData().AddString("$oid", PlayerId));
        return withSlot ? data.AddNumber("slotIndex", 2) : data;
    }

    /// <summary>
    /// Removes the three keys that frame a request and keeps the rest in the order they were added.
    /// </summary>
    private static List<string> Attributes(Larkspire.BackendClient.Testing.RecordedRequest request) =>
        request.Data.Keys.Where(key => key is not ("requestType" or "eventKey" or "requestId")).ToList();

    /// <summary>
    /// Replies to script events carry their payload under scriptData, unlike the property reply
    /// used for the catalogue.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);

    private void Errors(IReadOnlyDictionary<string, object?> errors) => heard.Add("error " + errors.GetValueOrDefault("error"));
}
