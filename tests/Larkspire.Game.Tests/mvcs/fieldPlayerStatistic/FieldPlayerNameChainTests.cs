/*
 * Tests how player names are looked up in the name model, then among loaded players, then in the
 * cache and last at the backend. The constructor binds fresh models and an ExpiryCache and creates
 * the chain from them; BackendKnows scripts the backend's reply, and Ask runs a lookup to its end.
 * Each link answers what it knows and passes on the remaining ids, so the tests count sent
 * requests and inspect cache entries to see which link answered. GameTimer is static and is reset
 * around each test.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayerStatistic;

/// <summary>The four name sources as one chain over a scripted backend and a cache whose expiries are seen.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerNameChainTests : IDisposable
{
    /// <summary>
    /// Server time in milliseconds, fixed so that cache expiries can be compared exactly.
    /// </summary>
    private const long Now = 1_767_225_600_000;
    private const string A = "6a00000000000000000f0a01";
    private const string B = "6a00000000000000000f0a02";
    private const string C = "6a00000000000000000f0a03";

    private readonly ServiceRig rig = new();
    private readonly FieldPlayerNameModel names = new();
    private readonly FieldPlayerModel players;
    private readonly SeasonModel seasons = new();
    /// <summary>
    /// Keeps the expiry passed with each entry, so that tests can read it back.
    /// </summary>
    private readonly ExpiryCache cache = new();
    private readonly IFieldPlayerNameService chain;

    public FieldPlayerNameChainTests()
    {
        // The reset clears what an earlier test left in the static timer; the fixed time has to be
        // set after it.
        GameTimer.ResetForTests();
        GameTimer.ServerTime = Now;
        var clubs = new ClubModel();
        players = new FieldPlayerModel { clubModel = clubs, configurationModel = new ConfigurationModel() };
        rig.Binder.Bind<IFieldPlayerNameModel>().ToValue(names);
        rig.Binder.Bind<IFieldPlayerModel>().ToValue(players);
        rig.Binder.Bind<ISeasonModel>().ToValue(seasons);
        // The rig already has a cache bound, so that binding is removed before this one takes its
        // place.
        rig.Binder.Unbind<ICacheService>();
        rig.Binder.Bind<ICacheService>().ToValue(cache);
        // Created last, because the links take their models and cache from the binder.
        chain = FieldPlayerNameChain.Create(rig.Binder);
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    private static List<ObjectId> Ids(params string[] ids) => ids.Select(id => ObjectId.FromString(id)!).ToList();

    /// <summary>
    /// Counts just the name lookups, so other traffic of the rig does not disturb the expected
    /// numbers.
    /// </summary>
    private int Sent => rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == "loadFieldPlayerFieldsByIds");

    /// <summary>
    /// Replies in the backend's form: scriptData holds a list of objects, each with its id under
    /// _id.$oid. Called without names it replies with an empty list.
    /// </summary>
    private void BackendKnows(params (string Id, string First, string Last, string Position)[] known) =>
        rig.Transport.WhenEvent("loadFieldPlayerFieldsByIds").Reply(new RequestData().AddObject("scriptData", new RequestData()
            .AddObjectList("fieldPlayerFields", known.Select(name => (BackendData?)new RequestData()
                .AddObject("_id", new RequestData().AddString("$oid", name.Id)).AddString("firstName", name.First)
                .AddString("lastName", name.Last).AddString("bestPosition", name.Position)))));

    /// <summary>
    /// Asks the chain, or a given first link, and steps the rig until the answer is in. An error
    /// fails the test at once, and a callback that never came leaves found null, which the type
    /// check rejects.
    /// </summary>
    private List<FieldPlayerNameVO> Ask(List<ObjectId> ids, IFieldPlayerNameService? first = null)
    {
        List<FieldPlayerNameVO>? found = null;
        (first ?? chain).LoadFieldPlayerNames(ids, list => found = [.. list], errors => Assert.Fail("refused"));
        rig.Steps();
        return Assert.IsType<List<FieldPlayerNameVO>>(found);
    }

    /// <summary>
    /// Fills in the model's own record for the id instead of adding another one.
    /// </summary>
    private void KnowByName(string id)
    {
        var name = names.GetById(id)!;
        name.firstName = "Bea";
        name.lastName = "Known";
        name.updateTimeStamp = 1f;
    }

    /// <summary>
    /// The time stamp of 2 differs from the 1 in KnowByName, so a test can tell which source a name
    /// came from.
    /// </summary>
    private void LoadFullPlayer(string id) =>
        players.Add(new FieldPlayerVO { id = id, firstName = "Alf", lastName = "Full", bestPosition = FieldPlayerPosition.striker, updateTimeStamp = 2f });

    [Fact]
    public void KnownNamesThenLoadedPlayersAnswerFirstAndTheRestGoesOnInTheCallersList()
    {
        KnowByName(B);
        LoadFullPlayer(A);
        // The id A is known as a loaded player and B by name; C is known to neither, so it has to
        // reach this last source.
        var rest = new RecordingSource(names, C);
        var first = new FieldPlayerNameNameModelService
        {
            fieldPlayerNameModel = names,
            fallback = new FieldPlayerNameModelService { fieldPlayerModel = players, fieldPlayerNameModel = names, fallback = rest },
        };
        var ids = Ids(A, B, C);

        var found = Ask(ids, first);

        // Names come back in the order in which the links found them, B, A, C, and not in the
        // order A, B, C that was asked for.
        Assert.Equal([B, A, C], found.Select(name => name.id!.ToString()));
        // The links remove answered ids from the caller's own list and pass that same list on, so
        // a caller must not expect it unchanged. Here it starts as A, B, C and arrives as C alone.
        Assert.Same(ids, rest.Received);
        Assert.Equal([C], rest.SeenIds);
        Assert.Equal(("Alf", "Full", FieldPlayerPosition.striker, 2f), (found[1].firstName, found[1].lastName, found[1].bestPosition, found[1].updateTimeStamp));
    }

    [Fact]
    public void TheWholeChainAsksTheBackendOnceAndThenAnswersFromTheCache()
    {
        BackendKnows((C, "Cleo", "Back", "goalkeeper"));
        Ask(Ids(C));
        // Empties the name model, so the second lookup cannot end at the first link; with no
        // player loaded, the cache has to answer.
        names.RemoveAll();

        var again = Ask(Ids(C));

        Assert.Equal(1, Sent);
        Assert.Equal(("Cleo", "Back", FieldPlayerPosition.goalkeeper), (again[0].firstName, again[0].lastName, again[0].bestPosition));
        // An entry is plain text of four fields joined by commas: id, first name, last name and
        // position.
        Assert.Equal(C + ",Cleo,Back,goalkeeper", cache.Entries["FieldPlayerName" + C].Text);
    }

    [Fact]
    public void ACacheEntryFillsTheRecordWithoutAnEvent()
    {
        cache.Set("FieldPlayerName" + A, A + ",Anna,Lopez,centerBack");

        var found = Assert.Single(Ask(Ids(A)));

        Assert.Equal(0, Sent);
        // The cached text is written into the name model's own record, so later lookups find it
        // there.
        Assert.Same(names.GetById(A), found);
        Assert.Equal(("Anna", "Lopez", FieldPlayerPosition.centerBack, "Anna Lopez"), (found.firstName, found.lastName, found.bestPosition, found.Name));
        Assert.NotNull(found.updateTimeStamp);
    }

    /// <summary>
    /// Four ways to be unreadable: a comma inside a name makes five fields, sweeper is not a known
    /// position, two fields are too few, and the last entry carries another player's id under A's
    /// key.
    /// </summary>
    [Theory]
    [InlineData(A + ",Anna,Lo,pez,centerBack")]
    [InlineData(A + ",Anna,Lopez,sweeper")]
    [InlineData(A + ",Anna")]
    [InlineData(B + ",Anna,Lopez,centerBack")]
    public void AnUnreadableEntryIsDroppedAndTheNameFetchedAgain(string entry)
    {
        cache.Set("FieldPlayerName" + A, entry);
        BackendKnows((A, "Anna", "Lopez", "centerBack"));

        var found = Assert.Single(Ask(Ids(A)));

        Assert.Equal(1, Sent);
        Assert.Equal("Lopez", found.lastName);
        // The fetched name replaces the bad entry, so the next lookup can use the cache again.
        Assert.Equal(A + ",Anna,Lopez,centerBack", cache.Entries["FieldPlayerName" + A].Text);
    }

    /// <summary>
    /// With a current season the entry expires at the season's end time; without one it lasts
    /// 3,600,000 ms, one hour, from the server time.
    /// </summary>
    [Theory]
    [InlineData(true, 1_767_800_000_000L)]
    [InlineData(false, Now + 3_600_000)]
    public void NewNamesAreCachedUntilTheSeasonEndsOrForAnHour(bool withSeason, long expected)
    {
        if (withSeason)
        {
            seasons.Current = new SeasonVO { id = ObjectId.Random(), endTime = 1_767_800_000_000L };
        }

        BackendKnows((A, "Anna", "Lopez", "centerBack"));

        Ask(Ids(A));

        Assert.Equal(expected, cache.Entries["FieldPlayerName" + A].ExpiresAt);
    }

    [Fact]
    public void ABackendErrorReachesTheCallerAndTheNamesFoundBeforeAreNotDelivered()
    {
        // B is found by the first link, so the error for A comes when part of the answer is
        // already there.
        KnowByName(B);
        rig.Transport.WhenEvent("loadFieldPlayerFieldsByIds").Error(new RequestData().AddString("error", "down"));
        IReadOnlyDictionary<string, object?>? refused = null;
        var delivered = false;

        // Calls the chain directly, because Ask treats an error as a failed test.
        chain.LoadFieldPlayerNames(Ids(A, B), _ => delivered = true, errors => refused = errors);
        rig.Steps();

        // The answer is all or nothing: the name found for B is held back when the request for A
        // fails.
        Assert.False(delivered);
        Assert.Equal("down", refused!["error"]);
    }

    [Fact]
    public void ANameObjectWithoutAnIdIsLoggedAndSkipped()
    {
        // The first object has no _id and cannot be matched to a player; the second has one and
        // must still be used.
        rig.Transport.WhenEvent("loadFieldPlayerFieldsByIds").Reply(new RequestData().AddObject("scriptData", new RequestData()
            .AddObjectList("fieldPlayerFields", [new RequestData().AddString("firstName", "Nobody"),
                new RequestData().AddObject("_id", new RequestData().AddString("$oid", A)).AddString("firstName", "Anna")])));
        // Capturing starts before the lookup, since the warning is written while the reply is
        // read.
        using var log = new LogCapture();

        var found = Ask(Ids(A));

        Assert.Equal("Anna", Assert.Single(found).firstName);
        Assert.Contains(log.At(GameLogLevel.Warning), line => line.Contains("without \"_id\"", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRequestAsksForTheIdsAndExactlyTheThreeNameFields()
    {
        // An empty reply is enough, because this test looks at the request and not at the names.
        BackendKnows();

        Ask(Ids(A, C));

        var sent = rig.Transport.SentRequests.Single(request => request.Data.GetString("eventKey") == "loadFieldPlayerFieldsByIds").Data;
        // Comparing the JSON text fixes the order of the fields as well as their number.
        Assert.Equal("{\"firstName\":1,\"lastName\":1,\"bestPosition\":1}", sent.GetData("fields")!.ToJson());
        Assert.Equal([A, C], sent.GetData("listWrapper")!.GetDataList("fieldPlayerIds")!.Select(id => id.GetString("$oid")));
    }

    // A last link that answers each id it is given with the model's record of it.
    private sealed class RecordingSource(IModel<FieldPlayerNameVO> model, params string[] answers) : IFieldPlayerNameService
    {
        public List<ObjectId>? Received { get; private set; }

        public List<string> SeenIds { get; } = [];

        public void LoadFieldPlayerNames(List<ObjectId> fieldPlayerIds, Action<IList<FieldPlayerNameVO>> callback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // Keeps the reference, so a test can check that it is the caller's own list.
            Received = fieldPlayerIds;
            // Copies the ids at the moment of the call, so later changes to the shared list do not
            // alter what was seen.
            SeenIds.AddRange(fieldPlayerIds.Select(id => id.ToString()));
            // The names returned are those listed in the constructor, whatever ids were received.
            callback(answers.Select(id => model.GetById(id)!).ToList());
        }
    }

    /// <summary>
    /// Records expiries but does not act on them: an entry stays readable until it is removed,
    /// whatever the time.
    /// </summary>
    private sealed class ExpiryCache : ICacheService
    {
        public Dictionary<string, (string? Text, long? ExpiresAt)> Entries { get; } = [];

        public int CacheVersion { get; set; } = 1;

        public void Init(int cacheVersion, string userId)
        {
        }

        /// <summary>
        /// For a missing key the entry is the default tuple, so the result is null and the return
        /// value false.
        /// </summary>
        public bool TryGet(string key, out string? result)
        {
            var found = Entries.TryGetValue(key, out var entry);
            result = entry.Text;
            return found;
        }

        /// <summary>
        /// The chain is expected to use the string overloads; the generic and object ones throw, so
        /// a change to them would show up at once.
        /// </summary>
        public bool TryGet<T>(string key, out T? result) => throw new NotSupportedException();

        public bool Set(string key, string? value, long? expiresAt = null)
        {
            Entries[key] = (value, expiresAt);
            return true;
        }

        public bool Set(string key, object? value, long? expiresAt = null) => throw new NotSupportedException();

        public void Remove(string key) => Entries.Remove(key);

        public void RemoveAll() => Entries.Clear();
    }
}
