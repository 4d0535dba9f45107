/*
 * Runs GameSparksTrainingsCampService against a scripted transport and checks what it stores,
 * calls back and sends. The constructor binds real models into the rig and then creates the
 * service. Each test scripts its replies first, calls the service, and lets rig.Steps() deliver
 * the answers before it asserts. Callbacks write to one shared list, so a callback that was not
 * expected shows up in the comparison.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.gs;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.trainingsCamp;

/// <summary>The camp service and its two readers over a scripted backend.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingsCampServiceTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";

    private readonly ServiceRig rig = new();
    private readonly BaseModel<TrainingsCampVO> camps = new();
    private readonly BaseModel<TrainingsCampTimeSlotsVO> slots = new();
    private readonly ClubModel clubs = new();
    private readonly List<string> heard = [];
    private readonly GameSparksTrainingsCampService service;

    public TrainingsCampServiceTests()
    {
        GameTimer.ResetForTests();
        // The models are bound as values before the service is created, so the tests can look into
        // the same instances that the service and its readers fill.
        rig.Binder.Bind<IModel<TrainingsCampVO>>().ToValue(camps);
        rig.Binder.Bind<IModel<TrainingsCampTimeSlotsVO>>().ToValue(slots);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        service = rig.Create<GameSparksTrainingsCampService>();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Three entries come in and the middle one has no id: it stays in the list as null, so
    /// positions are kept, but it is not stored, which leaves two records in the model. The second
    /// read carries only moral 7 for camp_city, so moral goes from 2 to 7 while stars 1, freshnes 3
    /// and currency1 250000 remain.
    /// </summary>
    [Fact]
    public void TheCatalogueKeepsItsGapsAndAReadAgainFillsTheHeldRecordsLeavingAbsentKeysAsTheyWere()
    {
        Property(new RequestData().AddObjectList("data",
        [
            Camp("camp_city").AddNumber("stars", 1).AddNumber("moral", 2).AddNumber("freshnes", 3).AddNumber("form", 4)
                .AddNumber("currency1", 250_000L).AddNumber("currency2", 0L),
            new RequestData().AddNumber("stars", 5),
            Camp("camp_seaside").AddNumber("currency2", 30L),
        ]));
        List<TrainingsCampVO>? loaded = null;

        service.LoadTrainingsCamps(list => loaded = list, _ => heard.Add("error"));
        rig.Steps();

        Assert.Equal(["camp_city", null, "camp_seaside"], loaded!.Select(camp => camp?.trainingsCampId));
        var city = loaded![0];
        Assert.Equal((1, 2, 3, 4, 250_000L, 0L), (city.stars, city.moral, city.freshnes, city.form, city.currency1, city.currency2));
        // The callback list and the model share one object, which is why a later read also changes
        // records that callers already hold.
        Assert.Same(city, camps.GetById("camp_city"));
        Assert.Equal(2, camps.GetAll().Count);

        // Goes straight to the deserializer, because only the merge into held records matters here
        // and no request is needed.
        var again = rig.Binder.GetInstance<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.DeserializeService>()
            .Deserialize<IEnumerable<BackendData>, List<TrainingsCampVO>>([Camp("camp_city").AddNumber("moral", 7)]);
        Assert.Same(city, Assert.Single(again!));
        Assert.Equal((1, 7, 3, 250_000L), (city.stars, city.moral, city.freshnes, city.currency1));
        Assert.Empty(heard);
    }

    [Fact]
    public void TheWindowIsKeptUnderTheOwnClubsIdAndWithoutAnOwnClubTheLoadFails()
    {
        Property(new RequestData().AddNumberList("matchDays", [1, 4]).AddNumber("openHoursInAdvance", 12.5f));

        // No own club is set yet, so there is no id to keep the window under, and the load ends in
        // the error callback with DESERIALIZE although the reply itself is well formed.
        service.LoadTimeSlots(_ => heard.Add("loaded"), errors => heard.Add("error " + errors["error"]));
        rig.Steps();
        // No club was added beforehand; GetById supplies the record for this id, and making it the
        // own club is all that changes between the two loads.
        clubs.MyClub = clubs.GetById(ClubId);
        service.LoadTimeSlots(window => heard.Add($"{(string?)window.id} {string.Join(",", window.matchDays!)} {window.openHoursInAdvance}"), _ => heard.Add("error"));
        rig.Steps();

        Assert.Equal(["error DESERIALIZE", ClubId + " 1,4 12.5"], heard);
        // A single stored window shows that the failed first load left nothing behind in the
        // model.
        Assert.Same(slots.GetById(ClubId), Assert.Single(slots.GetAll()));
    }

    [Fact]
    public void APurchaseNamesTheClubAndTheCampAndARefusalHandsOnTheBackendsErrors()
    {
        // The success reply is used up by the first purchase because of Once, so the second
        // purchase falls to the error reply scripted after it.
        rig.Transport.WhenEvent("applyTrainingsCamp").Once().Reply(new RequestData().AddObject("scriptData", new RequestData()));
        rig.Transport.WhenEvent("applyTrainingsCamp").Error(new RequestData().AddString("trainingsCampId", "NOT_AVAILABLE"));
        var club = new ClubVO { id = ClubId };
        var camp = new TrainingsCampVO { id = "camp_city", trainingsCampId = "camp_city" };

        service.ApplyTrainingsCamp(club, camp, () => heard.Add("bought"), _ => heard.Add("error"));
        rig.Steps();
        service.ApplyTrainingsCamp(club, camp, () => heard.Add("bought"), errors => heard.Add("refused " + errors["trainingsCampId"]));
        rig.Steps();

        Assert.Equal(["bought", "refused NOT_AVAILABLE"], heard);
        // The club id travels as an object with an $oid key, while the camp id is a plain string.
        var sent = rig.Transport.SentRequests.First().Data;
        Assert.Equal((ClubId, "camp_city"), (sent.GetData("clubId")!.GetString("$oid"), sent.GetString("trainingsCampId")));
    }

    /// <summary>
    /// Scripted without Once, so the same property answers repeated loads within one test.
    /// </summary>
    private void Property(BackendData property) =>
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", property));

    private static RequestData Camp(string id) => new RequestData().AddString("id", id);
}
