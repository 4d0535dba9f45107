/*
 * Runs the sponsoring service against a scripted backend and checks what it requests, caches and
 * reports. The constructor binds the real club and sponsoring models into the rig, creates the
 * service and gives it a memory cache whose clock the tests can move ahead. Each test scripts its
 * replies first, calls the service and steps the rig so the answers arrive. Successes, errors and
 * the deletion signal go into one list, so their relative order is checked too.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.sponsoring;

/// <summary>The sponsoring service over a scripted backend: the catalogue, the cached contract and its removal.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SponsoringServiceTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly SponsoringModel sponsoring = new() { configurationModel = new ConfigurationModel() };
    private readonly SponsoringInstanceDeletedSignal deleted = new();
    private readonly List<string> heard = [];
    private readonly GameSparksSponsoringService service;
    /// <summary>
    /// Milliseconds added to the cache's clock alone, so a cached contract can run out while the
    /// game timer stays where it is.
    /// </summary>
    private long cacheClockAhead;

    public SponsoringServiceTests()
    {
        // The game timer is static, so it is reset here and again in Dispose to keep one test's
        // time out of the next.
        GameTimer.ResetForTests();
        // Constructed only for its effect on the client's message registry; the deletion message
        // injected later depends on it.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        // The bindings come before the service is created, because the rig fills the service from
        // this binder.
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ISponsoringModel>().ToValue(sponsoring);
        rig.Binder.Bind<IConfigurationModel>().ToValue(sponsoring.configurationModel);
        rig.Binder.Bind<SponsoringInstanceDeletedSignal>().ToValue(deleted);
        deleted.AddListener(instance => heard.Add("deleted " + instance?.sponsorship?.sponsorshipId));
        service = rig.Create<GameSparksSponsoringService>();
        // Replaces the cache after creation so that expiry follows the test's clock, and
        // initialises it before the first load.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
    }

    public void Dispose()
    {
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Without an own club the step counts as 5, the same as the default entry step, so 100,000
    /// stays as it is; at step 3 it becomes 100,000 * 8 / 6 = 133,333.
    /// </summary>
    [Theory]
    [InlineData(null, 100_000, 0)]
    [InlineData(3, 133_333, 0)]
    public void TheCatalogueKeepsItsKeyOrderAndIsScaledByTheOwnClubsStepOrFiveWithoutOne(int? step, int scaled, int coins)
    {
        if (step is { } own)
        {
            clubs.MyClub = new ClubVO { id = ClubId, leagueStep = own };
        }

        // The keys are deliberately not alphabetical, and the trigger comes once as a name and
        // once as a number, since both forms must be read.
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", new RequestData()
            .AddObject("zeta", new RequestData().AddString("loca_key", "sponsor_zeta").AddString("trigger", "onWin").AddNumber("duration", 86_400_000L)
                .AddNumber("currency1", 100_000))
            .AddObject("alpha", new RequestData().AddNumber("trigger", 3).AddNumber("duration", 3_600_000L).AddNumber("currency2", 0))));
        var read = new List<SponsorshipVO>();

        service.LoadSponsorships(read.AddRange, errors => heard.Add("error"));
        rig.Steps();

        Assert.Equal(["zeta", "alpha"], read.Select(s => s.sponsorshipId));
        Assert.Equal((SponsorshipTriggerAction.onWin, 86_400_000L, scaled, "sponsor_zeta"), (read[0].trigger, read[0].duration, read[0].currency1, read[0].loca_key));
        // The number 3 reads as the instant trigger, and an amount of zero stays zero after
        // scaling.
        Assert.Equal((SponsorshipTriggerAction.instant, coins), (read[1].trigger, read[1].currency2));
    }

    [Fact]
    public void TheContractIsCachedUntilItEndsAndAStartOrThePushDropsIt()
    {
        var end = GameTimer.Now + 60_000;
        sponsoring.Add(new SponsorshipVO { sponsorshipId = "larks" });
        // These two rules have no Once, so they answer every matching request in this test with
        // the same contract.
        rig.Transport.WhenEvent("loadSponsoringInstance").Reply(ScriptData(new RequestData().AddObject("instance", Contract("larks", end))));
        rig.Transport.WhenEvent("startSponsoringInstance").Reply(ScriptData(new RequestData().AddObject("instance", Contract("larks", end))));
        var clubId = ObjectId.FromString(ClubId);

        service.LoadSponsoringInstances(clubId, Note, Errors);
        rig.Steps();
        service.LoadSponsoringInstances(clubId, Note, Errors);
        rig.Steps();
        // The second load is answered from the cache: the callback runs again, but no second
        // request goes out.
        Assert.Single(rig.Transport.SentRequests);
        // The contract ends 60,000 ms from now, so 61,000 ms puts the cache's clock past the end
        // and the third load has to ask again.
        cacheClockAhead = 61_000;
        service.LoadSponsoringInstances(clubId, Note, Errors);
        rig.Steps();
        // Back at zero the contract's end lies in the future again, so expiry cannot be the reason
        // for the request after the start.
        cacheClockAhead = 0;
        service.StartSponsoringInstances(clubId, "larks", Note, Errors);
        rig.Steps();
        service.LoadSponsoringInstances(clubId, Note, Errors);
        rig.Steps();
        // The push tells of the removal through the signal and also empties the cache, which the
        // next load shows by sending a request.
        rig.Transport.InjectScriptMessage(ScriptMessage_sponsoringInstanceDeleted.CODE, Contract("larks", end));
        rig.Steps();
        service.LoadSponsoringInstances(clubId, Note, Errors);
        rig.Steps();

        Assert.Equal(["loadSponsoringInstance", "loadSponsoringInstance", "startSponsoringInstance", "loadSponsoringInstance", "loadSponsoringInstance"],
            rig.Transport.SentRequests.Select(r => r.EventKey));
        // The five contracts are the first load, the cached one, the reload, the start and the
        // load after it; the deletion comes next, then the final load.
        Assert.Equal(Enumerable.Repeat("contract larks " + ClubId, 5).Concat(["deleted larks", "contract larks " + ClubId]), heard);
        Assert.Equal("larks", rig.Transport.SentRequests.ElementAt(2).Data.GetString("sponsorshipId"));
    }

    [Fact]
    public void NoContractIsCachedForGoodAnUnknownSponsorshipReadsAsAPlaceholderAndAnUnreadableReplyFails()
    {
        // A reply without an instance means the club has no contract. Once uses the rule up, so
        // the second load cannot get its answer from here again.
        rig.Transport.WhenEvent("loadSponsoringInstance").Once().Reply(ScriptData(new RequestData()));
        rig.Transport.WhenEvent("startSponsoringInstance").Once().Reply(ScriptData(new RequestData().AddObject("instance", Contract("withdrawn", 5))));
        // The end time is text where a number belongs, which must surface as the deserialise error
        // rather than as a contract.
        rig.Transport.WhenEvent("startSponsoringInstance").Once().Reply(ScriptData(new RequestData().AddObject("instance",
            new RequestData().AddObject("clubId", new RequestData().AddString("$oid", ClubId)).AddString("endTime", "soon"))));
        rig.Transport.WhenEvent("startSponsoringInstance").Error(new RequestData().AddNumber("ErrorCode", 1101));

        service.LoadSponsoringInstances(ObjectId.FromString(ClubId), Note, Errors);
        rig.Steps();
        // Even this far ahead the stored absence of a contract has not run out, as it has no end
        // time to expire by.
        cacheClockAhead = 100_000_000;
        service.LoadSponsoringInstances(ObjectId.FromString(ClubId), Note, Errors);
        service.StartSponsoringInstances(ObjectId.FromString(ClubId), "withdrawn", Note, Errors);
        rig.Steps();
        service.StartSponsoringInstances(ObjectId.FromString(ClubId), "x", Note, Errors);
        rig.Steps();
        service.StartSponsoringInstances(ObjectId.FromString(ClubId), "x", Note, Errors);
        rig.Steps();

        Assert.Equal(["no contract", "no contract", "contract withdrawn " + ClubId, "error " + GameSparksBaseService.DESERIALIZE_ERROR, "error 1101"], heard);
        // The placeholder for the unknown sponsorship must not have joined the catalogue.
        Assert.Empty(sponsoring.GetAll());
    }

    private void Note(SponsoringInstanceVO? instance) =>
        heard.Add(instance is null ? "no contract" : $"contract {instance.sponsorship?.sponsorshipId} {instance.club?.id}");

    /// <summary>
    /// Failures found by the client carry "error" and those from the backend "ErrorCode"; the first
    /// one present is noted.
    /// </summary>
    private void Errors(IReadOnlyDictionary<string, object?> errors) =>
        heard.Add($"error {errors.GetValueOrDefault("error") ?? errors.GetValueOrDefault("ErrorCode")}");

    /// <summary>
    /// Builds the contract as the backend sends it, with the club id wrapped in "$oid" and a start
    /// one day before the end.
    /// </summary>
    private static RequestData Contract(string sponsorshipId, long end) => new RequestData()
        .AddObject("clubId", new RequestData().AddString("$oid", ClubId))
        .AddNumber("startTime", end - 86_400_000L)
        .AddNumber("endTime", end)
        .AddString("sponsorshipId", sponsorshipId);

    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);
}
