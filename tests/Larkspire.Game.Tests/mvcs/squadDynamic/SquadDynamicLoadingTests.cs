/*
 * Drives the load signal through a command binder, the GameSparks service and a scripted
 * transport, then checks what reached the model and the update signal. The constructor wires one
 * model, one club model and one update signal into the rig's binder; `Load` dispatches for a club
 * and steps the rig so that the outcome is there when it returns. A backend test scripts its reply
 * first, calls `Load`, then reads `Sent`, `announced` and the model. The reader tests call the
 * deserializers directly, and the login test uses a `StepRig` of its own. The clock in `GameTimer`
 * is static, so it is reset before and after each test.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.controller;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.api;
using com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;
using com.quorvane.larkspire.mvcs.squadDynamic.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.squadDynamic.service.impl.mock;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.squadDynamic;

/// <summary>Loading team chemistry: the own club on the device, other clubs from a scripted backend with the float reuse window, and both readers.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SquadDynamicLoadingTests : IDisposable
{
    private const string OwnId = "6a0000000000000000000c01";
    private const string OtherId = "6a0000000000000000000c02";

    // 60 s below a value a 32-bit float holds exactly: the float steps by 131,072 ms at present-day clock values
    // and rounds to the nearest, so the clock reads as that value for the next 125 s.
    private const long InsideAStep = 13_500_000L * 131_072 - 60_000;

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly ConfigurationModel configuration = new();
    private readonly SquadDynamicsUpdatedSignal updated = new();
    private readonly SquadDynamicModel model;
    private readonly SignalCommandBinder commands;
    /// <summary>
    /// Filled by a listener on `updated`, in dispatch order. Entries are references, so a record
    /// that is later changed in place shows its new content here too.
    /// </summary>
    private readonly List<SquadDynamicVO> announced = [];

    public SquadDynamicLoadingTests()
    {
        GameTimer.ResetForTests();
        GameTimer.ServerTime = InsideAStep;
        // The own club is fetched by the same id that `Load` uses; which club is `MyClub` decides
        // between computing on the device and asking the backend.
        clubs.MyClub = clubs.GetById(OwnId);
        model = new SquadDynamicModel
        {
            SquadDynamicUpdated = updated,
            ConfigurationModel = configuration,
            ClubModel = clubs,
            fieldPlayerModel = new FieldPlayerModel { clubModel = clubs, configurationModel = configuration },
            EmployeeInstanceModel = new EmployerInstanceModel(),
        };
        // The formula is the constant 42 while `ReplyWith` sends 40, so the value alone tells
        // whether a record was computed here or came from the backend.
        configuration.SquadDynamicConfiguration = new SquadDynamicConfigurationVO
        {
            fields = [new SquadDynamicFieldsProperties { key = "morale", formula = "42", min = -100, max = 100 }],
        };
        // The same instance is bound under both interfaces, so whichever one a class asks for, it
        // works on the model the tests inspect.
        rig.Binder.Bind<ISquadDynamicModel>().ToValue(model);
        rig.Binder.Bind<IModel<SquadDynamicVO>>().ToValue(model);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<SquadDynamicsUpdatedSignal>().ToValue(updated);
        var service = rig.Create<GameSparksSquadDynamicService>();
        rig.Binder.Bind<ISquadDynamicService>().ToValue(service);
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        commands.Bind<LoadSquadDynamicSignal>().To<LoadSquadDynamicsCommand>();
        updated.AddListener(announced.Add);
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Goes through the signal and not the service, so the command's choice between device, reuse
    /// and request is part of what is tested. The steps must run before any assertion, because the
    /// reply is handled there.
    /// </summary>
    private void Load(string clubId)
    {
        rig.Binder.GetInstance<LoadSquadDynamicSignal>().Dispatch(clubs.GetById(clubId)!);
        rig.Steps();
    }

    /// <summary>
    /// Counts by event key, so other requests on the transport do not disturb the numbers. It is
    /// recomputed from the whole list on each read and therefore grows over a test.
    /// </summary>
    private int Sent => rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == "getCurrentSquadDynamicByClubId");

    /// <summary>
    /// Scripts the reply in the backend's shape: the record sits under `scriptData.squaddynamic`,
    /// its id is nested as `_id.$oid`, and a property is a pair such as `morale` and
    /// `moraleInfluence`. It has to be called before `Load`.
    /// </summary>
    private void ReplyWith(string id, bool snapshot = false) =>
        rig.Transport.WhenEvent("getCurrentSquadDynamicByClubId").Reply(new RequestData().AddObject("scriptData", new RequestData()
            .AddObject("squaddynamic", new RequestData().AddBoolean("isSnapshot", snapshot).AddObject("_id", new RequestData().AddString("$oid", id))
                .AddNumber("morale", 40).AddNumber("moraleInfluence", 3))));

    [Fact]
    public void TheOwnClubIsComputedOnTheDeviceWithoutAnEventAndBecomesCurrent()
    {
        Load(OwnId);

        Assert.Equal(0, Sent);
        var own = Assert.Single(announced);
        Assert.Same(model.GetByClubId(OwnId), own);
        Assert.Same(own, model.Current);
        Assert.Equal(42, own.properties.Single().value);
    }

    [Fact]
    public void WithoutConfigurationTheOwnClubIsAskedFromTheBackend()
    {
        // Takes away the formulas the constructor supplied. Without them nothing can be computed
        // on the device, so even the own club costs one request and ends with the reply's 40.
        configuration.SquadDynamicConfiguration = null;
        ReplyWith(OwnId);

        Load(OwnId);

        Assert.Equal(1, Sent);
        Assert.Same(model.GetByClubId(OwnId), model.Current);
        Assert.Equal(40, model.Current!.properties.Single().value);
    }

    [Fact]
    public void AnotherClubIsReusedWithinOneFloatStepAndAskedAgainAfterItOrAfterInvalidating()
    {
        ReplyWith(OtherId);

        Load(OtherId);
        // The start is 60,000 ms below a float step, so this is 40,000 ms above it. That is under
        // the half step of 65,536, the clock reads the same float, and the record is reused.
        GameTimer.ServerTime = InsideAStep + 100_000;
        Load(OtherId);
        Assert.Equal(1, Sent);

        // Now the time is 71,072 ms above the step, past the half step of 65,536. The float moves
        // on to the next value and the record counts as old.
        GameTimer.ServerTime = InsideAStep + 131_072;
        Load(OtherId);
        Assert.Equal(2, Sent);

        // The clock stays put here, so only the invalidation can cause the third request.
        model.Invalidate(clubs.GetById(OtherId));
        Load(OtherId);
        Assert.Equal(3, Sent);
        // Reloading fills the held record in place, so views that keep a reference stay valid.
        // `Current` remains null because this is not the own club.
        Assert.All(announced, record => Assert.Same(model.GetByClubId(OtherId), record));
        Assert.Null(model.Current);
        Assert.Equal(("morale", 40, 3), (announced[0].properties.Single().key, announced[0].properties.Single().value, announced[0].properties.Single().influence));
    }

    [Fact]
    public void ASnapshotLeavesTheHeldRecordAloneAndIsStillAnnounced()
    {
        // Looking up a club that was never loaded already yields an empty record. It is taken
        // before the load so that the test can show it stays untouched.
        var held = model.GetByClubId(OtherId)!;
        ReplyWith(OtherId, snapshot: true);

        Load(OtherId);
        // The snapshot left the held record without a time stamp, so there is nothing to reuse and
        // the second load sends again, giving two requests.
        Load(OtherId);

        Assert.Equal(2, Sent);
        Assert.Empty(held.properties);
        Assert.Null(held.updateTimeStamp);
        Assert.All(announced, record => Assert.NotSame(held, record));
        Assert.True(announced[0].isSnapshot);
    }

    [Fact]
    public void ABackendErrorIsLoggedAndNothingIsAnnounced()
    {
        rig.Transport.WhenEvent("getCurrentSquadDynamicByClubId").Error(new RequestData().AddString("error", "down"));
        using var log = new LogCapture();

        Load(OtherId);

        Assert.Empty(announced);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load squad dynamic", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOfflineRecordHasNoIdAndIsAnnouncedButNotStored()
    {
        // The constructor has already bound the backend service to this interface, so that binding
        // is removed before the mock takes its place.
        rig.Binder.Unbind<ISquadDynamicService>();
        rig.Binder.Bind<ISquadDynamicService>().ToValue(new MockSquadDynamicService());

        Load(OtherId);

        var record = Assert.Single(announced);
        // With no id the record cannot be filed in the model; listeners still receive it, while a
        // lookup by club gives a different object.
        Assert.Null(record.id);
        Assert.DoesNotContain(record, model.GetAll());
        Assert.NotSame(record, model.GetByClubId(OtherId));
    }

    /// <summary>
    /// The first row drops `salary`, which is no known property. The second arrives with
    /// `youthplayers` first and comes out as age, morale, youthplayers, with a missing influence
    /// read as 0. The third shows that text and the fraction 2.5 both become 0 and do not fail the
    /// record.
    /// </summary>
    [Theory]
    [InlineData("""{"_id":{"$oid":"6a0000000000000000000c02"},"morale":40,"moraleInfluence":3,"salary":9}""", "morale 40 3")]
    [InlineData("""{"_id":{"$oid":"6a0000000000000000000c02"},"youthplayers":1,"age":-2,"ageInfluence":5,"morale":7}""", "age -2 5, morale 7 0, youthplayers 1 0")]
    [InlineData("""{"_id":{"$oid":"6a0000000000000000000c02"},"morale":"high","moraleInfluence":2.5}""", "morale 0 0")]
    public void TheReaderKeepsRenderableKeysSortedByFirstLetter(string document, string expected)
    {
        var record = new SquadDynamicDeserializer(model)
            .Deserialize(BackendJson.Parse(document))!;

        Assert.Equal(expected, string.Join(", ", record.properties.Select(property => $"{property.key} {property.value} {property.influence}")));
        Assert.Same(model.GetByClubId(OtherId), record);
        Assert.NotNull(record.updateTimeStamp);
    }

    /// <summary>
    /// Unlike the record reader, this one does not sort: morale stays ahead of age. Missing numbers
    /// become 0, and a document without `fields` gives an empty list and not null.
    /// </summary>
    [Theory]
    [InlineData("""{"ageOptimal":26.5,"employeesMax":3,"fields":{"morale":{"influence":2,"min":-100,"max":100,"formula":"totalMorale"},"age":{"formula":"1"}}}""",
        "26.5 3 | morale 2 -100 100 totalMorale, age 0 0 0 1")]
    [InlineData("""{"youthplayersMax":2.5}""", "0 0 | ")]
    public void TheConfigurationReaderKeepsTheDocumentOrderOfItsFields(string document, string expected)
    {
        var read = new SquadDynamicPropertyDeserializer().Deserialize(BackendJson.Parse(document))!;

        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{read.ageOptimal} {read.employeesMax} | {string.Join(", ", read.fields.Select(field => $"{field.key} {field.influence} {field.min} {field.max} {field.formula}"))}"));
    }

    [Fact]
    public void AConfigurationThatCannotLoadStopsTheLogin()
    {
        var step = new StepRig();
        var service = new RefusingService();
        step.Injection.Bind<ISquadDynamicService>().ToValue(service);
        step.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        // `JournalStep` follows in sequence, so an empty journal proves that the failed load
        // stopped the steps behind it.
        step.Commands.Bind<StepSignal>().To<LoadSquadDynamicPropertiesCommand>().To<JournalStep>().InSequence();
        // The constructor filled this in; it is cleared so that the null check below shows that
        // the failure stored nothing.
        configuration.SquadDynamicConfiguration = null;
        using var log = new LogCapture();

        step.Dispatch<StepSignal>();

        Assert.Empty(step.Journal);
        Assert.Null(configuration.SquadDynamicConfiguration);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load sd properties", StringComparison.Ordinal));
    }

    /// <summary>
    /// Answers at once through the error callback and never calls the success one. The callback is
    /// invoked without a null check, so callers have to pass one.
    /// </summary>
    private sealed class RefusingService : ISquadDynamicService
    {
        public void LoadSquadDynamic(ClubVO club, Action<SquadDynamicVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            errorCallback!(new Dictionary<string, object?> { ["error"] = "timeout" });

        public void LoadProperties(Action<SquadDynamicConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            errorCallback!(new Dictionary<string, object?> { ["error"] = "timeout" });
    }
}
