/*
 * Runs the cached loads of GameSparksBaseService through CachingService against a scripted
 * transport and an in-memory cache. A test scripts the replies, starts a load and steps the rig so
 * that the reply arrives; a later load that hits the cache needs no step. What the callbacks heard
 * and the Sent count together tell a hit from a miss. The cache reads its time from the now field,
 * so a test makes entries expire by raising that field.
 */
using System.Globalization;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Game.Tests.backend.deserializer;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.backend;

/// <summary>
/// Joins the collection that runs alone, because the debug setting changed here is static, just
/// like the texts and clock of the base class.
/// </summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class CachedRequestsTests : DialogTextsFixture
{
    private const string Id = "5f1a2b3c4d5e6f7a8b9c0d1e";

    private readonly BackendTestRig rig = new();
    private readonly MemoryCacheService cache;
    private readonly CachingService service;
    private readonly BaseModel<ProbeVO> model = new();
    /// <summary>
    /// Milliseconds. The cache holds a lambda over this field, so an assignment in a test takes
    /// effect at its next look at the time.
    /// </summary>
    private long now = 1_772_366_400_000;

    public CachedRequestsTests()
    {
        cache = new MemoryCacheService(() => now);
        // The first argument is the cache version, the second stays the same in all tests here;
        // changing the version alone is enough to make old entries miss.
        cache.Init(1_772_366, "5f1a2b3c4d5e6f7a8b9c0d1f");
        var binder = new InjectionBinder();
        binder.Bind<IBackendClient>().ToValue(rig.Client);
        binder.Bind<IUiMessageFactory>().ToValue(new RecordingMessageFactory());
        binder.Bind<LogoutSignal>().ToValue(new LogoutSignal());
        var registry = new DeserializeService { injectionBinder = binder };
        // ProbeVO is the only type given a reader, which the test with UnreadableVO relies on. The
        // reader writes into model, so tests can check which records came out of a reply.
        registry.Register<ProbeVO>(() => new ProbeVODeserializer(model));
        service = new CachingService { InjectionBinder = binder, CacheService = cache, deserializer = registry };
        rig.Connect();
    }

    public override void Dispose()
    {
        rig.Dispose();
        // The setting is static and two tests replace it, so it is put back before the next test
        // runs.
        GameSparksBaseService.ClientDebugSetting = () => false;
        base.Dispose();
    }

    /// <summary>
    /// Counts the requests sent since the test began. Connecting does not add to it, as one missed
    /// load gives exactly 1.
    /// </summary>
    private int Sent => rig.Transport.SentRequests.Count();

    private static LogEventRequest Lineup(string club) => new LogEventRequest("getLineup").SetEventAttribute("club", club);

    /// <summary>
    /// Puts the value under the script data, where Result looks for it; the two must name the same
    /// field.
    /// </summary>
    private static RequestData Reply(string result) =>
        ScriptReplies.WithScriptData(new RequestData().AddString("result", result));

    private static string Result(LogEventResponse response) => response.ScriptData!.GetString("result")!;

    [Fact]
    public void AMissGoesToTheBackendAndTheNextCallIsAnsweredAtOnceFromTheCache()
    {
        rig.Transport.WhenEvent("getLineup").Reply(Reply("from backend"));
        var heard = new List<string>();

        service.LoadEventForGood(Lineup("a"), response => heard.Add(Result(response)));
        // A miss has delivered nothing when the call returns; the reply only comes with the steps.
        // The second load below is checked without a step, which proves that a hit calls back
        // before the call returns.
        Assert.Empty(heard);
        rig.Steps(2);
        Assert.Equal(["from backend"], heard);

        service.LoadEventForGood(Lineup("a"), response => heard.Add(Result(response)));
        Assert.Equal(["from backend", "from backend"], heard);
        Assert.Equal(1, Sent);
    }

    [Fact]
    public void TheKeyIsTheRequestsTextTheSameOnEveryRunAndInEveryCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German number format would write 0.75 as "0,75". The expected key below has a point, so
        // a key built with the current culture would not be found.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            rig.Transport.WhenEvent("setTactic").Reply(Reply("ok"));
            var request = new LogEventRequest("setTactic")
                .SetEventAttribute("settings", new RequestData().AddNumber("pressure", 0.75).AddNumber("line", 3L))
                .SetEventAttribute("club", Id);

            service.LoadEventForGood(request, _ => { });
            rig.Steps(2);

            // The key is the prefix followed by the request's JSON, with attributes in the order
            // they were set: settings before club. Setting them in another order above would
            // change this text.
            const string expected = "GSREQUEST_{\"requestType\":\"LogEventRequest\",\"eventKey\":\"setTactic\","
                + "\"settings\":{\"pressure\":0.75,\"line\":3},\"club\":\"" + Id + "\"}";
            Assert.True(cache.TryGet(expected, out var stored));
            Assert.Contains("\"result\":\"ok\"", stored);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void EqualRequestsShareAnEntryAndAnyOtherAttributeGivesAnother()
    {
        // The reply echoes the club, so each heard value shows which request filled the entry it
        // came from.
        rig.Transport.WhenEvent("getLineup").Reply(request => Reply(request.GetString("club")!));
        var heard = new List<string>();

        service.LoadEventForGood(Lineup("a"), response => heard.Add(Result(response)));
        rig.Steps(2);
        service.LoadEventForGood(Lineup("a"), response => heard.Add(Result(response)));
        service.LoadEventForGood(Lineup("b"), response => heard.Add(Result(response)));
        rig.Steps(2);

        // Three loads but two sends: the second "a" is a hit, while "b" has a different text and
        // so a key of its own.
        Assert.Equal(["a", "a", "b"], heard);
        Assert.Equal(2, Sent);
    }

    [Fact]
    public void AnExpiryOfZeroDeliversTheReplyButKeepsNothing()
    {
        rig.Transport.WhenEvent("getLineup").Reply(Reply("fresh"));
        var heard = 0;

        // The success function's return value is the expiry. Zero keeps the reply out of the
        // cache, so the second load is sent again, whereas null would store it.
        service.LoadEvent(Lineup("a"), _ => { heard++; return 0; });
        rig.Steps(2);
        service.LoadEvent(Lineup("a"), _ => { heard++; return 0; });
        rig.Steps(2);

        Assert.Equal(2, heard);
        Assert.Equal(2, Sent);
    }

    [Fact]
    public void AHitKeepsTheStoredExpiryWhateverTheSuccessFunctionReturns()
    {
        rig.Transport.WhenEvent("getLineup").Reply(Reply("fresh"));

        // Stores the entry with an expiry one second ahead of now.
        service.LoadEventUntil(Lineup("a"), now + 1_000, _ => { });
        rig.Steps(2);
        // This hit returns a much later expiry, which must not replace the stored one; otherwise
        // the load after the clock moves would still be a hit.
        service.LoadEvent(Lineup("a"), _ => now + 1_000_000);
        Assert.Equal(1, Sent);

        // The clock now equals the stored expiry exactly, and the entry already counts as expired:
        // it is valid only while now is below that time.
        now += 1_000;
        service.LoadEventForGood(Lineup("a"), _ => { });
        rig.Steps(2);
        Assert.Equal(2, Sent);
    }

    [Fact]
    public void ErrorsReachTheCallerAndAreNeverStored()
    {
        // The Once rule answers the first send and is then used up, so the second send falls
        // through to the standing reply. Had the error been stored, the second load would not have
        // been sent.
        rig.Transport.WhenEvent("getLineup").Once().Error(new RequestData().AddString("message", "boom"));
        rig.Transport.WhenEvent("getLineup").Reply(Reply("second"));
        var heard = new List<string>();

        service.LoadEvent(Lineup("a"), response => { heard.Add(Result(response)); return null; }, _ => heard.Add("error"));
        rig.Steps(2);
        service.LoadEvent(Lineup("a"), response => { heard.Add(Result(response)); return null; }, _ => heard.Add("error"));
        rig.Steps(2);

        Assert.Equal(["error", "second"], heard);
        Assert.Equal(2, Sent);
    }

    [Fact]
    public void ACachedTextThatIsNoLongerJsonIsDroppedAndFetchedAgain()
    {
        rig.Transport.WhenEvent("getLineup").Reply(Reply("fetched"));
        // Plants unreadable text under the very key the service builds for this request. If the
        // key format changes, this has to follow, or the test would pass as a plain miss.
        cache.Set("GSREQUEST_" + Lineup("a").ToJson(), "{broken");
        var heard = new List<string>();

        service.LoadEventForGood(Lineup("a"), response => heard.Add(Result(response)));
        rig.Steps(2);

        Assert.Equal(["fetched"], heard);
        Assert.Equal(1, Sent);
    }

    [Fact]
    public void InvalidatingAFixedKeyRemovesThatEntryAndNothingElse()
    {
        rig.Transport.WhenEvent("getLineup").Reply(request => Reply(request.GetString("club")!));
        // With a fixed key the request's text plays no part in the cache key; the service only
        // puts the usual prefix before the given name, as the lookups below show.
        service.LoadEvent("MyBuildingInstances", Lineup("a"), _ => { });
        service.LoadEvent("MyFriendlyMatches", Lineup("b"), _ => { });
        rig.Steps(2);

        service.Invalidate("MyBuildingInstances");

        Assert.False(cache.TryGet("GSREQUEST_MyBuildingInstances", out _));
        Assert.True(cache.TryGet("GSREQUEST_MyFriendlyMatches", out _));
    }

    [Fact]
    public void APropertyIsRequestedByShortCodeAndCachedWithoutExpiry()
    {
        rig.Transport.When(RequestTypes.GetProperty)
            .Reply(new RequestData().AddObject("property", new RequestData().AddNumber("speed", 2.0)));
        var speeds = new List<double?>();

        service.Property("game", response => speeds.Add(response.Property!.GetDouble("speed")), null);
        rig.Steps(2);
        // Moves the clock 52 weeks on; the load after it is answered without a step, so the entry
        // has no expiry that time could reach.
        now += GameSparksBaseService.ONE_WEEK * 52;
        service.Property("game", response => speeds.Add(response.Property!.GetDouble("speed")), null);

        Assert.Equal([2.0, 2.0], speeds);
        var sent = Assert.Single(rig.Transport.SentRequests);
        Assert.Equal("{\"requestType\":\"GetPropertyRequest\",\"propertyShortCode\":\"game\"}", sent.Text);
    }

    [Fact]
    public void ANewCacheVersionFetchesTheDocumentsAgain()
    {
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", new RequestData()));

        service.Property("game", _ => { }, null);
        rig.Steps(2);
        // Same second argument as in the constructor but another version, so the stored document
        // is no longer used and the next load is sent.
        cache.Init(1_772_999, "5f1a2b3c4d5e6f7a8b9c0d1f");
        service.Property("game", _ => { }, null);
        rig.Steps(2);

        Assert.Equal(2, Sent);
    }

    [Fact]
    public void APropertySetIsRequestedByItsShortCode()
    {
        rig.Transport.When(RequestTypes.GetPropertySet)
            .Reply(new RequestData().AddObject("propertySet", new RequestData().AddObject("first", new RequestData())));
        var members = new List<string>();

        service.PropertySet("tutorials", response => members.AddRange(response.PropertySet!.Keys));
        rig.Steps(2);
        service.PropertySet("tutorials", response => members.AddRange(response.PropertySet!.Keys));

        Assert.Equal(["first", "first"], members);
        Assert.Equal("{\"requestType\":\"GetPropertySetRequest\",\"propertySetShortCode\":\"tutorials\"}",
            Assert.Single(rig.Transport.SentRequests).Text);
    }

    private static RequestData ProbeData(string name) =>
        new RequestData().AddObject("_id", new RequestData().AddString("$oid", Id)).AddString("name", name);

    [Fact]
    public void ATypedPropertyIsTheWholeDocumentTheObjectUnderAFieldOrTheListUnderAField()
    {
        // The whole document, the object under "one" and the first list entry carry the same id
        // but different names, so the name tells which part was read. The empty object in the list
        // has no id or name.
        var document = new RequestData(ProbeData("whole"))
            .AddObject("one", ProbeData("field"))
            .AddObjectList("many", [ProbeData("listed"), new RequestData()]);
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", document));
        var names = new List<string?>();

        service.PropertyAs<ProbeVO>("doc", vo => names.Add(vo!.name), null);
        rig.Steps(2);
        // This load and the next are hits on the document fetched above, whichever part of it they
        // ask for, and therefore need no step.
        service.PropertyFieldAs<ProbeVO>("doc", "one", vo => names.Add(vo!.name));
        service.PropertyListAs<ProbeVO>("doc", "many", list => names.Add(list.Count + ":" + list[0].name));

        // "2:listed" means two entries, the first named "listed": the empty object is kept in the
        // list and not skipped.
        Assert.Equal(["whole", "field", "2:listed"], names);
        // Single demands exactly one record, so reading the same id three times must update one
        // object in the model and not add three.
        Assert.Same(model.GetById(Id), model.GetAll().Single());
    }

    [Fact]
    public void ATypedPropertyThatCannotBeReadReachesTheErrorCallbackInsteadOfLeavingTheCallerWaiting()
    {
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", ProbeData("whole")));
        IReadOnlyDictionary<string, object?>? errors = null;

        // The reply itself is a success, but no reader exists for the type. That failure has to
        // arrive as an error dictionary with an error code and a message.
        service.PropertyAs<UnreadableVO>("doc", _ => Assert.Fail("no success expected"), e => errors = e);
        rig.Steps(2);

        Assert.Equal(com.quorvane.larkspire.backend.GameSparksBaseService.DESERIALIZE_ERROR, errors!["error"]);
        Assert.Contains("No Deserializer", (string)errors["message"]!, StringComparison.Ordinal);
    }

    [Fact]
    public void ATypedPropertyErrorHandsOverTheErrorDictionary()
    {
        rig.Transport.When(RequestTypes.GetProperty).Error(new RequestData().AddString("propertyShortCode", "UNKNOWN"));
        IReadOnlyDictionary<string, object?>? errors = null;

        service.PropertyAs<ProbeVO>("nothing", _ => Assert.Fail("no success expected"), e => errors = e);
        rig.Steps(2);

        Assert.Equal("UNKNOWN", errors!["propertyShortCode"]);
    }

    [Fact]
    public void TheDebugLineOfACacheHitMasksTheSecretsOfTheCachedReply()
    {
        using var log = new LogCapture();
        // Debug output is off by default and has to be on before the second load, whose hit writes
        // the line under test.
        GameSparksBaseService.ClientDebugSetting = () => true;
        rig.Transport.WhenEvent("getLineup").Reply(ScriptReplies.WithScriptData(
            new RequestData().AddString("result", "kept").AddString("email", "manager@example.org")));
        service.LoadEventForGood(Lineup("a"), _ => { });
        rig.Steps(2);

        service.LoadEventForGood(Lineup("a"), _ => { });

        // Single also checks that the first load, a miss, wrote no such line.
        var line = Assert.Single(log.At(GameLogLevel.Log), text => text.StartsWith("Found in cache: ", StringComparison.Ordinal));
        Assert.Contains("kept", line);
        Assert.DoesNotContain("manager@example.org", line);
    }

    /// <summary>
    /// The limit itself is already cut: 1499 characters stay whole, 1500 keep all their characters
    /// but gain "...", and 4000 keep the first 1500 plus "...". With debug off nothing is written.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 0, false)]
    [InlineData(true, 10, 10, false)]
    [InlineData(true, 1499, 1499, false)]
    [InlineData(true, 1500, 1500, true)]
    [InlineData(true, 4000, 1500, true)]
    public void DebugLinesAppearOnlyInDebugBuildsAndAreCutAt1500Characters(bool debug, int length, int kept, bool cut)
    {
        using var log = new LogCapture();
        GameSparksBaseService.ClientDebugSetting = () => debug;

        GameSparksBaseService.DebugLog(new string('x', length));

        // Joining the logged lines gives an empty string when there are none, so one assertion
        // covers the silent case too.
        Assert.Equal(new string('x', kept) + (cut ? "..." : ""), string.Concat(log.At(GameLogLevel.Log)));
    }

    // A record no reader is registered for.
    private sealed class UnreadableVO;
}
