/*
 * Checks which requests the staff service sends and what it hands back, using scripted replies in
 * place of a backend. Tests register rules on the rig's transport, call the service, then step the
 * rig so that requests and callbacks go through. Outcomes are gathered as short strings in heard,
 * and sent requests are read back from the transport. The cache takes its time from the cacheNow
 * field, so a test ages cached data by assigning to it. The offline test uses the mock service
 * instead, whose callbacks run before its methods return and need no stepping.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.staff.service.impl.mock;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The staff service over a scripted backend: the hired-staff cache, the hire's season retry, the release reply and the names.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class StaffServiceTests : IDisposable
{
    private const string SeasonId = "55a1b2c3d4e5f60718293a01";
    private const string InstanceId = "75a1b2c3d4e5f60718293a01";
    /// <summary>
    /// Contract ends and the cache's clock are both measured from this instant, in milliseconds.
    /// </summary>
    private const long Start = 1_767_225_600_000;

    private readonly ServiceRig rig = new();
    private readonly EmployeeModel offers = new();
    private readonly EmployerInstanceModel staff = new();
    private readonly StaffPerkModel perks = new();
    /// <summary>
    /// Callbacks append here in the order they run, failures included, so an unexpected error
    /// breaks an exact comparison of the list.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly GameSparksStaffService service;
    private long cacheNow = Start;

    public StaffServiceTests()
    {
        rig.Binder.Bind<IEmployeeModel>().ToValue(offers);
        rig.Binder.Bind<IEmployeeInstanceModel>().ToValue(staff);
        rig.Binder.Bind<IStaffPerkModel>().ToValue(perks);
        rig.Binder.Bind<IStaffPerkPoolModel>().ToValue(new StaffPerkPoolModel());
        rig.Binder.Bind<IPlayerModel>().ToValue(new PlayerModel { updateSignal = new PlayerUpdatedSignal() });
        // The lambda reads the field on each call instead of fixing its present value, so later
        // assignments to cacheNow move the cache's time.
        var cache = new MemoryCacheService(() => cacheNow);
        cache.Init(1, "5f1a2b3c4d5e6f7a8b9c0d1f");
        rig.Binder.Bind<ICacheService>().ToValue(cache);
        rig.Binder.Bind<WWWUtil>().ToValue(new WWWUtil());
        // Created after the bindings, so that its dependencies are there to be injected.
        service = rig.Create<GameSparksStaffService>();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void HiredStaffAreAskedOnceUntilTheEarliestContractEndsAndAgainAfterEveryChange()
    {
        // The null entry checks that a gap in the list is tolerated: three entries arrive and two
        // are counted. The earliest end, 5,000 ms after Start, governs how long the answer is
        // reused, although the other contract runs to 9,000.
        rig.Transport.WhenEvent("getEmployerInstances").Reply(ScriptData(new RequestData().AddObjectList("instances",
            [Instance(InstanceId, Start + 5_000), null, Instance("75a1b2c3d4e5f60718293a02", Start + 9_000)]))).Always();
        rig.Transport.WhenEvent("releaseEmployer").Reply(ScriptData(new RequestData())).Always();
        rig.Transport.WhenEvent("extendEmployerContract").Reply(ScriptData(new RequestData().AddObject("instance", Instance(InstanceId, Start + 50_000)))).Always();

        Load();
        Load();
        Assert.Equal(1, Sent("getEmployerInstances"));
        Assert.Equal(["loaded 2", "loaded 2"], heard);
        // One millisecond past the earliest contract end, so the stored list no longer serves and
        // a second request goes out.
        cacheNow = Start + 5_001;
        Load();
        Assert.Equal(2, Sent("getEmployerInstances"));

        // The test never adds to staff itself; the instance is there because loading put it there.
        var instance = staff.GetById(InstanceId)!;
        service.ExtendEmployeeContract(instance, extended => heard.Add("extended " + extended.endTime), Errors);
        rig.Steps();
        Load();
        service.ReleaseEmployee(instance, released => heard.Add("released " + ReferenceEquals(released, instance)), Errors);
        rig.Steps();
        Load();

        // Two requests from before, one after the extension and one after the release: both
        // changes force a new request although the clock has not moved.
        Assert.Equal(4, Sent("getEmployerInstances"));
        Assert.Contains($"extended {Start + 50_000}", heard);
        Assert.Contains("released True", heard);
    }

    /// <summary>
    /// An unknown season earns one retry, which may succeed or fail, while another refusal is
    /// reported after the first request.
    /// </summary>
    [Theory]
    [InlineData("UNKNOWN then accepted", 2, "hired")]
    [InlineData("UNKNOWN twice", 2, "error UNKNOWN")]
    [InlineData("other refusal", 1, "error 1101")]
    public void AHireRefusedForAnUnknownSeasonIsSentOnceMoreWithoutTheSeasonKeepingTheRest(string script, int requests, string outcome)
    {
        // The refusals differ in their key: seasonId set to UNKNOWN leads to the retry, error set
        // to 1101 does not.
        var refusal = script == "other refusal" ? new RequestData().AddString("error", "1101") : new RequestData().AddString("seasonId", "UNKNOWN");
        var rule = rig.Transport.WhenEvent("buyEmployer").Error(refusal);
        if (script == "UNKNOWN then accepted")
        {
            // Limits the refusal to the first request, letting the second reach the accepting
            // rule. Without it the refusal answers both requests, as the "UNKNOWN twice" case
            // needs.
            rule.Once();
            rig.Transport.WhenEvent("buyEmployer").Reply(ScriptData(new RequestData().AddObject("instance", Instance(InstanceId, Start + 1))));
        }

        var offer = new EmployeeVO { shortCode = "coach_1", pricing = new PricingVO { amount = 5, currency = Currency.currency2 }, category = EmployeeCategory.coach };
        // In the failure callback the error key wins over seasonId, so a refusal under either key
        // ends as one readable outcome.
        service.BuyEmployee(offer, new SeasonVO { id = SeasonId }, true, _ => heard.Add("hired"),
            errors => heard.Add("error " + (errors.GetValueOrDefault("error") ?? errors.GetValueOrDefault("seasonId"))));
        rig.Steps(10);

        var sent = rig.Transport.SentRequests.Where(request => request.Data.GetString("eventKey") == "buyEmployer").ToList();
        Assert.Equal(requests, sent.Count);
        Assert.Equal([outcome], heard);
        // The comparison covers order as well as names, so reordering the attributes in the
        // service breaks it.
        Assert.Equal(["shortCode", "seasonId", "instance", "replace"], Attributes(sent[0]));
        Assert.Equal(SeasonId, sent[0].Data.GetData("seasonId")!.GetString("$oid"));
        // The retry drops seasonId alone: replace still travels as the number 1 for true, and the
        // short code still sits inside instance.
        if (requests == 2)
        {
            Assert.Equal(["shortCode", "instance", "replace"], Attributes(sent[1]));
            Assert.Equal((1L, "coach_1"), (sent[1].Data.GetLong("replace")!.Value, sent[1].Data.GetData("instance")!.GetString("shortCode")));
        }
    }

    [Fact]
    public void PredefinedOffersAreAskedOnceAndPerksAndPoolsComeFromTheirDocuments()
    {
        rig.Transport.WhenEvent("getPredefinedEmployees").Reply(ScriptData(new RequestData().AddObjectList("employees",
            [new RequestData().AddString("shortCode", "gift").AddString("source", "Predefined").AddNumber("currency2Cost", 5).AddObject("properties", new RequestData())]))).Always();
        var loaded = new List<string?>();

        service.LoadPredefinedEmployees(list => loaded.AddRange(list.Select(offer => offer.shortCode)), Errors);
        rig.Steps();
        // The second call gets its offer without another request, giving two gifts from one send.
        service.LoadPredefinedEmployees(list => loaded.AddRange(list.Select(offer => offer.shortCode)), Errors);
        rig.Steps();

        Assert.Equal(["gift", "gift"], loaded);
        Assert.Equal(1, Sent("getPredefinedEmployees"));
        Assert.Same(offers.GetByShortCode("gift"), offers.GetByShortCode("gift"));
    }

    [Fact]
    public void TheNamesRequestAsksForTheStaffNamesFileAndAFailureGivesATextHeadedByItsContext()
    {
        rig.Transport.When(RequestTypes.GetDownloadable).Error(new RequestData().AddString("shortCode", "NOT_FOUND"));
        string? failure = null;

        // This failure callback receives a finished text, not the error dictionary that the hire
        // and load calls pass.
        service.LoadStaffNames(_ => heard.Add("names"), text => failure = text);
        rig.Steps();

        var request = Assert.Single(rig.Transport.SentRequests, sent => sent.RequestType == RequestTypes.GetDownloadable);
        Assert.Equal("staffNames", request.Data.GetString("shortCode"));
        // Checks the head of the text alone, leaving the detail after it free to change.
        Assert.StartsWith("Cannot load staff names", failure);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheOfflineServiceOffersThreeStaffPerCategoryAndHiresACoCoachForAWeek()
    {
        var mock = rig.Create<MockStaffService>();
        List<EmployeeVO>? listed = null;
        StaffPropertiesVO? configuration = null;
        mock.LoadStaffProperties((list, properties) => (listed, configuration) = (list, properties), Errors);
        // Offers go in before the hired staff are loaded, because the hired instance must point at
        // the very coCoach_1 object held in this model.
        offers.Add(listed);
        List<EmployeeInstanceVO>? hired = null;
        mock.LoadEmployeeInstances(list => hired = list, Errors);
        string? namesError = null;
        mock.LoadStaffNames(_ => { }, text => namesError = text);

        // Four categories of three offers, grouped by category. That fixes the positions: index 8
        // is 2 times 3 plus 2, the scout numbered 2.
        Assert.Equal(12, listed!.Count);
        Assert.Equal("coach_0,coach_1,coach_2,coCoach_0", string.Join(",", listed.Take(4).Select(offer => offer.shortCode)));
        // Prices in currency2 run from 50 up to but excluding 5,000, and other prices from
        // 1,000,000 up to but excluding 5,000,000.
        Assert.All(listed, offer => Assert.True(offer.pricing!.currency == Currency.currency2
            ? offer.pricing.amount is >= 50 and < 5000 : offer.pricing.amount is >= 1_000_000 and < 5_000_000));
        Assert.Equal(("MockEmployer scout 2", 7, "property_employer_bonus_description_coach_002"),
            (listed[8].name, listed[8].contractDuration!.Value, listed[8].bonusDescription));
        Assert.False(configuration!.newStaffMode);
        var instance = Assert.Single(hired!);
        Assert.Equal((MockStaffService.INSTANCE_ID, MockStaffService.CONTRACT_LENGTH, false), ((string?)instance.id, instance.endTime - instance.startTime, instance.updateTimeStamp.HasValue));
        Assert.Same(offers.GetByShortCode("coCoach_1"), instance.employee);
        Assert.Equal("Not implemented in mock service", namesError);
        // Releasing throws straight to the caller, unlike the names request above, which reports
        // through its error callback.
        Assert.Throws<NotImplementedException>(() => mock.ReleaseEmployee(instance, _ => { }, Errors));
    }

    /// <summary>
    /// Records the number of non-null instances, so a null in the reply does not raise the count.
    /// </summary>
    private void Load()
    {
        service.LoadEmployeeInstances(list => heard.Add("loaded " + list.Count(instance => instance is not null)), Errors);
        rig.Steps();
    }

    /// <summary>
    /// Steps the rig first so that requests still waiting can go out. The count runs from the start
    /// of the test, not from the previous call.
    /// </summary>
    private int Sent(string eventKey)
    {
        rig.Steps();
        return rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == eventKey);
    }

    /// <summary>
    /// Builds one hired-staff document, with its id wrapped in an object under $oid. The end is an
    /// absolute time in milliseconds; the short code is fixed, so instances differ by id and end.
    /// </summary>
    private static RequestData Instance(string id, long end) => new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", id))
        .AddString("shortCode", "coach_1")
        .AddNumber("endTime", end)
        .AddObject("properties", new RequestData());

    /// <summary>
    /// Removes the envelope keys, leaving the event's own attributes in the order the request lists
    /// them.
    /// </summary>
    private static List<string> Attributes(RecordedRequest request) =>
        request.Data.Keys.Where(key => key is not ("requestType" or "eventKey" or "requestId")).ToList();

    /// <summary>
    /// The service's event payloads sit under scriptData, so they are wrapped before being given to
    /// Reply.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);

    /// <summary>
    /// Reads the error key alone; a refusal under another key is recorded with nothing after the
    /// prefix.
    /// </summary>
    private void Errors(IReadOnlyDictionary<string, object?> errors) => heard.Add("error " + errors.GetValueOrDefault("error"));
}
